/*
 * Builds the home page's object tree inside a rectangle owned by the caller and returns the Home
 * component with its references filled in. Build makes the top strip, the portrait and the bottom
 * strip in turn; most helpers return the control they made, while OfflineBox writes straight into
 * Home. Sizes and captions come from the HomeLayout, most colours from the palette. Whatever
 * depends on the player, such as the stage numbers, gold amount and weapon sprites, is created
 * empty and reached later through the stored references.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Home;

/// <summary>
/// The home page's content, built into the page rectangle the main screen gives it: the upper half with the
/// settings and records buttons, the offline-gold box and the stage road; the hero's portrait in the middle; the Play button in
/// the lower half.
/// </summary>
public static class HomePage
{
    /// <summary>
    /// Anchors are fractions of the parent's rectangle with y pointing up: this one and TopRight
    /// span the top edge, Vector2.Zero and BottomRight the bottom edge.
    /// </summary>
    private static readonly Vector2 TopEdge = new(0, 1);
    private static readonly Vector2 TopRight = new(1, 1);
    private static readonly Vector2 BottomRight = new(1, 0);

    /// <summary>
    /// Needs all three arguments, and is meant for one call per page, since every call adds another
    /// Home and another set of children.
    /// </summary>
    public static Home Build(RectTransform page, HomeLayout layout, UiPalette palette)
    {
        ArgumentNullException.ThrowIfNull(page);
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(palette);
        // Added before the children because OfflineBox fills its fields directly.
        var home = page.GameObject.AddComponent<Home>();

        // The anchors stretch across the page, so a width of 0 means the full page width. The
        // pivot is in the middle, so the strip sits half its height below the edge: a TopHeight of
        // 600 puts the centre at -300 and the strip covers 0 to -600.
        var top = UiBuilder.Element("TopLayout", page.Transform, TopEdge, TopRight, new Vector2(0, -layout.TopHeight / 2), new Vector2(0, layout.TopHeight));
        home.TopLayout = top;
        home.ButtonSetting = CornerButton("ButtonSetting", top.Transform, layout.Settings, SpritePaths.Tab(TabIcon.Settings), palette);
        home.ButtonRecords = CornerButton("ButtonRecords", top.Transform, layout.Records, SpritePaths.Icons.Star, palette);
        OfflineBox(home, top.Transform, layout.OfflineBox, palette);
        home.TextStage = StageRoad(top.Transform, layout.StageRoad, palette);

        // The portrait hangs on the page and not on a strip, so its Y counts from the page's
        // middle and moving either strip leaves it in place. The tap button lives inside the
        // portrait but belongs to Home, hence the out parameter.
        home.CharInHome = Portrait(page.Transform, layout.Hero, palette, out var upgrade);
        home.ButtonUpgade = upgrade;

        // Mirrors the top strip: the centre lies half the height above the bottom edge.
        var bottom = UiBuilder.Element("BotLayout", page.Transform, Vector2.Zero, BottomRight, new Vector2(0, layout.BottomHeight / 2), new Vector2(0, layout.BottomHeight));
        home.BotLayout = bottom;
        home.ButtonPlay = PlayButton(bottom.Transform, layout.Play, palette);
        home.ButtonReset = ResetButton(bottom.Transform, layout.Reset, palette);
        return home;
    }

    /// <summary>A square button of the top corner with an icon: the settings' gear, the records' star.</summary>
    private static Button CornerButton(string name, Transform parent, HomeLayout.Box look, string iconPath, UiPalette palette)
    {
        var rt = UiBuilder.Centred(name, parent, look.Position, look.Size);
        UiBuilder.Image(rt, SpritePaths.Ui.TabNormal, palette.PanelDark);
        var icon = UiBuilder.Centred("Icon", rt.Transform, Vector2.Zero, look.Size * 0.78f);
        // The icon lies over the button's face, so it must let the pointer through for the face to
        // receive the tap.
        UiBuilder.Image(icon, iconPath, Color.White).RaycastTarget = false;
        return UiBuilder.Button(rt);
    }

    /// <summary>
    /// Returns nothing because it sets four members of Home: the button, the progress ring, the
    /// amount and the caption. Both texts are children of the box, so they move with it although
    /// they lie below its edge.
    /// </summary>
    private static void OfflineBox(Home home, Transform parent, HomeLayout.GoldBox look, UiPalette palette)
    {
        var box = UiBuilder.Centred("ButtonOfflineGold", parent, look.Position, look.Size);
        UiBuilder.Image(box, SpritePaths.Ui.RingTrack, palette.PanelDark);
        home.ButtonOfflineGold = UiBuilder.Button(box);

        var fill = UiBuilder.Image(UiBuilder.Stretched("Progress", box.Transform), SpritePaths.Ui.RingFill, palette.Accent);
        // A radial fill draws the part of the circle given by FillAmount, from 0 to 1; at 0 the
        // ring starts out empty.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        home.ImageOfflineGoldProgress = fill;

        var coin = UiBuilder.Centred("Coin", box.Transform, Vector2.Zero, look.Size * 0.5f);
        UiBuilder.Image(coin, SpritePaths.Icons.Coin, palette.Accent).RaycastTarget = false;

        var amountSize = new Vector2(look.Size.X * 1.6f, look.FontSize * 1.4f);
        // Half of both heights sets the amount's top edge against the box's bottom edge. With a
        // box 100 high and a font of 30 the amount is 42 high, its centre is at -71 and it covers
        // -50 to -92.
        var amountAt = new Vector2(0, -(look.Size.Y + amountSize.Y) / 2);
        home.TextOfflineGold = UiBuilder.Text(UiBuilder.Centred("TextOfflineGold", box.Transform, amountAt, amountSize), "", look.FontSize, palette.Accent);

        var captionSize = new Vector2(look.Size.X * 1.3f, look.CaptionFontSize * 1.5f);
        // The same sum places the caption right under the amount: with a caption font of 20 it is
        // 30 high, centred at -107, and covers -92 to -122.
        var caption = UiBuilder.Centred("TextCollect", box.Transform, amountAt - new Vector2(0, (amountSize.Y + captionSize.Y) / 2), captionSize);
        home.TextCollect = UiBuilder.Text(caption, look.Caption, look.CaptionFontSize, look.CaptionColor);
    }

    /// <summary>Three stages on a road: the one before, the one to play (larger, under the title) and the next.</summary>
    private static Text?[] StageRoad(Transform parent, HomeLayout.Road look, UiPalette palette)
    {
        var road = UiBuilder.Centred("StageRoad", parent, new Vector2(0, look.Y), new Vector2(look.Spacing * 2 + look.CurrentSize, look.CurrentSize));
        // Runs from the centre of the first badge to the centre of the last. It is created before
        // the badges so that they cover it.
        UiBuilder.Image(UiBuilder.Centred("Track", road.Transform, Vector2.Zero, new Vector2(look.Spacing * 2, look.BadgeSize * 0.22f)), SpritePaths.Ui.SliderTrack, palette.PanelDark)
            .RaycastTarget = false;

        // The order is left to right: 0 is the stage before, 1 the one to play, 2 the next. Code
        // that fills the texts relies on these positions.
        var texts = new Text?[3];
        for (var i = 0; i < texts.Length; i++)
        {
            var current = i == 1;
            var size = current ? look.CurrentSize : look.BadgeSize;
            // Subtracting 1 centres the row: a spacing of 200 gives x = -200, 0 and 200.
            var badge = UiBuilder.Centred($"Stage{i}", road.Transform, new Vector2((i - 1) * look.Spacing, 0), new Vector2(size));
            UiBuilder.Image(badge, current ? SpritePaths.Ui.TabFocus : SpritePaths.Ui.TabNormal, palette.PanelDark).RaycastTarget = false;
            // Scales the number with its badge: a font of 30 on a badge of 80 becomes 45 on a
            // current badge of 120.
            var fontSize = current ? look.FontSize * look.CurrentSize / look.BadgeSize : look.FontSize;
            texts[i] = UiBuilder.Text(UiBuilder.Stretched("Text", badge.Transform), "", fontSize, palette.WarmLight);
        }

        var titleSize = new Vector2(look.CurrentSize * 2f, look.TitleFontSize * 2.2f);
        // Leaves 6 units between the middle badge and the title. With a current size of 120 and a
        // title 66 high, the centre is at 99 and the lower edge at 66, above the badge's top at
        // 60.
        var title = UiBuilder.Centred("Title", road.Transform, new Vector2(0, (look.CurrentSize + titleSize.Y) / 2 + 6), titleSize);
        UiParts.Ribbon(title, palette).RaycastTarget = false;
        UiBuilder.Text(UiBuilder.Centred("Text", title.Transform, new Vector2(0, 4), titleSize), look.Title, look.TitleFontSize, palette.WarmLight);
        return texts;
    }

    /// <summary>
    /// The hero on its shadow, two of its main weapons crossed behind it and a ring of its blades turning around it on a
    /// glow. The weapons and the ring sit in holders that the launch shrinks away; the hero stands in its own holder
    /// that flies.
    /// </summary>
    private static CharUI Portrait(Transform parent, HomeLayout.Portrait look, UiPalette palette, out Button upgrade)
    {
        // The square around the ring, shared by the holders below. They are created from back to
        // front, shadow, blades, weapons, body, because later siblings are drawn over earlier
        // ones; reordering them changes what covers what.
        var size = new Vector2(look.RingRadius * 2);
        var rt = UiBuilder.Centred("CharInHome", parent, new Vector2(0, look.Y), size);
        var portrait = rt.GameObject.AddComponent<CharUI>();

        var shadow = UiBuilder.Centred("Shadow", rt.Transform, new Vector2(0, -look.RingRadius * 0.72f), look.ShadowSize);
        UiBuilder.Image(shadow, SpritePaths.Effects.Shadow, palette.Shadow).RaycastTarget = false;

        var blades = UiBuilder.Centred("Blades", rt.Transform, Vector2.Zero, size);
        var glow = UiBuilder.Centred("Glow", blades.Transform, Vector2.Zero, size * 1.1f);
        UiBuilder.Image(glow, SpritePaths.Effects.Aura, palette.Glow).RaycastTarget = false;
        var ring = UiBuilder.Centred("Ring", blades.Transform, Vector2.Zero, size);
        // Only the ring turns and carries the blades with it; the glow is its sibling and stays
        // still.
        ring.GameObject.AddComponent<RotateObject>().Speed = look.Spin;
        // With a count of 0 the array is empty and the loop, with its division by the count, does
        // not run.
        portrait.SecondWeapons = new Image?[look.Blades];
        for (var i = 0; i < look.Blades; i++)
        {
            var angle = i * MathF.Tau / look.Blades;
            // Sine for x and cosine for y start the circle at the top and go clockwise: of four
            // blades, number 0 is at the top and number 1, at a quarter turn, on the right.
            var at = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * look.RingRadius * 0.92f;
            var blade = UiBuilder.Centred($"Blade{i}", ring.Transform, at, look.BladeSize);
            // Converts radians to degrees, negated because a positive z turns anticlockwise. The
            // blade on the right gets -90, so its sprite's top points outwards.
            blade.Transform.LocalEulerAngles = new Vector3(0, 0, -angle * 180f / MathF.PI);
            var image = UiBuilder.Image(blade, null, Color.White);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            portrait.SecondWeapons[i] = image;
        }

        var weapons = UiBuilder.Centred("Weapons", rt.Transform, new Vector2(0, 10), size);
        portrait.MainWeapons = new Image?[2];
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1 : 1;
            var weapon = UiBuilder.Centred($"Weapon{i}", weapons.Transform, new Vector2(side * look.RingRadius * 0.42f, 0), look.WeaponSize);
            // The two weapons mirror each other: a tilt of 30 turns the left one by 30 degrees and
            // the right one by -30.
            weapon.Transform.LocalEulerAngles = new Vector3(0, 0, side * -look.WeaponTilt);
            var image = UiBuilder.Image(weapon, null, look.WeaponTint);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            portrait.MainWeapons[i] = image;
        }

        var body = UiBuilder.Centred("Body", rt.Transform, Vector2.Zero, size);
        // Created before the skeleton so that the trail is drawn behind the hero; both share the
        // body holder and move with it.
        var trail = UiBuilder.Centred("Trail", body.Transform, new Vector2(0, -look.RingRadius * 0.6f), new Vector2(look.TrailSize));
        portrait.UITrailEffect = trail.GameObject.AddComponent<UITrailEffect>();
        portrait.UITrailEffect.GoTrail = TrailPiece(look);
        portrait.UITrailEffect.Len = look.RingRadius;
        var skeleton = UiBuilder.Centred("ImageChar", body.Transform, new Vector2(0, -look.RingRadius * 0.72f), look.BodySize);
        // With the pivot at the bottom middle, the scale below grows the hero upwards from its
        // feet. They stay at -0.72 of the radius, the height of the shadow's centre, so change
        // both factors together.
        skeleton.Pivot = new Vector2(0.5f, 0f);
        skeleton.Transform.LocalScale = new Vector3(look.Scale);
        portrait.ImageChar = skeleton.GameObject.AddComponent<SkeletonGraphic>();

        // Tapping the hero starts the battle as the Play button does.
        var tap = UiBuilder.Centred("ButtonUpgade", rt.Transform, Vector2.Zero, new Vector2(look.RingRadius, look.RingRadius * 1.5f));
        // Gives the button an area to catch the pointer without a picture. It is the portrait's
        // last child, so it lies over the drawing; with a radius of 200 it is 200 wide and 300
        // high.
        UiBuilder.HitArea(tap);
        upgrade = UiBuilder.Button(tap, EFFECT_TYPE.NOEFF);
        return portrait;
    }

    /// <summary>
    /// Makes the piece handed to UITrailEffect as GoTrail. It is a template without a parent here,
    /// so it is not part of the page's own tree.
    /// </summary>
    private static GameObject TrailPiece(HomeLayout.Portrait look)
    {
        var piece = GameObject.CreateTemplate("TrailPiece");
        var rt = piece.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(look.TrailPieceSize);
        var image = UiBuilder.Image(rt, SpritePaths.Effects.TrailDot, look.TrailColor);
        image.Color = look.TrailColor;
        image.RaycastTarget = false;
        return piece;
    }

    private static Button PlayButton(Transform parent, HomeLayout.PlayButton look, UiPalette palette)
    {
        var rt = UiBuilder.Centred("ButtonPlay", parent, new Vector2(0, look.Y), look.Size);
        UiParts.ButtonFace(rt, ButtonColor.Green, palette);
        // The label is shifted left to leave the right side to the cost: on a button 400 wide it
        // covers -160 to 80, and the cost is centred at 120.
        UiBuilder.Text(UiBuilder.Centred("Text", rt.Transform, new Vector2(-look.Size.X * 0.1f, 4), new Vector2(look.Size.X * 0.6f, look.Size.Y)),
            look.Text, look.FontSize, palette.WarmLight);

        var cost = UiBuilder.Centred("Cost", rt.Transform, new Vector2(look.Size.X * 0.3f, 4), new Vector2(look.Size.X * 0.28f, look.Size.Y * 0.6f));
        UiBuilder.Image(UiBuilder.Centred("Energy", cost.Transform, new Vector2(-look.Size.X * 0.06f, 0), new Vector2(look.Size.Y * 0.42f)), SpritePaths.Icons.Energy, palette.Accent)
            .RaycastTarget = false;
        // The number is read from Home.EnergyPerBattle rather than the layout, and the invariant
        // culture keeps its format the same on every device.
        UiBuilder.Text(UiBuilder.Centred("Amount", cost.Transform, new Vector2(look.Size.X * 0.06f, 0), new Vector2(look.Size.X * 0.14f, look.Size.Y * 0.5f)),
            Home.EnergyPerBattle.ToString(System.Globalization.CultureInfo.InvariantCulture), look.FontSize * 0.6f, palette.WarmLight);
        return UiBuilder.Button(rt);
    }

    /// <summary>Wipes the player's progress without asking, so it is built switched off: a tool for testers.</summary>
    private static Button ResetButton(Transform parent, HomeLayout.ResetButton look, UiPalette palette)
    {
        // Both anchors are the strip's lower left corner, so the position counts from that corner,
        // not from the middle as for the Play button.
        var rt = UiBuilder.Element("ButtonReset", parent, Vector2.Zero, Vector2.Zero, look.Position, look.Size);
        UiParts.ButtonFace(rt, ButtonColor.Grey, palette);
        UiBuilder.Text(UiBuilder.Stretched("Text", rt.Transform), look.Text, look.FontSize, palette.WarmLight);
        // Hides the face and text together and keeps taps away. The returned button stays a valid
        // reference, so activating its object is enough to show it.
        rt.GameObject.SetActive(false);
        return UiBuilder.Button(rt);
    }
}
