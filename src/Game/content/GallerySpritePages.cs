using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Art;

namespace Zandrivel.Game.Content;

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
    // Tiny sprites are shown larger, but never blurred past this.
    private const float MaxZoom = 2.5f;

    public static IEnumerable<GalleryPage> Build(Transform parent, ArtLibrary art, ResourceStore sprites)
    {
        var panel = sprites.Load<Sprite>(SpritePaths.Ui.PanelDark);
        var groups = art.Sprites.Keys.GroupBy(GroupOf);
        foreach (var group in groups)
        {
            var paths = group.ToList();
            var count = (paths.Count + PerPage - 1) / PerPage;
            for (var p = 0; p < count; p++)
            {
                var title = count == 1 ? group.Key : $"{group.Key} {p + 1}/{count}";
                var root = GalleryWidgets.Stretch($"Sprites {title}", parent).GameObject;
                var chunk = paths.Skip(p * PerPage).Take(PerPage).ToList();
                for (var i = 0; i < chunk.Count; i++) AddCell(root.Transform, i, chunk[i], art.Sprites[chunk[i]], panel);
                yield return new GalleryPage(title, root);
            }
        }
    }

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

    private static void AddCell(Transform page, int index, string path, Sprite sprite, Sprite? panel)
    {
        var col = index % Columns;
        var row = index / Columns;
        var at = new Vector2((col - (Columns - 1) / 2f) * Cell.X, ((Rows - 1) / 2f - row) * Cell.Y);
        var cell = GalleryWidgets.Element($"Cell {path}", page, at, Cell - new Vector2(8));
        GalleryWidgets.Picture(cell, panel, new Engine.Color(1, 1, 1, 0.85f), sliced: true);

        var native = sprite.Rect.Size * (Image.ReferencePixelsPerUnit / sprite.PixelsPerUnit);
        var zoom = MathF.Min(MaxZoom, MathF.Min(Box.X / native.X, Box.Y / native.Y));
        var picture = GalleryWidgets.Element(path, cell.Transform, new Vector2(0, 14), native * zoom);
        GalleryWidgets.Picture(picture, sprite);

        GalleryWidgets.Label("Name", cell.Transform, new Vector2(0, -48), new Vector2(Cell.X - 12, 36), CaptionOf(path), 15, GalleryWidgets.Ink)
            .LineSpacing = 1.05f;
    }
}
