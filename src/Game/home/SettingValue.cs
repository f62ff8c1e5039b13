namespace Zandrivel.Game.Home;

/// <summary>
/// A value the settings dialog shows on one of its rows: how many states it has, which one it is in, and the step to
/// the next. State 1 of a two-state value is "on".
/// </summary>
public sealed class SettingValue(string key, int states, Func<int> current, Action<int> set)
{
    public string Key { get; } = key;

    public int States { get; } = states;

    /// <summary>The state now, or -1 when the value is none of its states.</summary>
    public int Current => current();

    /// <summary>The next state, after the last the first; the change is kept as the value keeps it.</summary>
    public void Step() => set((Current + 1) % States);
}
