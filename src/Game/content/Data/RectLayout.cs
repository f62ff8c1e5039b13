using System.Numerics;

namespace Zandrivel.Game.Content.Data;

/// <summary>Where a part sits in its parent and how big it is: <c>{ "position": [x, y], "size": [w, h] }</c>.</summary>
public sealed record RectLayout(Vector2 Position, Vector2 Size)
{
    internal static RectLayout Read(ContentReader r) => new(r.Pair("position"), r.Size("size"));
}
