using System.Numerics;

namespace Zandrivel.Game.Content;

/// <summary>
/// The dialogs that end or interrupt a battle (pause, defeat, second chance): a panel with a title and a column of
/// buttons; the second chance, on a taller panel, adds its countdown ring.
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
    string GameoverTitle,
    string GameoverMessage,
    float MessageFontSize,
    string SecondChanceTitle,
    Vector2 SecondChancePanelSize,
    float SecondChanceTitleY,
    Vector2 ClockSize,
    float ClockY,
    float TimeFontSize)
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
        r.Text("gameoverTitle"),
        r.Text("gameoverMessage"),
        r.Number("messageFontSize", min: 1),
        r.Text("secondChanceTitle"),
        r.Size("secondChancePanelSize"),
        r.Number("secondChanceTitleY"),
        r.Size("clockSize"),
        r.Number("clockY"),
        r.Number("timeFontSize", min: 1));
}
