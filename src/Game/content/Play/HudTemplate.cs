using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Art;

namespace Zandrivel.Game.Content;

/// <summary>
/// The battle's heads-up display on its own screen canvas: gold at the top left, the stage and its progress bar in
/// the middle, pause at the top right, the aura and shield timers under the gold, and the two banners (hidden) in
/// the middle of the screen.
/// </summary>
public static class HudTemplate
{
    private const float TopMargin = 24;
    private const float SideMargin = 24;
    private const float TimerSize = 84;
    /// <summary>Canvas units from the top that the gold, the stage, its bar and the pause button cover, with a margin.</summary>
    public const float BandHeight = 130;

    /// <summary>Builds the live HUD in the current scene.</summary>
    public static UIGamePlay Build(UiPalette palette)
    {
        ArgumentNullException.ThrowIfNull(palette);
        var go = new GameObject(nameof(UIGamePlay));
        go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>();
        var helper = go.AddComponent<CanvasHelper>();
        var safe = UiBuilder.Stretched("SafeArea", go.Transform);
        helper.SafeAreaTransform = safe;
        var hud = go.AddComponent<UIGamePlay>();
        var root = safe.Transform;

        Gold(hud, root, palette);
        Stage(hud, root, palette);
        Pause(hud, root, palette);
        hud.ImageAuraTime = Timer(root, "Aura", 0, SpritePaths.Pickups.Aura, palette.Aura, palette);
        hud.ImageShieldTime = Timer(root, "Shield", 1, SpritePaths.Pickups.Shield, palette.Shield, palette);
        hud.MonstersComing = BossBanner(root, palette);
        hud.Victory = VictoryBanner(root, palette);
        hud.MoveHint = MoveHintText(root, palette);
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

    private static void Gold(UIGamePlay hud, Transform root, UiPalette palette)
    {
        var box = TopLeft("Gold", root, new Vector2(SideMargin, -TopMargin), new Vector2(200, 64));
        // the gold counts on while the battle is paused; the rest of the HUD stops with the battle
        box.GameObject.Clock = ObjectClock.RealTime;
        UiBuilder.Fill(box, palette.Shade).RaycastTarget = false;
        var text = UiBuilder.Element("TextCoin", box.Transform, Vector2.Zero, Vector2.One, new Vector2(30, 0), new Vector2(-60, 0));
        hud.TextCoin = Outlined(UiBuilder.Text(text, "0", 36, palette.Light), palette);
        // The gold icon is the text's child: coins fly into it.
        var icon = UiBuilder.Element("ImageCoin", text.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(-20, 0), new Vector2(52, 52));
        var image = UiBuilder.Image(icon, SpritePaths.Icons.Coin, palette.Gold);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
    }

    private static void Stage(UIGamePlay hud, Transform root, UiPalette palette)
    {
        var top = new Vector2(0.5f, 1);
        var label = UiBuilder.Element("TextStage", root, top, top, new Vector2(0, -TopMargin), new Vector2(300, 56), pivot: top);
        hud.TextStage = Outlined(UiBuilder.Text(label, "", 40, palette.Light), palette);

        var track = UiBuilder.Element("Slider", root, top, top, new Vector2(0, -TopMargin - 64), new Vector2(300, 26), pivot: top);
        UiBuilder.Image(track, SpritePaths.Ui.SliderTrack, palette.Shade).RaycastTarget = false;
        var fill = UiBuilder.Stretched("Fill", track.Transform);
        UiBuilder.Image(fill, SpritePaths.Ui.SliderFill, palette.Positive).RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Value = 0f;
        hud.Slider = slider;
    }

    private static void Pause(UIGamePlay hud, Transform root, UiPalette palette)
    {
        var button = UiBuilder.Element("ButtonPause", root, Vector2.One, Vector2.One, new Vector2(-SideMargin, -TopMargin), new Vector2(80, 80), pivot: Vector2.One);
        // the button springs back after it has frozen the battle
        button.GameObject.Clock = ObjectClock.RealTime;
        UiBuilder.Image(button, SpritePaths.Icons.Pause, palette.Button(ButtonColor.Orange)).PreserveAspect = true;
        hud.ButtonPause = UiBuilder.Button(button);
    }

    // The widget is the fill image's parent, so hiding it hides the icon and its ring together.
    private static Image Timer(Transform root, string name, int row, string iconPath, Color ring, UiPalette palette)
    {
        var y = -TopMargin - 84 - row * (TimerSize + 16);
        var widget = TopLeft(name, root, new Vector2(SideMargin, y), new Vector2(TimerSize, TimerSize));
        UiBuilder.Fill(widget, palette.Shade).RaycastTarget = false;
        var fill = UiBuilder.Image(UiBuilder.Stretched($"Image{name}Time", widget.Transform), SpritePaths.Ui.RingFill, ring);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.RaycastTarget = false;
        var icon = UiBuilder.Centred("Icon", widget.Transform, Vector2.Zero, new Vector2(TimerSize * 0.6f));
        var image = UiBuilder.Image(icon, iconPath, Color.White);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        widget.GameObject.SetActive(false);
        return fill;
    }

    private static BossIncoming BossBanner(Transform root, UiPalette palette)
    {
        var banner = UiBuilder.Centred("MonstersComing", root, new Vector2(0, 200), new Vector2(720, 140));
        UiBuilder.Fill(banner, palette.WarningShade).RaycastTarget = false;
        var warning = banner.GameObject.AddComponent<BossIncoming>();
        warning.CanvasGroup = banner.GameObject.AddComponent<CanvasGroup>();
        warning.CanvasGroup.BlocksRaycasts = false;
        warning.TextIncoming = Outlined(UiBuilder.Text(UiBuilder.Stretched("TextIncoming", banner.Transform), "BOSS INCOMING!", 60, palette.Light), palette);
        warning.ColorTextIncoming = palette.Warning;
        banner.GameObject.SetActive(false);
        return warning;
    }

    // above the hero's starting place, clear of the boss banner
    private static MoveHint MoveHintText(Transform root, UiPalette palette)
    {
        var box = UiBuilder.Centred("MoveHint", root, new Vector2(0, -240), new Vector2(620, 130));
        var hint = box.GameObject.AddComponent<MoveHint>();
        hint.CanvasGroup = box.GameObject.AddComponent<CanvasGroup>();
        hint.CanvasGroup.BlocksRaycasts = false;
        hint.Text = Outlined(UiBuilder.Text(UiBuilder.Stretched("Text", box.Transform), "", 46, palette.Light), palette);
        hint.Text.Alignment = TextAnchor.MiddleCenter;
        box.GameObject.SetActive(false);
        return hint;
    }

    private static RectTransform VictoryBanner(Transform root, UiPalette palette)
    {
        var banner = UiBuilder.Centred("Victory", root, new Vector2(0, 120), new Vector2(520, 150));
        UiBuilder.Image(banner, SpritePaths.Ui.Ribbon, palette.Accent).RaycastTarget = false;
        Outlined(UiBuilder.Text(UiBuilder.Stretched("Text", banner.Transform), "VICTORY!", 72, palette.Light), palette);
        banner.GameObject.SetActive(false);
        return banner;
    }
}
