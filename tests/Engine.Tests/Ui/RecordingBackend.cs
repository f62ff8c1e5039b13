/*
 * Stands in for a real drawing device by storing quads and texts in lists instead of drawing them.
 * BeginFrame empties both lists and EndFrame leaves them alone, so a test can read a frame's
 * content until the next one begins. Clips and filled rectangles are not recorded, so quads keep
 * their full, unclipped extent.
 */
using System.Numerics;

namespace Zandrivel.Engine.Tests.Ui;

/// <summary>A drawing device that keeps every quad and text of the last frame, for asserting on placement.</summary>
internal sealed class RecordingBackend(int width, int height) : IRenderBackend
{
    private int _next = 1;

    /// <summary>
    /// Settable, so a test can resize the window between frames.
    /// </summary>
    public int WindowWidth { get; set; } = width;
    public int WindowHeight { get; set; } = height;
    public int LastFrameDrawCalls => 0;

    public List<(Texture Texture, Quad Quad, Material Material)> Quads { get; } = new();
    public List<(string Text, Vector2 Position, float Size, Color Color, float Rotation)> Texts { get; } = new();

    public Texture CreateTexture(int w, int h, ReadOnlySpan<byte> rgba, string name) => new(_next++, w, h, name);
    public void DestroyTexture(Texture texture) { }

    public void BeginFrame(Color clear)
    {
        Quads.Clear();
        Texts.Clear();
    }

    public void SetClip(Rect? windowRect) { }
    public void DrawQuad(Texture texture, in Quad quad, Material material) => Quads.Add((texture, quad, material));
    public void FillRect(Rect windowRect, Color color) { }
    public void DrawText(string text, Vector2 position, float size, Color color, float rotationDegrees = 0) =>
        Texts.Add((text, position, size, color, rotationDegrees));
    /// <summary>
    /// A fixed rule without a font: 4 characters at size 20 measure 40 x 20.
    /// </summary>
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);
    public void EndFrame() { }

    /// <summary>The window rectangle covered by the quads drawn in a colour.</summary>
    public Rect BoundsOf(Color color)
    {
        // Starts inside out, so the first corner found sets both ends.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (_, q, _) in Quads)
        {
            // Colours must match exactly; a tinted or faded quad is passed over.
            if (q.Color != color) continue;
            foreach (var p in new[] { q.P0, q.P1, q.P2, q.P3 })
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
        if (min.X == float.MaxValue) throw new InvalidOperationException($"nothing was drawn in {color}");
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }
}
