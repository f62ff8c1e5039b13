/*
 * Gathers the settings of the dialogs into one record, which DialogRig hands to the template
 * builders. Read takes the sorting order and backdrop itself and passes each nested object to the
 * section record that knows its fields. A new section needs a constructor parameter and a matching
 * argument in the same position.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

/// <summary>The look of the dialogs: sizes, positions, texts and the backdrop's dimming, read from content/dialogs.json.</summary>
public sealed record DialogLayout(
    int SortingOrder,
    Color Backdrop,
    LoadLayout Load,
    ToastLayout Toast,
    SettingLayout Settings,
    ControlsLayout Controls,
    RecordsLayout Records,
    HeroDetailLayout HeroDetail,
    BattleDialogLayout Battle,
    VictoryLayout Victory)
{
    public static DialogLayout Read(ContentReader r) => new(
        r.Integer("sortingOrder"),
        r.Color("backdrop"),
        LoadLayout.Read(r.Object("load")),
        ToastLayout.Read(r.Object("toast")),
        SettingLayout.Read(r.Object("settings")),
        ControlsLayout.Read(r.Object("controls")),
        RecordsLayout.Read(r.Object("records")),
        HeroDetailLayout.Read(r.Object("heroDetail")),
        BattleDialogLayout.Read(r.Object("battle")),
        VictoryLayout.Read(r.Object("victory")));
}
