using System.Numerics;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Content.Data;

/// <summary>The question dialog: a panel, the question's text, and the yes and no buttons side by side.</summary>
public sealed record QuestionLayout(Vector2 PanelSize, LabelLayout Message, LabelLayout Yes, string YesLabel, LabelLayout No, string NoLabel)
{
    internal static QuestionLayout Read(ContentReader r) => new(
        r.Size("panelSize"),
        LabelLayout.Read(r.Object("message")),
        LabelLayout.Read(r.Object("yes")),
        r.Text("yesLabel"),
        LabelLayout.Read(r.Object("no")),
        r.Text("noLabel"));
}
