using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Content.Data;

/// <summary>The message box of the toast, <see cref="Y"/> above the screen's middle.</summary>
public sealed record ToastLayout(float Y, Vector2 Size, float FontSize, Color BoxColor)
{
    internal static ToastLayout Read(ContentReader r) => new(
        r.Number("y"), r.Size("size"), r.Number("fontSize", min: 1), r.Color("boxColor"));
}
