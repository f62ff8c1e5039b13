using Zandrivel.Engine;

namespace Zandrivel.Game.Core;

/// <summary>
/// The player's key bindings and comfort options, kept under preference keys of their own beside the save, so the
/// save's stored form stays what older builds read. Read on first use; every change is written at once.
/// </summary>
public sealed class PlayerOptions
{
    public const string KEYS = "Zandrivel.Keys";
    public const string COMFORT = "Zandrivel.Comfort";

    internal PlayerOptions()
    {
        var host = Host.Current;
        var preferences = host.Preferences;
        void Warn(string message) => host.Log.Warning(message);
        Keys = preferences.HasKey(KEYS) ? KeyBindings.FromJson(preferences.GetString(KEYS), Warn) : new KeyBindings();
        Comfort = preferences.HasKey(COMFORT) ? ComfortOptions.FromJson(preferences.GetString(COMFORT), Warn) : new ComfortOptions();
    }

    /// <summary>The one set of this host, read on first access.</summary>
    public static PlayerOptions Instance => GameSingletons.Current.PlayerOptions;

    public KeyBindings Keys { get; }
    public ComfortOptions Comfort { get; }

    /// <summary>Writes both keys and has the preferences saved; shows the text size at once.</summary>
    public void Save()
    {
        var host = Host.Current;
        host.Preferences.SetString(KEYS, Keys.ToJson());
        host.Preferences.SetString(COMFORT, Comfort.ToJson());
        host.Preferences.Save();
        Apply(host);
    }

    /// <summary>Makes the host show what the options ask for that is not read where it is used.</summary>
    public void Apply(Host host) => host.Ui.TextScale = Comfort.TextScale;
}
