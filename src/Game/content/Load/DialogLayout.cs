using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

/// <summary>The look of the dialogs: colours, sizes, positions and texts, read from content/dialogs.json.</summary>
public sealed record DialogLayout(
    int SortingOrder,
    Color Backdrop,
    Color PanelColor,
    Color TextColor,
    LoadLayout Load,
    ToastLayout Toast,
    SettingLayout Settings,
    BattleDialogLayout Battle,
    VictoryLayout Victory)
{
    public static DialogLayout Read(ContentReader r) => new(
        r.Integer("sortingOrder"),
        r.Color("backdrop"),
        r.Color("panelColor"),
        r.Color("textColor"),
        LoadLayout.Read(r.Object("load")),
        ToastLayout.Read(r.Object("toast")),
        SettingLayout.Read(r.Object("settings")),
        BattleDialogLayout.Read(r.Object("battle")),
        VictoryLayout.Read(r.Object("victory")));
}
