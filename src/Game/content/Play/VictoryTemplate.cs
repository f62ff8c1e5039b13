/*
 * Builds the victory dialog in its state before anything moves: markers all at normal size and a
 * reward panel of no height. Build makes the shared panel, copies the sizes, colours and heights
 * the dialog needs for its later changes, then calls Markers and Reward, which store what they
 * make on the same DialogVictory. The reward panel's contents are in place from the start and
 * hidden by its mask, so opening it takes nothing but a change of height.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Ui;

/// <summary>
/// The victory dialog: a row of four stage markers laid out side by side, so that their sizes moving reads as the
/// row moving on, and under it the reward panel that opens downwards on the coin, the gold and the two buttons.
/// </summary>
public sealed class VictoryTemplate : DialogTemplate<DialogVictory, VictoryLayout>
{
    public const string Key = "victory";

    public override string Section => Key;

    protected override VictoryLayout Read(ContentReader section) => VictoryLayout.Read(section);

    protected override GameObject Build(GameContent content, VictoryLayout look)
    {
        var layout = content.Dialogs;
        var palette = content.Palette;
        var panel = BattleDialogParts.Panel<DialogVictory>(layout, palette, look.Title, look.PanelSize, look.TitleY, out var dialog);
        dialog.NormalSize = look.NormalSize;
        dialog.HighLighSize = look.HighLighSize;
        dialog.NormalColor = look.NormalColor;
        dialog.HighLighColor = look.HighLighColor;
        dialog.HReward1 = look.HReward1;
        dialog.HReward2 = look.HReward2;
        Markers(dialog, panel, look, palette);
        Reward(dialog, panel, look, layout.Battle, palette);
        return dialog.GameObject;
    }

    // Each marker's parent clips it and its number, so a marker shrunk to nothing shows nothing.
    private static void Markers(DialogVictory dialog, RectTransform panel, VictoryLayout look, UiPalette palette)
    {
        // As high as a highlighted marker, so one that grows to full size still fits the row.
        var row = UiBuilder.Centred("Markers", panel.Transform, new Vector2(0, look.MarkersY), new Vector2(look.PanelSize.X - 40, look.HighLighSize.Y));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.Spacing = look.MarkerSpacing;
        for (var j = 0; j < DialogVictory.MARKERS; j++)
        {
            // The layout group sets the holders side by side, so the zero position given here does
            // not matter. Marker and number are stretched over the holder, and resizing the holder
            // resizes both.
            var holder = UiBuilder.Centred($"Stage{j}", row.Transform, Vector2.Zero, look.NormalSize);
            holder.GameObject.AddComponent<RectMask2D>();
            var marker = UiBuilder.Image(UiBuilder.Stretched("Marker", holder.Transform), SpritePaths.Ui.SliderHandle, Color.White);
            marker.RaycastTarget = false;
            // The index is the marker's place from the left, so CurrentStage must have room for
            // MARKERS entries before this runs.
            dialog.CurrentStage[j] = marker;
            // Left empty and not stored on the dialog, unlike the marker; it is reached through
            // the holder they share.
            UiBuilder.Text(UiBuilder.Stretched("Number", holder.Transform), "", look.NumberFontSize, palette.Light);
        }
    }

    private static void Reward(DialogVictory dialog, RectTransform panel, VictoryLayout look, BattleDialogLayout buttons, UiPalette palette)
    {
        var top = new Vector2(0.5f, 1f);
        // The pivot is on the top edge and the height is 0, so the panel opens downwards from
        // RewardTop as its height grows.
        var group = UiBuilder.Element("RewardGroup", panel.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, look.RewardTop), new Vector2(look.RewardWidth, 0), pivot: top);
        dialog.RewardGroup = UiBuilder.Image(group, SpritePaths.Ui.PanelDark, palette.PanelDark);
        dialog.RewardGroup.RaycastTarget = false;
        // Without the mask the coin, the gold and both buttons would show below the panel while it
        // is still closed.
        group.GameObject.AddComponent<RectMask2D>();

        var logo = UiBuilder.Element("RewardLogo", group.Transform, top, top, new Vector2(0, -look.LogoTop), look.LogoSize, pivot: top);
        var coin = UiBuilder.Image(logo, SpritePaths.Icons.Coin, palette.Gold);
        coin.PreserveAspect = true;
        coin.RaycastTarget = false;
        dialog.RewardLogo = logo.GameObject;

        var gold = UiBuilder.Element("TextGold", group.Transform, top, top, new Vector2(0, -look.GoldTop), new Vector2(look.RewardWidth, look.GoldFontSize * 1.4f), pivot: top);
        dialog.TextGold = UiBuilder.Text(gold, "", look.GoldFontSize, palette.Light);

        // Measured from the top edge to the button's middle. With HReward1 300, a gap of 20 and a
        // button 100 high it is -300 + 20 + 50 = -230, so the button ends at -280, 20 above the
        // panel's edge at that height.
        var watch = UiBuilder.Element("ButtonWatchAd", group.Transform, top, top, new Vector2(0, -look.HReward1 + look.ButtonGap + buttons.ButtonSize.Y / 2), buttons.ButtonSize);
        dialog.ButtonWatchAd = BattleDialogParts.Button(watch, buttons, palette, ButtonColor.Green, look.Triple);
        dialog.TextWatchAd = dialog.ButtonWatchAd.GetComponentInChildren<Text>();
        // The button starts with the Triple caption; the dialog gets both, so it can change
        // TextWatchAd between them.
        dialog.TripleLabel = look.Triple;
        dialog.FreeTripleLabel = look.FreeTriple;
        var badgeSize = new Vector2(buttons.ButtonSize.Y * 0.6f);
        var badge = UiBuilder.Element("ImageVideo", watch.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(badgeSize.X * 0.8f, 0), badgeSize);
        dialog.ImageVideo = UiBuilder.Image(badge, SpritePaths.Icons.Advert, Color.White);
        dialog.ImageVideo.RaycastTarget = false;

        // The same sum with HReward2: at 420 the middle is at -350 and the top at -300, below the
        // first button and outside the mask until the second opening. HReward2 must exceed
        // HReward1 by at least a button's height, or the two buttons overlap.
        var collect = UiBuilder.Element("ButtonCollect", group.Transform, top, top, new Vector2(0, -look.HReward2 + look.ButtonGap + buttons.ButtonSize.Y / 2), buttons.ButtonSize);
        dialog.ButtonCollect = BattleDialogParts.Button(collect, buttons, palette, ButtonColor.Orange, look.Collect);
    }
}
