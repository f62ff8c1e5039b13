using System.Numerics;

namespace Zandrivel.Game.Content.Data;

/// <summary>A title ribbon: its size, and the size and font size of the label in its middle.</summary>
public sealed record RibbonLayout(Vector2 Size, Vector2 LabelSize, float FontSize)
{
    internal static RibbonLayout Read(ContentReader r) => new(r.Size("size"), r.Size("labelSize"), r.Number("fontSize", min: 1));
}
