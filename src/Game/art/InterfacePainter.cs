/*
 * Builds the sprites for menus and dialogs as pictures, each joining a sprite path, a pixel size
 * and a drawing delegate. Pictures is an iterator and the entry point; the other methods either
 * wrap a picture or draw one. Pictures made with Picture.Centred are drawn around the origin,
 * while those made with Sliced or the constructor are drawn from the top left corner, so their
 * coordinates run from 0 to the width and height. Those coordinates are mostly literals, so a new
 * size in Pictures needs matching changes in the drawing method. Borders have to reach past the
 * rounded corners, or stretching distorts them.
 */
using System.Numerics;
using SkiaSharp;

namespace Zandrivel.Game.Art;

using Zandrivel.Game.Home;

/// <summary>
/// Panels, buttons, tabs, sliders, rings, badges and bars of the menus and dialogs. Stretchable pieces carry
/// 9-slice borders that keep their rounded corners whole.
/// </summary>
public static class InterfacePainter
{
    public static IEnumerable<Picture> Pictures()
    {
        // The corners end 34 units in for the outer frame (4 + 30) and 36 for the inner one (14 +
        // 22), so a border of 44 clears both and leaves 40 to stretch.
        yield return Sliced(SpritePaths.Ui.Panel, 128, 128, 44, Panel);
        yield return Sliced(SpritePaths.Ui.PanelDark, 96, 96, 32, PanelDark);
        yield return new Picture(SpritePaths.Ui.Ribbon, 256, 96, Ribbon) { Border = new Vector4(64, 28, 64, 28) };
        yield return new Picture(SpritePaths.Ui.BackdropMenu, 180, 320, BackdropMenu) { Shadow = false };
        yield return new Picture(SpritePaths.Ui.BackdropDim, 16, 16, c => c.Clear(SKColors.White)) { Shadow = false };
        // A new ButtonColor value gets a sprite without a change here, but Palette.Button and
        // SpritePaths.Button must be able to answer for it.
        foreach (var color in Enum.GetValues<ButtonColor>())
        {
            var tint = Palette.Button(color);
            // The size is given twice, to the picture and to Button, and the two must agree.
            yield return new Picture(SpritePaths.Button(color), 160, 100, c => Button(c, 160, 100, tint)) { Border = new Vector4(40, 44, 40, 40) };
        }
        yield return Sliced(SpritePaths.Ui.TabNormal, 120, 120, 36, c => Tab(c, Palette.Navy));
        yield return Sliced(SpritePaths.Ui.TabFocus, 120, 120, 36, c => Tab(c, Palette.Orange));
        foreach (var icon in Enum.GetValues<TabIcon>())
        {
            var i = icon;
            yield return Picture.Centred(SpritePaths.Tab(i), 96, 96, c => TabSymbol(c, i));
        }
        yield return Sliced(SpritePaths.Ui.SliderTrack, 64, 32, 15, c => Pill(c, 64, 32, Palette.Darken(Palette.Navy, 0.3f), gloss: false));
        yield return Sliced(SpritePaths.Ui.SliderFill, 64, 32, 15, c => Pill(c, 64, 32, Palette.Green, gloss: true));
        yield return Picture.Centred(SpritePaths.Ui.SliderHandle, 52, 52, c => Style.Paint(c, Shapes.Circle(0, 0, 21), Palette.Cream));
        // Centred returns a finished picture, so the shadow is switched off on a copy made by the
        // with expression.
        yield return Picture.Centred(SpritePaths.Ui.RingTrack, 132, 132, c => Ring(c, Palette.WithAlpha(Palette.Outline, 0.55f), outline: false)) with { Shadow = false };
        yield return Picture.Centred(SpritePaths.Ui.RingFill, 132, 132, c => Ring(c, Palette.Gold, outline: true)) with { Shadow = false };
        yield return Picture.Centred(SpritePaths.Ui.BadgeNotice, 44, 44, Notice);
        yield return Picture.Centred(SpritePaths.Ui.BadgeLevel, 68, 68, LevelBadge);
        yield return new Picture(SpritePaths.Ui.CurrencyBar, 200, 64, c => Pill(c, 200, 64, Palette.Darken(Palette.Navy, 0.35f), gloss: false)) { Border = new Vector4(30) };
        yield return Picture.Centred(SpritePaths.Ui.ToggleOn, 124, 64, c => Toggle(c, on: true));
        yield return Picture.Centred(SpritePaths.Ui.ToggleOff, 124, 64, c => Toggle(c, on: false));
        yield return Sliced(SpritePaths.Ui.HeroFrame, 160, 200, 48, HeroFrame);
        yield return new Picture(SpritePaths.Ui.FocusRing, 96, 96, FocusRing) { Border = new Vector4(32), Shadow = false };
    }

