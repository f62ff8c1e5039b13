using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>Draws a line of text ringed by an outline so that it reads on any ground.</summary>
internal static class OutlinedText
{
    /// <summary>The outline's width as a share of the text's pixel size, never below a pixel.</summary>
    private const float WidthShare = 0.07f;
    private static readonly Vector2[] Directions =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    /// <summary>Draws <paramref name="text"/>; an <paramref name="outline"/> with no alpha draws none.</summary>
    public static void Draw(IRenderBackend backend, string text, Vector2 position, float size, Color color, Color outline, float rotationDegrees = 0f)
    {
        var alpha = outline.A * color.A;
        if (alpha > 0f)
        {
            var ring = new Color(outline.R, outline.G, outline.B, alpha);
            var width = MathF.Max(1f, size * WidthShare);
            foreach (var d in Directions) backend.DrawText(text, position + d * width, size, ring, rotationDegrees);
        }
        backend.DrawText(text, position, size, color, rotationDegrees);
    }
}
