using System.Globalization;
using Zandrivel.Engine;

namespace Zandrivel.Game.Ui;

using Zandrivel.Game.Core;

/// <summary>
/// In a window wider than the screen, the bars at its sides carry the battle's figures: on the left the stage, its
/// wave progress and the boss's bar while a boss lives; on the right the kills, the time and the gold. Each panel
/// takes the room its bar leaves, up to <see cref="MaxWidth"/>; bars narrower than <see cref="MinRoom"/> show none.
/// Sizes are in canvas units at the screen's scale.
/// </summary>
public sealed class SidePanels : BaseController
{
    public Canvas? Canvas;
    /// <summary>The HUD whose stage, wave bar, gold and boss bar the panels repeat.</summary>
    public UIGamePlay? Hud;
    public RectTransform? Left;
    public RectTransform? Right;
    public Text? TextStage;
    public Slider? WaveBar;
    /// <summary>The boss's name and bar, shown while the HUD shows its boss.</summary>
    public GameObject? Boss;
    public Text? TextBoss;
    public Slider? BossBar;
    public Text? TextKills;
    public Text? TextTime;
    public Text? TextGold;
    /// <summary>How much taller the left panel grows while it shows the boss.</summary>
    public float BossRows;
    public float MinRoom = 200f;
    public float MaxWidth = 320f;
    public float Margin = 24f;

    private float _leftHeight = -1f;
    private int _kills = -1;
    private long _seconds = -1;

    /// <summary>Whether the bars are wide enough for the panels, as of the last frame.</summary>
    public bool Showing { get; private set; }

    /// <summary>The room each bar leaves beside the screen, in canvas units.</summary>
    public float Room
    {
        get
        {
            if (Canvas == null || Canvas.ScaleFactor <= 0f) return 0f;
            return (Canvas.Size.X - Host.Display.Viewport.Width / Canvas.ScaleFactor) / 2f;
        }
    }

    protected override void LateUpdate()
    {
        var room = Room;
        Showing = room >= MinRoom;
        var width = MathF.Min(MaxWidth, room - 2f * Margin);
        Place(Left, 1f, width);
        Place(Right, -1f, width);
        if (!Showing) return;
        Repeat();
    }

    /// <summary>A panel centred in its bar: <paramref name="side"/> 1 for the left bar, -1 for the right.</summary>
    private void Place(RectTransform? panel, float side, float width)
    {
        if (panel == null) return;
        panel.GameObject.SetActive(Showing);
        if (!Showing) return;
        var half = Room / 2f;
        var canvasHalf = Canvas!.Size.X / 2f;
        var size = panel.SizeDelta;
        panel.SizeDelta = size with { X = width };
        var position = panel.AnchoredPosition;
        panel.AnchoredPosition = position with { X = -side * (canvasHalf - half) };
    }

    private void Repeat()
    {
        if (Hud != null)
        {
            if (TextStage != null && Hud.TextStage != null) TextStage.Content = Hud.TextStage.Content;
            if (TextGold != null && Hud.TextCoin != null) TextGold.Content = Hud.TextCoin.Content;
            if (WaveBar != null && Hud.Slider != null) WaveBar.Value = Hud.Slider.Value;
            var boss = Hud.BossBar is { } bar && bar.GameObject.ActiveSelf ? bar : null;
            Boss?.SetActive(boss != null);
            if (Left != null)
            {
                if (_leftHeight < 0f) _leftHeight = Left.SizeDelta.Y;
                Left.SizeDelta = Left.SizeDelta with { Y = _leftHeight + (boss != null ? BossRows : 0f) };
            }
            if (boss != null)
            {
                if (TextBoss != null && boss.TextName != null) TextBoss.Content = boss.TextName.Content;
                if (BossBar != null && boss.Slider != null) BossBar.Value = boss.Slider.Value;
            }
        }
        if (PlayController is not { } battle) return;
        if (battle.NumEnemyKill != _kills && TextKills != null)
        {
            _kills = battle.NumEnemyKill;
            TextKills.Content = _kills.ToString(CultureInfo.InvariantCulture);
        }
        var seconds = (long)MathF.Floor(MathF.Max(0f, battle.BattleTime));
        if (seconds != _seconds && TextTime != null)
        {
            _seconds = seconds;
            TextTime.Content = FormatUtil.FormatTime(seconds, false);
        }
    }
}
