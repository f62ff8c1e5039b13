using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>What a drawing request was: a textured quad, a solid rectangle or a line of text.</summary>
public enum DrawnKind { Quad, Rect, Text }

/// <summary>
/// One drawing request as the headless backend recorded it, in window pixels. <see cref="Corners"/> holds the four
/// corners in the quad's order (bottom-left, bottom-right, top-right, top-left) and the colour; a rectangle and a
/// text have no texture, a text's corners span its measured size.
/// </summary>
public readonly record struct DrawnItem(DrawnKind Kind, Texture? Texture, Quad Corners, Material Material,
    string? Text = null, float TextSize = 0f, float Rotation = 0f)
{
    public Color Color => Corners.Color;

    /// <summary>The top-left corner; where a text or a rectangle was placed.</summary>
    public Vector2 TopLeft => Corners.P3;

    /// <summary>The window rectangle the corners span.</summary>
    public Rect Bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(Corners.P0, Corners.P1), Vector2.Min(Corners.P2, Corners.P3));
            var max = Vector2.Max(Vector2.Max(Corners.P0, Corners.P1), Vector2.Max(Corners.P2, Corners.P3));
            return Rect.MinMax(min.X, min.Y, max.X, max.Y);
        }
    }

    /// <summary>The corners of an upright window rectangle in quad order.</summary>
    public static Quad Upright(Rect rect, Color color) => new()
    {
        P0 = new Vector2(rect.X, rect.Y + rect.Height),
        P1 = new Vector2(rect.X + rect.Width, rect.Y + rect.Height),
        P2 = new Vector2(rect.X + rect.Width, rect.Y),
        P3 = new Vector2(rect.X, rect.Y),
        Color = color,
    };
}