    /// <summary>A bright rounded ring with a dark edge inside and out, seen on any background; the middle is empty.</summary>
    private static void FocusRing(SKCanvas c)
    {
        using var ring = Shapes.RoundRect(6, 6, 90, 90, 24);
        // The wide dark stroke goes first and the white one of half its width on top, which leaves
        // 3 units of dark on either side. The path lies 6 units inside the picture and the dark
        // stroke reaches 6 units out, so it ends exactly at the edge and a wider one would be cut
        // off.
        Style.Stroke(c, ring, Palette.Outline, 12f);
        Style.Stroke(c, ring, SKColors.White, 6f);
    }

    /// <summary>
    /// The single number is used for all four sides; pictures with unequal borders set Border
    /// themselves.
    /// </summary>
    private static Picture Sliced(string path, int w, int h, float border, Action<SKCanvas> draw) =>
        new(path, w, h, draw) { Border = new Vector4(border) };

    private static void Panel(SKCanvas c)
    {
        Style.Paint(c, Shapes.RoundRect(4, 3, 124, 122, 30), Palette.Lighten(Palette.Purple, 0.15f), outline: 4f);
        Style.Paint(c, Shapes.RoundRect(14, 13, 114, 112, 22), Palette.Cream, gloss: false, outline: 2.5f);
    }

    private static void PanelDark(SKCanvas c)
    {
        using var body = Shapes.RoundRect(3, 3, 93, 90, 22);
        Style.Shape(c, body, Palette.WithAlpha(Palette.Navy, 0.85f), gloss: false);
        // Shape is told to skip its own gloss so that a gloss with the chosen strength of 0.35 can
        // be laid on here.
        Style.Gloss(c, body, 0.35f);
    }

    private static void Ribbon(SKCanvas c)
    {
        foreach (var s in new[] { -1f, 1f })
        {
            // The tails run 14 units in behind the front piece, which starts at x 26 and ends at
            // 230, so no gap shows. The term s * -14 moves the notch inwards on both sides: 4
            // becomes 18 on the left and 252 becomes 238 on the right.
            float edge = s < 0 ? 4 : 252, inner = s < 0 ? 40 : 216;
            Style.Paint(c, Shapes.Polygon(new(inner, 24), new(edge, 24), new(edge + s * -14, 46), new(edge, 70), new(inner, 70)), Palette.Darken(Palette.Red, 0.3f));
        }
        Style.Paint(c, Shapes.RoundRect(26, 10, 230, 62, 10), Palette.Red);
    }

    private static void BackdropMenu(SKCanvas c)
    {
        using (var sky = new SKPaint())
        {
            // The colours and the stops pair up by position, so both lists need the same length.
            // The middle colour falls at 0.55 of 320, or y 176.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 320),
                [new SKColor(0x6F, 0xC8, 0xFF), new SKColor(0x5A, 0x7B, 0xE8), new SKColor(0x6B, 0x4A, 0xB8)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 180, 320, sky);
        }
        // Save and Restore bracket the moved and turned canvas. Without the Restore, the glow
        // below would be shifted by (90, 120) a second time.
        c.Save();
        c.Translate(90, 120);
        for (var i = 0; i < 12; i++)
        {
            // The turns add up, so twelve steps of 30 degrees make a full circle; a different
            // number of rays needs a different angle. A ray is 260 long, more than the 219 or so
            // from the centre to the farthest corner, so its end stays out of view.
            c.RotateDegrees(30);
            using var ray = Shapes.Polygon(new(0, 0), new(-22, -260), new(22, -260));
            Style.Flat(c, ray, Palette.WithAlpha(SKColors.White, i % 2 == 0 ? 0.08f : 0.04f));
        }
        c.Restore();
        Style.Glow(c, new SKPoint(90, 120), 70, Palette.WithAlpha(SKColors.White, 0.35f), Palette.WithAlpha(SKColors.White, 0.1f));
    }

    /// <summary>A rounded button with a darker lip along its bottom, so it looks pressable.</summary>
    private static void Button(SKCanvas c, float w, float h, SKColor color)
    {
        using (var lip = Shapes.RoundRect(3, 10, w - 3, h - 4, 28)) Style.Shape(c, lip, Palette.Darken(color, 0.35f), gloss: false);
        // The face ends 10 units above the lip, and that strip is what shows as the darker edge.
        // For a height of 100 its lower corners begin at y 100 - 14 - 28 = 58, which is 42 above
        // the bottom of the sprite, so a bottom border smaller than that would stretch them.
        using (var face = Shapes.RoundRect(3, 3, w - 3, h - 14, 28)) Style.Shape(c, face, color);
    }

    private static void Tab(SKCanvas c, SKColor color)
    {
        using var body = Shapes.RoundRect(4, 4, 116, 114, 26);
        Style.Shape(c, body, color);
    }

    private static void Pill(SKCanvas c, float w, float h, SKColor color, bool gloss)
    {
        // The radius is half the height left after a margin of 2 at top and bottom, which makes
        // the ends half circles: 14 for a height of 32, 30 for 64.
        using var pill = Shapes.RoundRect(2, 2, w - 2, h - 2, (h - 4) / 2);
        Style.Shape(c, pill, color, gloss, outline: 2.5f);
    }

