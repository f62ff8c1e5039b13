using Zandrivel.Engine;

namespace Zandrivel.Game;

/// <summary>
/// The settings dialog: three switches for sound, music and vibration, each showing its state by sprite and by
/// "ON" / "OFF", which change the save in memory (it reaches storage with the next save); the comfort options
/// (shakes and flashes, colour-safe enemies, text size, battle speed), saved at once under keys of their own; and the
/// way to the key bindings.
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

    public Button? ButtonShake;
    public Button? ButtonColourSafe;
    public Button? ButtonTextSize;
    public Button? ButtonSpeed;
    public Button? ButtonControls;
    public Text? TextOnOffShake;
    public Text? TextOnOffColourSafe;
    public Text? TextTextSize;
    public Text? TextSpeed;
    /// <summary>What the text size button says for normal and for large text.</summary>
    public string[] TextSizeNames = ["NORMAL", "LARGE"];

    private static ComfortOptions Comfort => PlayerOptions.Instance.Comfort;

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
        ButtonShake?.OnClick.AddListener(OnClickShake);
        ButtonColourSafe?.OnClick.AddListener(OnClickColourSafe);
        ButtonTextSize?.OnClick.AddListener(OnClickTextSize);
        ButtonSpeed?.OnClick.AddListener(OnClickSpeed);
        ButtonControls?.OnClick.AddListener(() => GameController.DialogManager?.DialogControls?.Show());
    }

    public override void Show()
    {
        base.Show();
        var settings = Settings;
        ShowState(ButtonSound, TextOnOffSound, settings.IsSound);
        ShowState(ButtonMusic, TextOnOffMusic, settings.IsMusic);
        ShowState(ButtonVibrate, TextOnOffVibrate, settings.IsVibrate);
        ShowComfort();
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

    public void OnClickShake() => ChangeComfort(c => c.ShakeAndFlash = !c.ShakeAndFlash);

    public void OnClickColourSafe() => ChangeComfort(c => c.ColourSafe = !c.ColourSafe);

    /// <summary>Large text shows at once, in this dialog too.</summary>
    public void OnClickTextSize() => ChangeComfort(c => c.LargeText = !c.LargeText);

    /// <summary>The next battle speed, after the fastest the slowest; a battle takes it when it starts or resumes.</summary>
    public void OnClickSpeed() => ChangeComfort(c => c.NextGameSpeed());

    private void ChangeComfort(Action<ComfortOptions> change)
    {
        change(Comfort);
        PlayerOptions.Instance.Save();
        ShowComfort();
    }

    private void ShowComfort()
    {
        var comfort = Comfort;
        ShowState(ButtonShake, TextOnOffShake, comfort.ShakeAndFlash);
        ShowState(ButtonColourSafe, TextOnOffColourSafe, comfort.ColourSafe);
        if (TextTextSize != null) TextTextSize.Content = TextSizeNames[comfort.LargeText ? 1 : 0];
        if (TextSpeed != null) TextSpeed.Content = comfort.GameSpeed.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) + "x";
    }

    private void ShowState(Button? button, Text? text, bool on)
    {
        if (button != null && button.GetComponentInChildren<Image>(includeInactive: true) is { } image)
            image.Sprite = on ? OnSprite : OffSprite;
        if (text != null) text.Content = on ? "ON" : "OFF";
    }
}
