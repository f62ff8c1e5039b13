using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Ui;

/// <summary>
/// The battle's heads-up display on its own screen canvas: gold at the top left, the stage and its progress bar in
/// the middle, pause at the top right, the aura and shield timers under the gold, and the two banners (hidden) in
/// the middle of the screen.
/// </summary>
public static class HudTemplate
{
    /// <summary>Builds the live HUD in the current scene.</summary>
    public static UIGamePlay Build(HudLayout look, UiPalette palette)
    {
        ArgumentNullException.ThrowIfNull(look);
        ArgumentNullException.ThrowIfNull(palette);
        var go = new GameObject(nameof(UIGamePlay));
        go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>();
        var helper = go.AddComponent<CanvasHelper>();
        var safe = UiBuilder.Stretched("SafeArea", go.Transform);
        helper.SafeAreaTransform = safe;
        var hud = go.AddComponent<UIGamePlay>();
        var root = safe.Transform;

        Gold(hud, root, look, palette);
        Stage(hud, root, look, palette);
        Pause(hud, root, look, palette);
        hud.ImageAuraTime = Timer(root, "Aura", 0, SpritePaths.Pickups.Aura, palette.Aura, look, palette);
        hud.ImageShieldTime = Timer(root, "Shield", 1, SpritePaths.Pickups.Shield, palette.Shield, look, palette);
        hud.BossBar = BossBarBox(hud, root, look, palette);
        hud.BossFlash = BossFlash(go.Transform);
        hud.MonstersComing = BossBanner(root, look, palette);
        hud.Victory = VictoryBanner(root, look, palette);
        hud.MoveHint = MoveHintText(root, look, palette);
        return hud;
    }

    /// <summary>Rings the text with the palette's ink, so that it reads on the pale floors as on the dark ones.</summary>
    private static Text Outlined(Text text, UiPalette palette)
    {
        text.Outline = palette.Ink;
        return text;
    }

    private static RectTransform TopLeft(string name, Transform parent, Vector2 position, Vector2 size) =>
        UiBuilder.Element(name, parent, new Vector2(0, 1), new Vector2(0, 1), position, size, pivot: new Vector2(0, 1));

    private static void Gold(UIGamePlay hud, Transform root, HudLayout look, UiPalette palette)
    {
        var gold = look.Gold;
        var box = TopLeft("Gold", root, new Vector2(look.SideMargin, -look.TopMargin), gold.Size);
        // the gold counts on while the battle is paused; the rest of the HUD stops with the battle
        box.GameObject.Clock = ObjectClock.RealTime;
        UiBuilder.Fill(box, palette.Shade).RaycastTarget = false;
        var text = UiBuilder.Element("TextCoin", box.Transform, Vector2.Zero, Vector2.One, new Vector2(gold.TextInset, 0), new Vector2(-2 * gold.TextInset, 0));
        hud.TextCoin = Outlined(UiBuilder.Text(text, "0", gold.FontSize, palette.Light), palette);
        // The gold icon is the text's child: coins fly into it.
        var icon = UiBuilder.Element("ImageCoin", text.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(gold.IconX, 0), gold.IconSize);
        var image = UiBuilder.Image(icon, SpritePaths.Icons.Coin, palette.Gold);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
    }

    private static void Stage(UIGamePlay hud, Transform root, HudLayout look, UiPalette palette)
    {
        var stage = look.Stage;
        var top = new Vector2(0.5f, 1);
        var label = UiBuilder.Element("TextStage", root, top, top, new Vector2(0, -look.TopMargin), stage.Size, pivot: top);
        hud.TextStage = Outlined(UiBuilder.Text(label, "", stage.FontSize, palette.Light), palette);

        var track = UiBuilder.Element("Slider", root, top, top, new Vector2(0, -look.TopMargin - stage.BarY), stage.BarSize, pivot: top);
        UiBuilder.Image(track, SpritePaths.Ui.SliderTrack, palette.Shade).RaycastTarget = false;
        var fill = UiBuilder.Stretched("Fill", track.Transform);
        UiBuilder.Image(fill, SpritePaths.Ui.SliderFill, palette.Positive).RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Value = 0f;
        hud.Slider = slider;
    }

    private static void Pause(UIGamePlay hud, Transform root, HudLayout look, UiPalette palette)
    {
        var button = UiBuilder.Element("ButtonPause", root, Vector2.One, Vector2.One, new Vector2(-look.SideMargin, -look.TopMargin), look.PauseSize, pivot: Vector2.One);
        // the button springs back after it has frozen the battle
        button.GameObject.Clock = ObjectClock.RealTime;
        UiBuilder.Image(button, SpritePaths.Icons.Pause, palette.Button(ButtonColor.Orange)).PreserveAspect = true;
        hud.ButtonPause = UiBuilder.Button(button);
    }

