using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

/// <summary>The message box of the toast.</summary>
public sealed record ToastLayout(Vector2 Size, float FontSize, Color BoxColor, Color TextColor)
{
    internal static ToastLayout Read(ContentReader r) => new(
        r.Size("size"), r.Number("fontSize", min: 1), r.Color("boxColor"), r.Color("textColor"));
}
