using Zandrivel.Engine;
using Zandrivel.Game.Art;

namespace Zandrivel.Game.Content;

/// <summary>The pause dialog: continue on top, home below.</summary>
public sealed class PauseTemplate : DialogTemplate<DialogPause>
{
    public override GameObject Build(GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var layout = content.Dialogs;
        var palette = content.Palette;
        var panel = BattleDialogParts.Panel<DialogPause>(layout, palette, layout.Battle.PauseTitle, out var dialog);
        dialog.ButtonContinue = BattleDialogParts.Button(panel, layout.Battle, palette, "ButtonContinue", 0, ButtonColor.Green, "CONTINUE");
        dialog.ButtonHome = BattleDialogParts.Button(panel, layout.Battle, palette, "ButtonHome", 1, ButtonColor.Orange, "HOME");
        return dialog.GameObject;
    }
}
