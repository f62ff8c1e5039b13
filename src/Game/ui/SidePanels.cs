using System.Globalization;
using Zandrivel.Engine;

namespace Zandrivel.Game.Ui;

using Zandrivel.Game.Core;

/// <summary>
/// In a window of another shape than the screen, the bars round it carry the battle's figures: one panel with the
/// stage, its wave progress and the boss's bar while a boss lives, one with the kills, the time and the gold. Beside
/// the screen each takes the room its bar leaves, up to <see cref="MaxWidth"/>, when the bars have
/// <see cref="MinRoom"/>; above and below it they stand when the bars are as tall as the panels. Sizes are in canvas
/// units at the screen's scale.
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

    // the left panel's height without the boss, and where the panels' tops were built to stand beside the screen
    private float _leftHeight = -1f;
    private float _leftTop;
    private float _rightTop;
    private int _kills = -1;
    private long _seconds = -1;

    /// <summary>Where the panels stand: in the bars beside the screen, in those above and below it, or nowhere.</summary>
    public enum PanelPlace { None, Beside, AboveAndBelow }

    /// <summary>Where the panels stood in the last frame.</summary>
    public PanelPlace Place { get; private set; }

    public bool Showing => Place != PanelPlace.None;

    /// <summary>The room each bar leaves beside the screen, in canvas units.</summary>
    public float RoomBeside => Canvas == null || Canvas.ScaleFactor <= 0f ? 0f : (Canvas.Size.X - Host.Display.Viewport.Width / Canvas.ScaleFactor) / 2f;

    /// <summary>The room each bar leaves above and below the screen, in canvas units.</summary>
    public float RoomAbove => Canvas == null || Canvas.ScaleFactor <= 0f ? 0f : (Canvas.Size.Y - Host.Display.Viewport.Height / Canvas.ScaleFactor) / 2f;

    /// <summary>
    /// A window wider than the screen gets a panel in each side bar; a taller one, when its bars hold a panel, gets
    /// the stage's panel above the screen and the figures' below (the boss's bar then stays in the HUD alone).
    /// </summary>
    protected override void LateUpdate()
    {
        if (Left == null || Right == null || Canvas == null) return;
        if (_leftHeight < 0f) (_leftHeight, _leftTop, _rightTop) = (Left.SizeDelta.Y, Left.AnchoredPosition.Y, Right.AnchoredPosition.Y);
        var beside = RoomBeside;
        var above = RoomAbove;
        Place = beside >= MinRoom ? PanelPlace.Beside
            : above >= MathF.Max(_leftHeight, Right.SizeDelta.Y) ? PanelPlace.AboveAndBelow
            : PanelPlace.None;
        Left.GameObject.SetActive(Showing);
        Right.GameObject.SetActive(Showing);
        if (!Showing) return;
        Repeat();
        var half = Canvas.Size / 2f;
        if (Place == PanelPlace.Beside)
        {
            var width = MathF.Min(MaxWidth, beside - 2f * Margin);
            Put(Left, width, -(half.X - beside / 2f), _leftTop);
            Put(Right, width, half.X - beside / 2f, _rightTop);
            return;
        }
        var across = MathF.Min(2f * MaxWidth, Canvas.Size.X - 2f * Margin);
        Put(Left, across, 0f, half.Y - (above - Left.SizeDelta.Y) / 2f);
        Put(Right, across, 0f, -half.Y + (above + Right.SizeDelta.Y) / 2f);
    }

    private static void Put(RectTransform panel, float width, float x, float top)
    {
        panel.SizeDelta = panel.SizeDelta with { X = width };
        panel.AnchoredPosition = new System.Numerics.Vector2(x, top);
    }

    private void Repeat()
    {
        if (Hud != null)
        {
            if (TextStage != null && Hud.TextStage != null) TextStage.Content = Hud.TextStage.Content;
            if (TextGold != null && Hud.TextCoin != null) TextGold.Content = Hud.TextCoin.Content;
            if (WaveBar != null && Hud.Slider != null) WaveBar.Value = Hud.Slider.Value;
            var boss = Place == PanelPlace.Beside && Hud.BossBar is { } bar && bar.GameObject.ActiveSelf ? bar : null;
            Boss?.SetActive(boss != null);
            if (Left != null) Left.SizeDelta = Left.SizeDelta with { Y = _leftHeight + (boss != null ? BossRows : 0f) };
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
