/*
 * Drives the settings dialog the way a player does, by clicks and key presses, and checks both
 * what it shows and what it changes. OpenSettings gives the dialog its two sprites, shows it and
 * runs some frames; Switch, Setting and Shown then let one test body serve the three switches. The
 * switches write to the saved SettingConfig, while the comfort rows write to PlayerOptions. Each
 * test builds its own DialogsLayer before it touches either.
 */
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Fixture;

namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Core;
using Zandrivel.Game.Home;
using Zandrivel.Game.Ui;

public class DialogSettingTests
{
    /// <summary>
    /// The two sprites differ in texture and name, so comparing them tells which one a switch is
    /// showing.
    /// </summary>
    private static readonly Sprite On = new(new Texture(1, 4, 4, "on"), new Rect(0, 0, 4, 4), new(0.5f, 0.5f), name: "On");
    private static readonly Sprite Off = new(new Texture(2, 4, 4, "off"), new Rect(0, 0, 4, 4), new(0.5f, 0.5f), name: "Off");

    /// <summary>
    /// Read through Preference on every use, not kept in a field, so a test always looks at the
    /// save that is current at that moment.
    /// </summary>
    private static SettingConfig Save => Preference.Instance.DataGame.SettingConfig;

    /// <summary>
    /// The sprites must be set before Show, because opening is when the switches first draw their
    /// state. The 0.3 s of frames give the dialog time to open before a test clicks in it.
    /// </summary>
    private static DialogSetting OpenSettings(DialogsLayer f)
    {
        var dialog = f.Dialogs.DialogSetting!;
        dialog.OnSprite = On;
        dialog.OffSprite = Off;
        dialog.Show();
        f.Host.StepSeconds(0.3f, HostLayer.Frame);
        return dialog;
    }

    /// <summary>
    /// Keys other than "sound" and "music" fall through to vibrate. Setting has the same fallback,
    /// so a new switch needs its own case in both, or it would be tested as vibrate.
    /// </summary>
    private static (Button Button, Text Text) Switch(DialogSetting d, string which) => which switch
    {
        "sound" => (d.ButtonSound!, d.TextOnOffSound!),
        "music" => (d.ButtonMusic!, d.TextOnOffMusic!),
        _ => (d.ButtonVibrate!, d.TextOnOffVibrate!),
    };

    private static bool Setting(string which) => which switch
    {
        "sound" => Save.IsSound,
        "music" => Save.IsMusic,
        _ => Save.IsVibrate,
    };

    /// <summary>
    /// Text and sprite are compared as a pair, so a switch that updates just one of them fails. The
    /// image is found even when its object is inactive.
    /// </summary>
    private static (string Text, Sprite? Sprite) Shown(Button button, Text text) =>
        (text.Content, button.GetComponentInChildren<Image>(includeInactive: true)!.Sprite);

    /// <summary>
    /// Two clicks cover both directions. The first assertion also fixes the starting point: all
    /// three settings are on in a new save.
    /// </summary>
    [Theory]
    [InlineData("sound")]
    [InlineData("music")]
    [InlineData("vibrate")]
    public void Each_switch_flips_its_setting_and_shows_it(string which)
    {
        using var f = new DialogsLayer();
        var dialog = OpenSettings(f);
        var (button, text) = Switch(dialog, which);
        Assert.Equal(("ON", On), Shown(button, text));

        f.Click(button);
        Assert.False(Setting(which));
        Assert.Equal(("OFF", Off), Shown(button, text));

        f.Click(button);
        Assert.True(Setting(which));
        Assert.Equal(("ON", On), Shown(button, text));
    }

    [Fact]
    public void Opening_shows_the_saved_state_of_every_switch()
    {
        using var f = new DialogsLayer();
        // Set before the dialog opens, since it is the opening that is under test. Music stays on,
        // so a switch wired to its neighbour's setting would show the wrong state.
        Save.IsSound = false;
        Save.IsVibrate = false;
        var dialog = OpenSettings(f);

        Assert.Equal(("OFF", Off), Shown(dialog.ButtonSound!, dialog.TextOnOffSound!));
        Assert.Equal(("ON", On), Shown(dialog.ButtonMusic!, dialog.TextOnOffMusic!));
        Assert.Equal(("OFF", Off), Shown(dialog.ButtonVibrate!, dialog.TextOnOffVibrate!));
    }

    [Fact]
    public void The_music_switch_stops_and_restarts_the_menu_music()
    {
        using var f = new DialogsLayer();
        // The clip has to be registered under the menu music's name before PlayLoop asks for it.
        // The check after opening then proves that the loop was running, so its absence after the
        // click means something.
        f.Host.Resources.Register(DATA_RESOURCES.AUDIO.BACKGROUND_MENU, new AudioClip(DATA_RESOURCES.AUDIO.BACKGROUND_MENU, new float[4410]));
        f.Audio.PlayLoop(DATA_RESOURCES.AUDIO.BACKGROUND_MENU);
        var dialog = OpenSettings(f);
        Assert.Contains(DATA_RESOURCES.AUDIO.BACKGROUND_MENU, f.Sound.Looping);

        f.Click(dialog.ButtonMusic!);
        Assert.DoesNotContain(DATA_RESOURCES.AUDIO.BACKGROUND_MENU, f.Sound.Looping);

        f.Click(dialog.ButtonMusic!);
        Assert.Contains(DATA_RESOURCES.AUDIO.BACKGROUND_MENU, f.Sound.Looping);
        Assert.True(Save.IsMusic);
    }

