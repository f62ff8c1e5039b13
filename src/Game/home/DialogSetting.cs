using Zandrivel.Engine;

namespace Zandrivel.Game;

/// <summary>
/// The settings dialog: three switches for sound, music and vibration, each showing its state by sprite and by
/// "ON" / "OFF". The switches change the save in memory; it reaches storage with the next save.
/// </summary>
public class DialogSetting : Popup
{
    public Button? ButtonClose;
    public Button? ButtonSound;
    public Button? ButtonMusic;
    public Button? ButtonVibrate;
    public Text? TextOnOffSound;
    public Text? TextOnOffMusic;
    public Text? TextOnOffVibrate;
    public Sprite? OnSprite;
    public Sprite? OffSprite;

    private static SettingConfig Settings => Preference.Instance.DataGame.SettingConfig;

    public override bool ClosesOnEscape => true;

    /// <summary>Once, the first time the dialog is active: wires the buttons.</summary>
    protected override void Awake()
    {
        base.Awake();
        ButtonClose?.OnClick.AddListener(Hide);
        ButtonSound?.OnClick.AddListener(OnClickSound);
        ButtonMusic?.OnClick.AddListener(OnClickMusic);
        ButtonVibrate?.OnClick.AddListener(OnClickVibrate);
    }

    public override void Show()
    {
        base.Show();
        var settings = Settings;
        ShowState(ButtonSound, TextOnOffSound, settings.IsSound);
        ShowState(ButtonMusic, TextOnOffMusic, settings.IsMusic);
        ShowState(ButtonVibrate, TextOnOffVibrate, settings.IsVibrate);
    }

    public void OnClickSound()
    {
        var settings = Settings;
        settings.IsSound = !settings.IsSound;
        Preference.Instance.MarkChanged();
        ShowState(ButtonSound, TextOnOffSound, settings.IsSound);
    }

    /// <summary>Music on starts the menu music looping; off stops it.</summary>
    public void OnClickMusic()
    {
        var settings = Settings;
        settings.IsMusic = !settings.IsMusic;
        Preference.Instance.MarkChanged();
        ShowState(ButtonMusic, TextOnOffMusic, settings.IsMusic);
        var audio = GameController.AudioController;
        if (audio == null) return;
        if (settings.IsMusic) audio.PlayLoop(DATA_RESOURCES.AUDIO.BACKGROUND_MENU);
        else audio.StopBackgroundMusic(DATA_RESOURCES.AUDIO.BACKGROUND_MENU);
    }

    public void OnClickVibrate()
    {
        var settings = Settings;
        settings.IsVibrate = !settings.IsVibrate;
        Preference.Instance.MarkChanged();
        ShowState(ButtonVibrate, TextOnOffVibrate, settings.IsVibrate);
    }

    private void ShowState(Button? button, Text? text, bool on)
    {
        if (button != null && button.GetComponentInChildren<Image>(includeInactive: true) is { } image)
            image.Sprite = on ? OnSprite : OffSprite;
        if (text != null) text.Content = on ? "ON" : "OFF";
    }
}
