using System.Numerics;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Content.Data;

/// <summary>A dialog's panel with its title: <c>panelSize</c>, <c>title</c>, <c>titleFontSize</c>, <c>titleY</c>.</summary>
public sealed record PanelLayout(Vector2 Size, string Title, float TitleFontSize, float TitleY)
{
    internal static PanelLayout Read(ContentReader r) =>
        new(r.Size("panelSize"), r.Text("title"), r.Number("titleFontSize", min: 1), r.Number("titleY"));
}