    [Fact]
    public void The_switches_change_the_save_that_is_written_next()
    {
        using var f = new DialogsLayer();
        var dialog = OpenSettings(f);
        f.Click(dialog.ButtonVibrate!);
        // Saving is called explicitly and the stored text is read back. IsSound still being true
        // shows that the click on vibrate changed its own entry and left its neighbour alone.
        Preference.Instance.SaveData();

        var stored = f.Host.Preferences.GetString(Preference.DATA, "");
        Assert.Contains("<IsVibrate>false</IsVibrate>", stored);
        Assert.Contains("<IsSound>true</IsSound>", stored);
    }

    [Fact]
    public void The_close_button_and_esc_both_close_the_dialog()
    {
        using var f = new DialogsLayer();
        var dialog = OpenSettings(f);
        f.Click(dialog.ButtonClose!);
        Assert.False(dialog.GameObject.ActiveSelf);

        // The dialog has to be opened again before Escape is pressed; otherwise it would still be
        // closed from the button and the last check would prove nothing.
        dialog.Show();
        f.Host.StepSeconds(0.3f, HostLayer.Frame);
        f.Press(Key.Escape);
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Turns a missing row into an error that names its key, in place of a null reference further
    /// on.
    /// </summary>
    private static SettingRow Row(DialogSetting d, string key) => d.Row(key) ?? throw new InvalidOperationException($"no {key} row");

    [Fact]
    public void The_comfort_buttons_change_the_options_show_them_and_save_them_at_once()
    {
        using var f = new DialogsLayer();
        var preferences = (MemoryPreferences)f.Host.Preferences;
        var dialog = OpenSettings(f);
        var (shake, colourSafe, textSize, speed) = (Row(dialog, "shakeAndFlash"), Row(dialog, "colourSafe"), Row(dialog, "largeText"), Row(dialog, "gameSpeed"));
        Assert.Equal(("ON", On), Shown(shake.Button, shake.State));
        Assert.Equal(("OFF", Off), Shown(colourSafe.Button, colourSafe.State));
        Assert.Equal(("NORMAL", "1x"), (textSize.State.Content, speed.State.Content));
        // Counted after opening, so saves made during set-up don't matter. The four clicks below
        // must add exactly four, one per change.
        var saves = preferences.SaveCount;

        f.Click(shake.Button);
        f.Click(colourSafe.Button);
        f.Click(textSize.Button);
        f.Click(speed.Button);

        var comfort = PlayerOptions.Instance.Comfort;
        // One click moves each option one step from its default: shake goes off, colour-safe and
        // large text go on, and speed goes from 1 to 1.25.
        Assert.Equal((false, true, true, 1.25f), (comfort.ShakeAndFlash, comfort.ColourSafe, comfort.LargeText, comfort.GameSpeed));
        Assert.Equal(("OFF", Off), Shown(shake.Button, shake.State));
        Assert.Equal(("ON", On), Shown(colourSafe.Button, colourSafe.State));
        Assert.Equal(("LARGE", "1.25x"), (textSize.State.Content, speed.State.Content));
        // The new text scale must reach the running UI as well as the stored options.
        Assert.Equal(ComfortOptions.LargeTextScale, f.Host.Ui.TextScale);
        Assert.Equal(saves + 4, preferences.SaveCount);
        Assert.Contains("\"largeText\":true", preferences.GetString(PlayerOptions.COMFORT));

        // Speed is not a plain on/off pair: the click after 1.25x leads to 0.75x, not back to 1x.
        f.Click(speed.Button);
        Assert.Equal("0.75x", speed.State.Content);
    }

    [Fact]
    public void The_rows_are_the_contents_rows_in_order_each_showing_a_known_value()
    {
        using var f = new DialogsLayer();
        var dialog = OpenSettings(f);
        var look = TestContent.Shipped.Dialogs.Look<Zandrivel.Game.Content.SettingLayout>(Zandrivel.Game.Content.SettingTemplate.Key);

        // Compared unsorted, because the content file decides the order of the rows. The last
        // check sorts both sides, as it is about which keys exist and not about their order.
        Assert.Equal(look.Lines.Select(l => l.Key), dialog.Rows.Select(r => r.Key));
        Assert.All(dialog.Rows, r => Assert.NotNull(SettingValues.Find(r.Key)));
        // Every value the dialog can show has its row: an option left out of content could not be changed.
        Assert.Equal(SettingValues.All.Select(v => v.Key).Order(), dialog.Rows.Select(r => r.Key).Order());
    }

    [Fact]
    public void The_controls_button_opens_the_key_bindings_over_the_settings()
    {
        using var f = new DialogsLayer();
        var dialog = OpenSettings(f);
        f.Click(dialog.ButtonControls!);
        var controls = f.Dialogs.DialogControls!;
        Assert.True(controls.GameObject.ActiveSelf);
        // Being active is not enough: the key bindings must come later among the siblings than the
        // settings to lie over them.
        Assert.True(controls.Transform.GetSiblingIndex() > dialog.Transform.GetSiblingIndex());
    }

    [Fact]
    public void Quit_on_the_home_page_asks_the_window_to_close_at_once_with_no_question()
    {
        using var f = new DialogsLayer();
        var dialog = OpenSettings(f);
        // Checked before the click, so the request seen afterwards can only come from the button.
        Assert.False(f.Host.Application.QuitRequested);

        f.Click(dialog.ButtonQuit!);
        Assert.True(f.Host.Application.QuitRequested);
        Assert.False(RootLayer.Shown(f.Dialogs.Dialog<DialogQuestion>()));
    }
}
