namespace Zandrivel.Game.Home;

using Zandrivel.Game.Core;

/// <summary>
/// Every value the settings dialog can show, by the key its row names in content: the save's sound, music and
/// vibration switches, then each comfort option.
/// </summary>
public static class SettingValues
{
    public const string Sound = "sound";
    public const string Music = "music";
    public const string Vibrate = "vibrate";

    private static SettingConfig Settings => Preference.Instance.DataGame.SettingConfig;

    public static readonly IReadOnlyList<SettingValue> All =
    [
        Switch(Sound, () => Settings.IsSound, on => Settings.IsSound = on),
        Switch(Music, () => Settings.IsMusic, on =>
        {
            Settings.IsMusic = on;
            PlayMenuMusic(on);
        }),
        Switch(Vibrate, () => Settings.IsVibrate, on => Settings.IsVibrate = on),
        .. ComfortOptions.All.Select(Comfort),
    ];

    /// <summary>The value of <paramref name="key"/>, if there is one.</summary>
    public static SettingValue? Find(string key)
    {
        foreach (var value in All)
            if (value.Key == key) return value;
        return null;
    }

    /// <summary>A switch of the save: it changes the save in memory, which reaches storage with the next save.</summary>
    private static SettingValue Switch(string key, Func<bool> get, Action<bool> set) => new(key, 2, () => get() ? 1 : 0, state =>
    {
        set(state == 1);
        Preference.Instance.MarkChanged();
    });

    /// <summary>A comfort option, saved at once under its own key.</summary>
    private static SettingValue Comfort(ComfortOption option) => new(option.Key, option.States, () => option.Current(PlayerOptions.Instance.Comfort), state =>
    {
        option.Set(PlayerOptions.Instance.Comfort, state);
        PlayerOptions.Instance.Save();
    });

    /// <summary>Music on starts the menu music looping; off stops it.</summary>
    private static void PlayMenuMusic(bool on)
    {
        var audio = GameController.AudioController;
        if (audio == null) return;
        if (on) audio.PlayLoop(DATA_RESOURCES.AUDIO.BACKGROUND_MENU);
        else audio.StopBackgroundMusic(DATA_RESOURCES.AUDIO.BACKGROUND_MENU);
    }
}
