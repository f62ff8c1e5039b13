/*
 * Lists the sound library as a three-column grid of buttons, each of which passes its entry to a
 * single GallerySoundBoard on the page's root. The board does the playing and recolours the loop
 * buttons, which is why those are registered with it as they are made.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Dev.Gallery;

using Zandrivel.Game.Art;
using Zandrivel.Game.Art.Sound;

/// <summary>A page with a button for every sound: effects in blue, music loops in purple. Each button is named after its sound's path.</summary>
internal static class GallerySoundPage
{
    private static readonly Vector2 ButtonSize = new(310, 78);
    /// <summary>
    /// Leaves 6 units between buttons 78 high.
    /// </summary>
    private const float RowStep = 84;
    private const int Columns = 3;

    public static GalleryPage Build(Transform parent, ResourceStore resources)
    {
        var root = GalleryWidgets.Stretch("Sounds", parent).GameObject;
        var board = root.AddComponent<GallerySoundBoard>();
        var entries = SoundLibrary.Entries;
        var rows = (entries.Count + Columns - 1) / Columns;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            // Fills downwards, column by column: 32 sounds make 11 rows, so i = 11 starts the
            // second column. With no sounds rows is 0, but the loop is then never entered and
            // nothing is divided by it.
            var col = i / rows;
            var row = i % rows;
            var at = new Vector2((col - (Columns - 1) / 2f) * (ButtonSize.X + 20), ((rows - 1) / 2f - row) * RowStep + 20);
            var loop = entry.Kind == SoundKind.Loop;
            var caption = CaptionOf(entry);
            var button = GalleryWidgets.Button(entry.Path, root.Transform, at, ButtonSize, resources,
                loop ? ButtonColor.Purple : ButtonColor.Blue, caption, 22, () => board.Play(entry));
            // Only loops are tracked, because the board repaints every tracked button orange or
            // purple and an effect's would lose its blue. The cast holds because
            // GalleryWidgets.Button sets an Image as the target.
            if (loop) board.Track(entry.Path, (Image)button.TargetGraphic!);
        }
        // Follows the row count, keeping the hint 38 units below the last full row.
        GalleryWidgets.Label("Hint", root.Transform, new Vector2(0, -rows / 2f * RowStep - 30), new Vector2(660, 30),
            "Click a sound to hear it; click a playing loop again to stop it.", 19, GalleryWidgets.Muted);
        return new GalleryPage("Sounds", root);
    }

    /// <summary>
    /// "Audios/Effect/coin_fly" reads "coin fly"; the loop "Audios/bgm_menu" reads "menu music", a floor's
    /// "Audios/Desert/prepare" "Desert music".
    /// </summary>
    public static string CaptionOf(SoundEntry entry)
    {
        var parts = entry.Path.Split('/');
        var name = parts[^1];
        if (entry.Kind == SoundKind.Loop && name.StartsWith("bgm_", StringComparison.Ordinal)) name = name[4..];
        // A path of only two parts, such as "Audios/prepare", has no floor folder to borrow and
        // reads "prepare music".
        if (entry.Kind == SoundKind.Loop && name == "prepare" && parts.Length > 2) name = parts[^2];
        name = name.Replace('_', ' ');
        return entry.Kind == SoundKind.Loop ? name + " music" : name;
    }
}
