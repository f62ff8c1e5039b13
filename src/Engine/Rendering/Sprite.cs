using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// A region of a texture with a pivot. <see cref="Rect"/> is in texture pixels with the origin at the top left;
/// <see cref="Pivot"/> is normalised with (0, 0) at the bottom left; <see cref="Border"/> (left, bottom, right, top)
/// in pixels marks the stretchable centre for sliced drawing.
/// </summary>
public sealed class Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default, string name = "")
{
    public Texture Texture { get; } = texture;
    public Rect Rect { get; } = rect;
    public Vector2 Pivot { get; } = pivot;
    public float PixelsPerUnit { get; } = pixelsPerUnit;
    public Vector4 Border { get; } = border;
    public string Name { get; } = name;

    /// <summary>Size in world units.</summary>
    public Vector2 Size { get; } = SizeOf(rect, pixelsPerUnit);

    /// <summary>The drawn rectangle in the object's own units, the pivot at the origin.</summary>
    internal Rect Bounds { get; } = BoundsOfSize(pivot, SizeOf(rect, pixelsPerUnit));

    private static Vector2 SizeOf(Rect rect, float pixelsPerUnit) => new(rect.Width / pixelsPerUnit, rect.Height / pixelsPerUnit);

    internal static Rect BoundsOfSize(Vector2 pivot, Vector2 size) => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>The whole region in normalised texture coordinates: left, right, bottom and top edges.</summary>
    internal (float Left, float Right, float Bottom, float Top) Uv { get; } =
        (rect.X / texture.Width, (rect.X + rect.Width) / texture.Width, (rect.Y + rect.Height) / texture.Height, rect.Y / texture.Height);

    public override string ToString() => Name;
}
