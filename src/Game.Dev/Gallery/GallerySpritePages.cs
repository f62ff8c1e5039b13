using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Dev.Gallery;

using Zandrivel.Game.Art;

/// <summary>
/// Pages of every baked sprite, grouped as their paths group them, in a grid of panels with each sprite's name
/// beneath it. Each sprite's image is an object named after the sprite's path.
/// </summary>
internal static class GallerySpritePages
{
    public const int Columns = 5;
    public const int Rows = 7;
    public const int PerPage = Columns * Rows;

    private static readonly Vector2 Cell = new(134, 138);
    private static readonly Vector2 Box = new(112, 90);
    // Groups sharing a page tell themselves apart by the tint of their panels.
    private static readonly Engine.Color[] GroupTints = [new(1f, 1f, 1f, 0.85f), new(0.55f, 1f, 0.8f, 0.9f), new(1f, 0.62f, 0.85f, 0.9f)];
    // Tiny sprites are shown larger, but never blurred past this.
    private const float MaxZoom = 2.5f;

    public static IEnumerable<GalleryPage> Build(Transform parent, ArtLibrary art, ResourceStore sprites)
    {
        var panel = sprites.Load<Sprite>(SpritePaths.Ui.PanelDark);
        foreach (var page in Pack(art.Sprites.Keys))
        {
            var title = string.Join(" & ", page.Select(g => g.Title));
            var root = GalleryWidgets.Stretch($"Sprites {title}", parent).GameObject;
            var index = 0;
            for (var g = 0; g < page.Count; g++)
                foreach (var path in page[g].Paths)
                    AddCell(root.Transform, index++, path, art.Sprites[path], panel, GroupTints[g % GroupTints.Length]);
            yield return new GalleryPage(title, root);
        }
    }

    private sealed record Group(string Title, IReadOnlyList<string> Paths);

    /// <summary>
    /// Groups in order, as many whole groups to a page as fit; a group too big for one page gets pages of its own,
    /// numbered.
    /// </summary>
    private static List<List<Group>> Pack(IEnumerable<string> paths)
    {
        var pages = new List<List<Group>>();
        var open = new List<Group>();
        var used = 0;
        foreach (var group in paths.GroupBy(GroupOf))
        {
            var all = group.ToList();
            var title = TitleOf(group.Key);
            if (all.Count > PerPage)
            {
                var count = (all.Count + PerPage - 1) / PerPage;
                for (var p = 0; p < count; p++)
                    pages.Add([new Group($"{title} {p + 1}/{count}", all.Skip(p * PerPage).Take(PerPage).ToList())]);
                continue;
            }
            if (used + all.Count > PerPage)
            {
                pages.Add(open);
                open = new List<Group>();
                used = 0;
            }
            open.Add(new Group(title, all));
            used += all.Count;
        }
        if (open.Count > 0) pages.Add(open);
        return pages;
    }

    private static string TitleOf(string group) => group == "Ui" ? "Interface" : group;

    /// <summary>"Sprites/Enemies/Boss/Golem" is in group "Enemies".</summary>
    public static string GroupOf(string path)
    {
        var parts = path.Split('/');
        return parts.Length > 2 ? parts[1] : path;
    }

    /// <summary>The name under the picture: the path below its group, one word per level so it wraps.</summary>
    public static string CaptionOf(string path)
    {
        var parts = path.Split('/');
        return string.Join(' ', parts.Length > 2 ? parts[2..] : parts);
    }

    private static void AddCell(Transform page, int index, string path, Sprite sprite, Sprite? panel, Engine.Color tint)
    {
        var col = index % Columns;
        var row = index / Columns;
        var at = new Vector2((col - (Columns - 1) / 2f) * Cell.X, ((Rows - 1) / 2f - row) * Cell.Y);
        var cell = GalleryWidgets.Element($"Cell {path}", page, at, Cell - new Vector2(8));
        GalleryWidgets.Picture(cell, panel, tint, sliced: true);

        var native = sprite.Rect.Size * (Image.ReferencePixelsPerUnit / sprite.PixelsPerUnit);
        var zoom = MathF.Min(MaxZoom, MathF.Min(Box.X / native.X, Box.Y / native.Y));
        var picture = GalleryWidgets.Element(path, cell.Transform, new Vector2(0, 14), native * zoom);
        GalleryWidgets.Picture(picture, sprite);

        GalleryWidgets.Label("Name", cell.Transform, new Vector2(0, -48), new Vector2(Cell.X - 12, 36), CaptionOf(path), 15, GalleryWidgets.Ink)
            .LineSpacing = 1.05f;
    }
}
