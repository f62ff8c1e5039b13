/*
 * Builds the question dialog from its content section: Build makes the panel, then gives the
 * dialog component its message text and two buttons, both made by Answer. The message starts
 * empty, so TextMessage has to be filled before the question can be read.
 */
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Ui;

/// <summary>The question dialog: a panel with the question's text (set when asked) above a yes and a no button.</summary>
public sealed class QuestionTemplate : DialogTemplate<DialogQuestion, QuestionLayout>
{
    public const string Key = "question";

    public override string Section => Key;

    protected override QuestionLayout Read(ContentReader section) => QuestionLayout.Read(section);

    protected override GameObject Build(GameContent content, QuestionLayout look)
    {
        var palette = content.Palette;
        var panel = DialogFrame.Panel<DialogQuestion>(content.Dialogs, look.PanelSize, palette, out var dialog);
        dialog.TextMessage = UiBuilder.Label(panel, "Message", look.Message, "", palette.Ink);
        // Lets a long question break into lines within the label's width.
        dialog.TextMessage.Wrap = true;
        dialog.ButtonYes = Answer(panel, "ButtonYes", look.Yes, ButtonColor.Orange, look.YesLabel, palette);
        dialog.ButtonNo = Answer(panel, "ButtonNo", look.No, ButtonColor.Green, look.NoLabel, palette);
        return dialog.GameObject;
    }

    /// <summary>
    /// The label layout doubles as the button's: its position and size place the face, its font
    /// size sets the caption.
    /// </summary>
    private static Button Answer(RectTransform panel, string name, LabelLayout look, ButtonColor color, string label, UiPalette palette) =>
        UiParts.LabelledButton(UiBuilder.Centred(name, panel.Transform, look.Position, look.Size), color, label, look.FontSize, palette);
}
