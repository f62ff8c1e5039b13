using System.Numerics;

namespace Zandrivel.Game.Content.Data;

/// <summary>
/// The dialogs that end or interrupt a battle (pause, second chance; the defeat dialog borrows the buttons): a panel
/// with a title and a column of buttons; the second chance, on a taller panel, adds its countdown ring, the revive
/// button's label (another while the revive is free) and, under the column, the smaller button that declines.
/// </summary>
public sealed record BattleDialogLayout(
    Vector2 PanelSize,
    float TitleFontSize,
    float TitleY,
    Vector2 ButtonSize,
    float ButtonFontSize,
    float FirstButtonY,
    float ButtonSpacing,
    string PauseTitle,
    string SecondChanceTitle,
    Vector2 SecondChancePanelSize,
    float SecondChanceTitleY,
    Vector2 ClockSize,
    float ClockY,
    float TimeFontSize,
    string Revive,
    string FreeRevive,
    string NoThanks,
    float NoThanksY,
    Vector2 NoThanksSize,
    float NoThanksFontSize)
{
    internal static BattleDialogLayout Read(ContentReader r) => new(
        r.Size("panelSize"),
        r.Number("titleFontSize", min: 1),
        r.Number("titleY"),
        r.Size("buttonSize"),
        r.Number("buttonFontSize", min: 1),
        r.Number("firstButtonY"),
        r.Number("buttonSpacing", min: 0),
        r.Text("pauseTitle"),
        r.Text("secondChanceTitle"),
        r.Size("secondChancePanelSize"),
        r.Number("secondChanceTitleY"),
        r.Size("clockSize"),
        r.Number("clockY"),
        r.Number("timeFontSize", min: 1),
        r.Text("revive"),
        r.Text("freeRevive"),
        r.Text("noThanks"),
        r.Number("noThanksY"),
        r.Size("noThanksSize"),
        r.Number("noThanksFontSize", min: 1));
}