    private static void Ring(SKCanvas c, SKColor color, bool outline)
    {
        // Track and fill share these radii, so the fill covers the track exactly when one is laid
        // over the other.
        using var ring = Shapes.Ring(0, 0, 62, 46);
        Style.Shape(c, ring, color, gloss: false, outline: outline ? 2.5f : 0f);
    }

    private static void Notice(SKCanvas c)
    {
        Style.Paint(c, Shapes.Circle(0, 0, 18), Palette.Red);
        Style.Detail(c, Shapes.RoundRect(-3, -11, 3, 4, 3), SKColors.White);
        Style.Detail(c, Shapes.Circle(0, 10, 3.2f), SKColors.White);
    }

    private static void LevelBadge(SKCanvas c)
    {
        // Six corners, 60 degrees apart on a circle of radius 30. Taking off a quarter turn puts
        // the first at (0, -30), so the hexagon stands on a point.
        Style.Paint(c, Shapes.Polygon(Enumerable.Range(0, 6).Select(i => new SKPoint(30 * MathF.Cos(i * MathF.PI / 3 - MathF.PI / 2), 30 * MathF.Sin(i * MathF.PI / 3 - MathF.PI / 2))).ToArray()), Palette.Blue);
        Style.Paint(c, Shapes.Star(0, 1, 16, 7), Palette.Gold, outline: 2f);
    }

    private static void Toggle(SKCanvas c, bool on)
    {
        using (var track = Shapes.RoundRect(-58, -26, 58, 26, 26)) Style.Shape(c, track, on ? Palette.Green : Palette.Grey);
        // The knob's centre at 32 is also the centre of the track's round end (58 - 26), which
        // leaves an even gap of 6 around it.
        Style.Paint(c, Shapes.Circle(on ? 32 : -32, 0, 20), Palette.Cream);
    }

    private static void HeroFrame(SKCanvas c)
    {
        Style.Paint(c, Shapes.RoundRect(4, 3, 156, 194, 24), Palette.Gold, outline: 4f);
        using (var inner = Shapes.RoundRect(14, 13, 146, 184, 16))
        {
            using var paint = new SKPaint { IsAntialias = true };
            // The gradient starts and stops at the top and bottom of the inner rectangle, so the
            // two need to be moved together.
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 13), new SKPoint(0, 184),
                [Palette.Lighten(Palette.Blue, 0.35f), Palette.Navy], SKShaderTileMode.Clamp);
            c.DrawPath(inner, paint);
            Style.Stroke(c, inner, Palette.Outline, 2.5f);
        }
    }

    private static void TabSymbol(SKCanvas c, TabIcon icon)
    {
        // There is no default case, so a TabIcon value without a case here yields an empty
        // picture.
        switch (icon)
        {
            case TabIcon.Shop:
                using (var handle = new SKPath())
                {
                    handle.AddArc(new SKRect(-14, -34, 14, -6), 180, 180);
                    Style.Paint(c, Shapes.Thick(handle, 6), Palette.Wood, gloss: false);
                }
                Style.Paint(c, Shapes.Polygon(new(-30, -18), new(30, -18), new(26, 32), new(-26, 32)), Palette.Red);
                Style.Paint(c, Shapes.Circle(0, 8, 11), Palette.Gold, outline: 2f);
                break;
            case TabIcon.Home:
                Style.Paint(c, Shapes.RoundRect(-24, -6, 24, 32, 4), Palette.Cream);
                Style.Paint(c, Shapes.Blob(new(-38, -2), new(0, -38), new(38, -2), new(0, -10)), Palette.Red);
                Style.Paint(c, Shapes.RoundRect(-8, 10, 8, 32, 3), Palette.Wood, gloss: false);
                break;
            case TabIcon.Heroes:
                using (var helm = new SKPath())
                {
                    // The arc ends at (28, 2); the lines carry the sides down to y 24 and Close
                    // adds the left one.
                    helm.AddArc(new SKRect(-28, -26, 28, 30), 180, 180);
                    helm.LineTo(28, 24);
                    helm.LineTo(-28, 24);
                    helm.Close();
                    Style.Shape(c, helm, Palette.Steel);
                }
                Style.Paint(c, Shapes.RoundRect(-30, 0, 30, 8, 3), Palette.DarkSteel, gloss: false);
                Style.Paint(c, Shapes.Polygon(new(20, -38), new(36, -20), new(26, -20), new(26, -6), new(14, -6), new(14, -20), new(4, -20)), Palette.Green, outline: 2.5f);
                break;
            case TabIcon.Settings:
                using (var gear = Shapes.Star(0, 0, 34, 26, 8))
                using (var hole = Shapes.Circle(0, 0, 11))
                {
                    // Cutting the hole out, instead of painting a disc, lets the background show
                    // through. Op returns null when it fails, and the gear is then drawn without a
                    // hole. The fallback is a copy because cog and gear are each disposed.
                    using var cog = gear.Op(hole, SKPathOp.Difference) ?? new SKPath(gear);
                    Style.Shape(c, cog, Palette.Grey);
                }
                break;
        }
    }
}
