/*
 * Builds the pause dialog out of the panel and buttons the battle dialogs share, then adds what
 * comes from its own "pause" section. Read turns that section into a PauseLayout, and Build takes
 * such a layout together with the game's content.
 */
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Ui;

/// <summary>The pause dialog: continue on top, home below, and the settings under them.</summary>
public sealed class PauseTemplate : DialogTemplate<DialogPause, PauseLayout>
{
    public const string Key = "pause";

    public override string Section => Key;

    protected override PauseLayout Read(ContentReader section) => PauseLayout.Read(section);

    protected override GameObject Build(GameContent content, PauseLayout look)
    {
        var layout = content.Dialogs;
        var palette = content.Palette;
        var panel = BattleDialogParts.Panel<DialogPause>(layout, palette, layout.Battle.PauseTitle, out var dialog);
        dialog.ButtonContinue = BattleDialogParts.Button(panel, layout.Battle, palette, "ButtonContinue", 0, ButtonColor.Green, "CONTINUE");
        dialog.ButtonHome = BattleDialogParts.Button(panel, layout.Battle, palette, "ButtonHome", 1, ButtonColor.Orange, "HOME");
        // The two buttons above are placed by an index and the shared battle layout; this one has
        // a position and size of its own, so changing that layout does not move it.
        var settings = UiBuilder.Centred("ButtonSettings", panel.Transform, look.Settings.Position, look.Settings.Size);
        dialog.ButtonSettings = UiParts.LabelledButton(settings, ButtonColor.Blue, look.SettingsLabel, look.Settings.FontSize, palette);
        dialog.LeaveQuestion = look.LeaveQuestion;
        return dialog.GameObject;
    }
}
