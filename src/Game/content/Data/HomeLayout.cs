/*
 * Turns the content reader's fields into one immutable tree of records holding the home page's and
 * offline-profit dialog's numbers, colours and texts. Read is the entry point: it fetches one
 * nested reader per section, then builds the whole tree in a single expression, checking numbers
 * against their limits as they are read. No field is guarded by Has, so no default is supplied
 * here. The nested records only carry values; changing one means making a copy with "with".
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content.Data;

/// <summary>Sizes, positions and texts of the home page and the offline-profit dialog, read from content/home.json.</summary>
public sealed record HomeLayout(
    float TopHeight,
    float BottomHeight,
    HomeLayout.Box Settings,
    HomeLayout.Box Records,
    HomeLayout.GoldBox OfflineBox,
    HomeLayout.Road StageRoad,
    HomeLayout.Portrait Hero,
    HomeLayout.PlayButton Play,
    HomeLayout.ResetButton Reset,
    HomeLayout.ProfitDialog OfflineProfit)
{
    /// <summary>
    /// Shared by the settings and records sections. Both parts are Vector2, so swapping them still
    /// compiles.
    /// </summary>
    public sealed record Box(Vector2 Position, Vector2 Size);

    /// <summary>
    /// Separate from the HUD's GoldBox, which has other fields; the value and its caption have
    /// their own font sizes here.
    /// </summary>
    public sealed record GoldBox(Vector2 Position, Vector2 Size, float FontSize, string Caption, float CaptionFontSize, Color CaptionColor);

    /// <summary>
    /// Y is read without limits, so it may be negative; Spacing may be 0, while the badge and font
    /// sizes have a minimum of 1.
    /// </summary>
    public sealed record Road(float Y, float Spacing, float BadgeSize, float CurrentSize, float FontSize, string Title, float TitleFontSize);

    /// <summary>The hero's portrait; <see cref="WeaponTilt"/> is in degrees, each crossed weapon leaning out by it.</summary>
    public sealed record Portrait(float Y, float Scale, float RingRadius, int Blades, float Spin, Vector2 ShadowSize, Vector2 BladeSize,
        Vector2 WeaponSize, float WeaponTilt, Color WeaponTint, Vector2 BodySize, float TrailSize, float TrailPieceSize, Color TrailColor);

    /// <summary>
    /// Carries only a Y, where the reset button carries a full position.
    /// </summary>
    public sealed record PlayButton(float Y, Vector2 Size, string Text, float FontSize);

    /// <summary>The testers' reset button, from the bottom left corner.</summary>
    public sealed record ResetButton(Vector2 Position, Vector2 Size, string Text, float FontSize);

    /// <summary>
    /// The offer has a size and font size but no text here, unlike the collect button, whose text
    /// is Collect.
    /// </summary>
    public sealed record ProfitDialog(Vector2 PanelSize, string Title, float TitleFontSize, string Message, float MessageFontSize,
        float ValueFontSize, Color ValueColor, Vector2 OfferSize, float OfferFontSize, string Collect, Vector2 CollectSize, float CollectFontSize);

    public static HomeLayout Read(ContentReader r)
    {
        var settings = r.Object("settings");
        var records = r.Object("records");
        var box = r.Object("offlineBox");
        var road = r.Object("stageRoad");
        var hero = r.Object("hero");
        var play = r.Object("play");
        var reset = r.Object("reset");
        var dialog = r.Object("offlineProfit");
        // Arguments bind by position, and many neighbours share a type, so a new field must go at
        // the same place in the record and in this call. For example, exchanging badgeSize and
        // currentSize would compile and silently swap the two sizes. Blades is a whole number
        // limited to 1 through 12, and weaponTilt to -90 through 90.
        return new HomeLayout(
            r.Number("topHeight", min: 1),
            r.Number("bottomHeight", min: 1),
            new Box(settings.Pair("position"), settings.Size("size")),
            new Box(records.Pair("position"), records.Size("size")),
            new GoldBox(box.Pair("position"), box.Size("size"), box.Number("fontSize", min: 1), box.Text("caption"), box.Number("captionFontSize", min: 1),
                box.Color("captionColor")),
            new Road(road.Number("y"), road.Number("spacing", min: 0), road.Number("badgeSize", min: 1), road.Number("currentSize", min: 1),
                road.Number("fontSize", min: 1), road.Text("title"), road.Number("titleFontSize", min: 1)),
            new Portrait(hero.Number("y"), hero.Number("scale", min: 0.01f), hero.Number("ringRadius", min: 0), hero.Integer("blades", min: 1, max: 12), hero.Number("spin"),
                hero.Size("shadowSize"), hero.Size("bladeSize"), hero.Size("weaponSize"), hero.Number("weaponTilt", min: -90, max: 90), hero.Color("weaponTint"),
                hero.Size("bodySize"), hero.Number("trailSize", min: 1), hero.Number("trailPieceSize", min: 1), hero.Color("trailColor")),
            new PlayButton(play.Number("y"), play.Size("size"), play.Text("text"), play.Number("fontSize", min: 1)),
            new ResetButton(reset.Pair("position"), reset.Size("size"), reset.Text("text"), reset.Number("fontSize", min: 1)),
            new ProfitDialog(dialog.Size("panelSize"), dialog.Text("title"), dialog.Number("titleFontSize", min: 1), dialog.Text("message"),
                dialog.Number("messageFontSize", min: 1), dialog.Number("valueFontSize", min: 1), dialog.Color("valueColor"), dialog.Size("offerSize"),
                dialog.Number("offerFontSize", min: 1), dialog.Text("collect"), dialog.Size("collectSize"), dialog.Number("collectFontSize", min: 1)));
    }
}
