/*
 * Holds the loading cover's look, read from its content section with a font size minimum of 1.
 */
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Content.Data;

/// <summary>The loading cover.</summary>
public sealed record LoadLayout(Color Backdrop, string Text, float FontSize)
{
    internal static LoadLayout Read(ContentReader r) => new(
        r.Color("backdrop"), r.Text("text"), r.Number("fontSize", min: 1));
}
