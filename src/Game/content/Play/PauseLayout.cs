namespace Zandrivel.Game.Content;

using Zandrivel.Game.Content.Data;

/// <summary>What the pause dialog adds to the battle dialogs' look: the way to the settings and the question asked before leaving.</summary>
public sealed record PauseLayout(LabelLayout Settings, string SettingsLabel, string LeaveQuestion)
{
    internal static PauseLayout Read(ContentReader r) => new(
        LabelLayout.Read(r.Object("settings")),
        r.Text("settingsLabel"),
        r.Text("leaveQuestion"));
}
