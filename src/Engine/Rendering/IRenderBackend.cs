using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// One textured quad in window pixels (origin top left, y down). Corners run bottom-left, bottom-right,
/// top-right, top-left of the picture; UVs are normalised texture coordinates of those corners.
/// </summary>
public struct Quad
{
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;
    public Color Color;
}

/// <summary>What the engine asks of a drawing device. The headless backend draws nothing and counts.</summary>
public interface IRenderBackend
{
    /// <summary>Window size in pixels.</summary>
    int WindowWidth { get; }
    int WindowHeight { get; }

    Texture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, string name);

    /// <summary>
    /// A page of sprites that text and plain fills are drawn from as well, so that drawing them between its sprites
    /// switches no texture. The pixels keep their place at the top left; the texture may be larger than given, and its
    /// size is what sprite coordinates are divided by. A device that cannot share makes a plain texture.
    /// </summary>
    Texture CreatePage(int width, int height, ReadOnlySpan<byte> rgba, string name) => CreateTexture(width, height, rgba, name);

    /// <summary>A white square on the shared page to draw plain fills from, in texture pixels; null before there is one.</summary>
    (Texture Texture, Rect Rect)? White => null;
    void DestroyTexture(Texture texture);

    void BeginFrame(Color clear);
    /// <summary>Limits drawing to a window rectangle; null lifts the limit.</summary>
    void SetClip(Rect? windowRect);
    void DrawQuad(Texture texture, in Quad quad, Material material);
    /// <summary>A solid rectangle in window pixels (bars, backdrops).</summary>
    void FillRect(Rect windowRect, Color color);
    /// <summary>Text with its top-left corner at <paramref name="position"/> (window pixels), rotated about that corner.</summary>
    void DrawText(string text, Vector2 position, float size, Color color, float rotationDegrees = 0f);
    Vector2 MeasureText(string text, float size);
    void EndFrame();

    /// <summary>Draw calls the device made in the last finished frame (texture or state changes).</summary>
    int LastFrameDrawCalls { get; }
}
