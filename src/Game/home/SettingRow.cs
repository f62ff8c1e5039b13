using Zandrivel.Engine;

namespace Zandrivel.Game.Home;

/// <summary>A row of the settings dialog: the <see cref="SettingValues"/> key it shows, its control, and its states' names.</summary>
[Serializable]
public sealed class SettingRow(string key, string[] names, Button button, Text state)
{
    public string Key { get; } = key;

    /// <summary>What the value button says for each state; none for an on/off switch.</summary>
    public string[] Names { get; } = names;

    public Button Button { get; } = button;

    /// <summary>The text that shows the state: "ON" / "OFF" beside a switch, the state's name on a value button.</summary>
    public Text State { get; } = state;

    public bool IsSwitch => Names.Length == 0;
}
