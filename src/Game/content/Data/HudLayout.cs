using System.Numerics;

namespace Zandrivel.Game.Content.Data;

/// <summary>
/// The battle HUD's places and sizes, read from content/hud.json: margins from the top and the sides, the band at the
/// top that the HUD covers, the gold box, the stage label and its bar, the pause button, the pickup timers, the
/// three messages in the middle of the screen, and the panels beside the screen in wide windows.
/// </summary>
public sealed record HudLayout(
    float TopMargin,
    float SideMargin,
    float BandHeight,
    HudLayout.GoldBox Gold,
    HudLayout.StageLabel Stage,
    Vector2 PauseSize,
    HudLayout.TimerColumn Timers,
    LabelLayout BossBanner,
    string BossText,
    HudLayout.BossBarBox BossBar,
    LabelLayout MoveHint,
    LabelLayout VictoryBanner,
    string VictoryText,
    HudLayout.SidePanelBox SidePanels)
{
    /// <summary>
    /// The panels in the bars of a window wider than the screen: shown when a bar has <c>minRoom</c>, each at most
    /// <c>maxWidth</c> wide with <c>margin</c> to its bar's edges, rows of <c>rowHeight</c>, the labels of the figures.
    /// </summary>
    public sealed record SidePanelBox(float MinRoom, float MaxWidth, float Margin, float RowHeight, float FontSize, float TitleSize,
        string Waves, string Kills, string Time, string Gold);

    /// <summary>The gold box: its size, the count's font and inset from the box's sides, and the coin left of the count.</summary>
    public sealed record GoldBox(Vector2 Size, float FontSize, float TextInset, float IconX, Vector2 IconSize);

    /// <summary>The stage's name and, <c>barY</c> below its top, the progress bar.</summary>
    public sealed record StageLabel(Vector2 Size, float FontSize, float BarY, Vector2 BarSize);

    /// <summary>The boss's bar, <c>y</c> below the top margin and centred, its name written inside it; it stands in for the wave bar.</summary>
    public sealed record BossBarBox(float Y, Vector2 Size, float FontSize);

    /// <summary>The aura and shield timers, squares of <c>size</c> down the left, the first <c>firstY</c> below the top margin.</summary>
    public sealed record TimerColumn(float Size, float FirstY, float Gap);

    internal static HudLayout Read(ContentReader r)
    {
        var gold = r.Object("gold");
        var stage = r.Object("stage");
        var timers = r.Object("timers");
        var bossBar = r.Object("bossBar");
        var side = r.Object("sidePanels");
        return new(
            r.Number("topMargin", min: 0),
            r.Number("sideMargin", min: 0),
            r.Number("bandHeight", min: 0),
            new GoldBox(gold.Size("size"), gold.Number("fontSize", min: 1), gold.Number("textInset", min: 0), gold.Number("iconX"), gold.Size("iconSize")),
            new StageLabel(stage.Size("size"), stage.Number("fontSize", min: 1), stage.Number("barY"), stage.Size("barSize")),
            r.Size("pauseSize"),
            new TimerColumn(timers.Number("size", min: 1), timers.Number("firstY"), timers.Number("gap", min: 0)),
            LabelLayout.Read(r.Object("bossBanner")),
            r.Text("bossText"),
            new BossBarBox(bossBar.Number("y", min: 0), bossBar.Size("size"), bossBar.Number("fontSize", min: 1)),
            LabelLayout.Read(r.Object("moveHint")),
            LabelLayout.Read(r.Object("victoryBanner")),
            r.Text("victoryText"),
            new SidePanelBox(side.Number("minRoom", min: 0), side.Number("maxWidth", min: 1), side.Number("margin", min: 0),
                side.Number("rowHeight", min: 1), side.Number("fontSize", min: 1), side.Number("titleSize", min: 1),
                side.Text("waves"), side.Text("kills"), side.Text("time"), side.Text("gold")));
    }
}
