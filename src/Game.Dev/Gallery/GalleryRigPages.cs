/*
 * Loads skeleton rigs from the resource store and gives each of their animations a cell of its
 * own, on one page for heroes and one for enemies. Both pages work out a position, make a
 * captioned cell and call Show, which places the skeleton and starts the clip. Looping clips need
 * nothing more, while the others get a GalleryReplay that restarts them. The rigs must be
 * registered before the pages are built, as a missing one throws.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Dev.Gallery;

using Zandrivel.Game.Art;

/// <summary>
/// Pages of every rig playing each of its animations, labelled: the heroes one row each, then the enemies.
/// Looping animations loop; one-shots replay after a short rest.
/// </summary>
internal static class GalleryRigPages
{
    private static readonly Vector2 HeroCell = new(172, 194);
    private static readonly Vector2 EnemyCell = new(172, 190);
    private const int EnemyColumns = 4;
    private static readonly Vector2 EnemyBox = new(140, 130);

    /// <summary>
    /// An iterator: no page is built until the caller enumerates it, and the enemies only once the
    /// caller asks for a second page.
    /// </summary>
    public static IEnumerable<GalleryPage> Build(Transform parent, ResourceStore resources, Sprite? panel)
    {
        yield return Heroes(parent, resources, panel);
        yield return Enemies(parent, resources, panel);
    }

    private static GalleryPage Heroes(Transform parent, ResourceStore resources, Sprite? panel)
    {
        var root = GalleryWidgets.Stretch("Rigs Heroes", parent).GameObject;
        var heroes = HeroLooks.All.Select(l => l.Name).ToList();
        for (var row = 0; row < heroes.Count; row++)
        {
            var rig = Rig(resources, RigPaths.Hero(heroes[row]));
            for (var col = 0; col < rig.Animations.Count; col++)
            {
                // Each row is centred on its own count of animations: four clips stand at x =
                // -258, -86, 86 and 258. The first hero gets the top row.
                var at = new Vector2((col - (rig.Animations.Count - 1) / 2f) * HeroCell.X, ((heroes.Count - 1) / 2f - row) * HeroCell.Y);
                var clip = rig.Animations[col];
                var cell = GalleryWidgets.Cell(root.Transform, at, HeroCell, $"{heroes[row]}: {clip.Name}", panel);
                // The skeleton stands on its feet near the bottom of the cell.
                Show(cell, rig, clip, new Vector2(0, -HeroCell.Y / 2 + 44), 0.9f);
            }
        }
        return new GalleryPage("Hero rigs", root);
    }

    private static GalleryPage Enemies(Transform parent, ResourceStore resources, Sprite? panel)
    {
        var root = GalleryWidgets.Stretch("Rigs Enemies", parent).GameObject;
        // Flattened to one list of rig and clip pairs, so an enemy's animations follow one another
        // and may wrap onto the next row. Each rig is loaded once per art, however many clips it
        // has.
        var shown = EnemyPainter.Arts
            .Select(a => Rig(resources, a.RigPath))
            .SelectMany(rig => rig.Animations.Select(clip => (rig, clip)))
            .ToList();
        // Rounds up so a part-filled last row counts: 10 clips give 13 / 4 = 3 rows, 8 give 11 / 4
        // = 2.
        var rows = (shown.Count + EnemyColumns - 1) / EnemyColumns;
        for (var i = 0; i < shown.Count; i++)
        {
            var (rig, clip) = shown[i];
            var col = i % EnemyColumns;
            var row = i / EnemyColumns;
            var at = new Vector2((col - (EnemyColumns - 1) / 2f) * EnemyCell.X, ((rows - 1) / 2f - row) * EnemyCell.Y);
            // Keeps what follows the last slash. Without a slash LastIndexOf gives -1, so the
            // slice starts at 0 and the whole name stays.
            var name = rig.Name[(rig.Name.LastIndexOf('/') + 1)..];
            var cell = GalleryWidgets.Cell(root.Transform, at, EnemyCell, $"{name}: {clip.Name}", panel);
            // Fit the sprite's box into the cell, whatever its pivot.
            var sprite = rig.DefaultSkin.GetAttachment(rig.FindSlot(EnemyRig.Body)!.Index, EnemyRig.Body)!.Sprite;
            var size = sprite.Rect.Size * (Image.ReferencePixelsPerUnit / sprite.PixelsPerUnit);
            // Capped at 1, so small enemies keep their size and only large ones shrink: a 280 by
            // 130 sprite gets 0.5.
            var zoom = MathF.Min(1f, MathF.Min(EnemyBox.X / size.X, EnemyBox.Y / size.Y));
            // The way from the pivot to the sprite's middle, taken off the origin below. A 100 by
            // 200 sprite with its pivot at the bottom centre gives (0, 100) and zoom 0.65, so the
            // origin is 14 - 65 = -51 and the middle lands at 14.
            var centre = new Vector2((0.5f - sprite.Pivot.X) * size.X, (0.5f - sprite.Pivot.Y) * size.Y);
            Show(cell, rig, clip, new Vector2(0, 14) - centre * zoom, zoom);
        }
        return new GalleryPage("Enemy rigs", root);
    }

    private static SkeletonData Rig(ResourceStore resources, string path) =>
        resources.Load<SkeletonData>(path) ?? throw new InvalidOperationException($"no rig '{path}' registered");

    /// <summary>
    /// The origin is where the skeleton's own zero point goes, measured from the cell's centre.
    /// </summary>
    private static void Show(RectTransform cell, SkeletonData rig, AnimationClip clip, Vector2 origin, float zoom)
    {
        var rt = GalleryWidgets.Element(rig.Name, cell.Transform, origin, Vector2.One);
        rt.Transform.LocalScale = new Vector3(zoom, zoom, 1);
        var loops = RigAnimations.Loops(clip.Name);
        var graphic = rt.GameObject.AddComponent<SkeletonGraphic>();
        graphic.SkeletonData = rig;
        graphic.AnimationName = clip.Name;
        graphic.Loop = loops;
        // Comes after the rig, clip and loop flag are set, so that the graphic starts with them.
        graphic.Initialize(true);
        if (loops) return;
        var replay = rt.GameObject.AddComponent<GalleryReplay>();
        replay.Target = graphic;
        // Must name the clip the graphic started with, because GalleryReplay sets this one each
        // time the current one has completed and rested.
        replay.Animation = clip.Name;
    }
}
