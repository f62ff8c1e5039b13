using System.Numerics;

namespace Zandrivel.Game.Content.Data;

/// <summary>A text's place, box and font size: <c>{ "position": [x, y], "size": [w, h], "fontSize": n }</c>.</summary>
public sealed record LabelLayout(Vector2 Position, Vector2 Size, float FontSize)
{
    internal static LabelLayout Read(ContentReader r) => new(r.Pair("position"), r.Size("size"), r.Number("fontSize", min: 1));
}