    // The widget is the fill image's parent, so hiding it hides the icon and its ring together.
    private static Image Timer(Transform root, string name, int row, string iconPath, Color ring, HudLayout look, UiPalette palette)
    {
        var timers = look.Timers;
        var y = -look.TopMargin - timers.FirstY - row * (timers.Size + timers.Gap);
        var widget = TopLeft(name, root, new Vector2(look.SideMargin, y), new Vector2(timers.Size));
        UiBuilder.Fill(widget, palette.Shade).RaycastTarget = false;
        var fill = UiBuilder.Image(UiBuilder.Stretched($"Image{name}Time", widget.Transform), SpritePaths.Ui.RingFill, ring);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.RaycastTarget = false;
        var icon = UiBuilder.Centred("Icon", widget.Transform, Vector2.Zero, new Vector2(timers.Size * 0.6f));
        var image = UiBuilder.Image(icon, iconPath, Color.White);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        widget.GameObject.SetActive(false);
        return fill;
    }

    // the boss's name written over its bar, which empties from the right as it loses hit points
    private static BossBar BossBarBox(UIGamePlay hud, Transform root, HudLayout look, UiPalette palette)
    {
        var place = look.BossBar;
        var top = new Vector2(0.5f, 1);
        var track = UiBuilder.Element("BossBar", root, top, top, new Vector2(0, -look.TopMargin - place.Y), place.Size, pivot: top);
        UiBuilder.Image(track, SpritePaths.Ui.SliderTrack, palette.Shade).RaycastTarget = false;
        var fill = UiBuilder.Stretched("Fill", track.Transform);
        UiBuilder.Image(fill, SpritePaths.Ui.SliderFill, palette.Warning).RaycastTarget = false;
        var bar = track.GameObject.AddComponent<BossBar>();
        bar.Slider = track.GameObject.AddComponent<Slider>();
        bar.Slider.FillRect = fill;
        bar.Slider.Value = 1f;
        bar.WaveBar = hud.Slider?.GameObject;
        bar.TextName = Outlined(UiBuilder.Text(UiBuilder.Stretched("TextName", track.Transform), "", place.FontSize, palette.Light), palette);
        track.GameObject.SetActive(false);
        return bar;
    }

    // over the whole screen, the safe area's margins included, and never in the way of a touch
    private static Image BossFlash(Transform canvas)
    {
        var flash = UiBuilder.Fill(UiBuilder.Stretched("BossFlash", canvas), Color.White);
        flash.RaycastTarget = false;
        flash.GameObject.SetActive(false);
        return flash;
    }

    private static BossIncoming BossBanner(Transform root, HudLayout look, UiPalette palette)
    {
        var place = look.BossBanner;
        var banner = UiBuilder.Centred("MonstersComing", root, place.Position, place.Size);
        UiBuilder.Fill(banner, palette.WarningShade).RaycastTarget = false;
        var warning = banner.GameObject.AddComponent<BossIncoming>();
        warning.CanvasGroup = banner.GameObject.AddComponent<CanvasGroup>();
        warning.CanvasGroup.BlocksRaycasts = false;
        warning.TextIncoming = Outlined(UiBuilder.Text(UiBuilder.Stretched("TextIncoming", banner.Transform), look.BossText, place.FontSize, palette.Light), palette);
        warning.ColorTextIncoming = palette.Warning;
        banner.GameObject.SetActive(false);
        return warning;
    }

    // in the bottom left corner: the hero flies in down the middle and the opening sweep leaves it at the bottom
    // in the middle, so it never crosses the hint before the player moves it, and the enemies come in from the top
    private static MoveHint MoveHintText(Transform root, HudLayout look, UiPalette palette)
    {
        var place = look.MoveHint;
        var box = UiBuilder.Element("MoveHint", root, Vector2.Zero, Vector2.Zero, place.Position, place.Size, Vector2.Zero);
        var hint = box.GameObject.AddComponent<MoveHint>();
        hint.CanvasGroup = box.GameObject.AddComponent<CanvasGroup>();
        hint.CanvasGroup.BlocksRaycasts = false;
        hint.Text = Outlined(UiBuilder.Text(UiBuilder.Stretched("Text", box.Transform), "", place.FontSize, palette.Light), palette);
        hint.Text.Alignment = TextAnchor.MiddleCenter;
        box.GameObject.SetActive(false);
        return hint;
    }

    private static RectTransform VictoryBanner(Transform root, HudLayout look, UiPalette palette)
    {
        var place = look.VictoryBanner;
        var banner = UiBuilder.Centred("Victory", root, place.Position, place.Size);
        UiBuilder.Image(banner, SpritePaths.Ui.Ribbon, palette.Accent).RaycastTarget = false;
        Outlined(UiBuilder.Text(UiBuilder.Stretched("Text", banner.Transform), look.VictoryText, place.FontSize, palette.Light), palette);
        banner.GameObject.SetActive(false);
        return banner;
    }
}
