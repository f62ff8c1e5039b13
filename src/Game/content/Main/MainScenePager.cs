using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Core;
using Zandrivel.Game.Home;

/// <summary>
/// The swipe surface over the whole screen, the row it moves, and one page container per name, each a screen wide
/// and as high as the screen, in the given order; each page is clipped to itself, so only pages in view are drawn.
/// </summary>
internal static class MainScenePager
{
    public sealed record Pages(MySnapScroll Scroll, IReadOnlyList<RectTransform> Containers);

    public static Pages Build(Transform parent, params string[] names)
    {
        var area = UiBuilder.Stretched("Pager", parent);
        // Invisible, but catches the pointer so a swipe anywhere on a page reaches the pager.
        UiBuilder.HitArea(area);
        var scroll = area.GameObject.AddComponent<MySnapScroll>();
        area.GameObject.AddComponent<MySnapScrollArea>().Scroll = scroll;

        var row = UiBuilder.Stretched("Content", area.Transform);
        scroll.ContentPanel = row;
        var width = GameController.TrulySizeScreen.X;
        var containers = new List<RectTransform>(names.Length);
        foreach (var name in names)
        {
            var page = UiBuilder.Element(name, row.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(width, 0));
            // clipped to itself, so a page swiped out of view is not drawn at all
            page.GameObject.AddComponent<RectMask2D>();
            containers.Add(page);
            scroll.Tabs.Add(page);
        }
        return new Pages(scroll, containers);
    }
}
