/*
 * Checks the press feedback that UiBuilder.Button attaches through AdditionButton: a click sound
 * and, depending on EFFECT_TYPE, a shrink while held. MakeButton puts a button on its own canvas,
 * then the tests drive the mouse and step frames, reading the button's scale, the sound history
 * and the OnClick count.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Ui;

namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Content;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;

public class AdditionButtonTests
{
    /// <summary>
    /// Registers the click sound before building the button, and steps one frame so the new objects
    /// have run once before a test presses anything.
    /// </summary>
    private static (Button Button, AdditionButton Effect) MakeButton(DialogsLayer f, EFFECT_TYPE effect)
    {
        f.Host.Resources.Register(DATA_RESOURCES.AUDIO.EFFECT_CLICK, new AudioClip(DATA_RESOURCES.AUDIO.EFFECT_CLICK, new float[441]));
        var canvas = new GameObject("Menu") { Clock = ObjectClock.RealTime }.AddComponent<Canvas>();
        var rt = UiBuilder.Centred("Button", canvas.Transform, Vector2.Zero, new Vector2(200, 100));
        UiBuilder.Fill(rt, Color.Blue);
        var button = UiBuilder.Button(rt, effect);
        f.Host.Step(HostLayer.Frame);
        return (button, button.GetComponent<AdditionButton>()!);
    }

    private static int Clicks(DialogsLayer f) => f.Sound.History.Count(p => p.Clip == DATA_RESOURCES.AUDIO.EFFECT_CLICK);

    [Fact]
    public void A_held_button_shrinks_on_real_time_and_grows_back_when_let_go()
    {
        using var f = new DialogsLayer();
        var (button, _) = MakeButton(f, EFFECT_TYPE.NORMAL);
        // Stops scaled time, so the shrink and the growth below can only finish if they run on
        // real time.
        f.Host.Time.TimeScale = 0f;
        var clicked = 0;
        button.OnClick.AddListener(() => clicked++);

        f.Input.MousePosition = f.WindowCentreOf(button.GetComponent<RectTransform>()!);
        f.Input.IsMouseDown = true;
        f.Host.StepSeconds(0.3f, HostLayer.Frame);
        Assert.Equal(0.95f, button.Transform.LocalScale.X, 4);
        // The sound is already counted while the mouse is still down; the click itself is checked
        // after the release.
        Assert.Equal(1, Clicks(f));

        f.Input.IsMouseDown = false;
        f.Host.StepSeconds(0.3f, HostLayer.Frame);
        Assert.Equal(1f, button.Transform.LocalScale.X, 4);
        Assert.Equal(1, clicked);
    }

    [Fact]
    public void A_button_without_the_effect_clicks_and_sounds_but_does_not_shrink()
    {
        using var f = new DialogsLayer();
        var (button, _) = MakeButton(f, EFFECT_TYPE.NOEFF);
        var clicked = 0;
        button.OnClick.AddListener(() => clicked++);

        f.Input.MousePosition = f.WindowCentreOf(button.GetComponent<RectTransform>()!);
        f.Input.IsMouseDown = true;
        // Tests the scale on every held frame, because a check at the end alone would miss a brief
        // shrink and recovery.
        for (var i = 0; i < 15; i++)
        {
            f.Host.Step(HostLayer.Frame);
            Assert.Equal(Vector3.One, button.Transform.LocalScale);
        }
        f.Input.IsMouseDown = false;
        f.Host.StepSeconds(0.3f, HostLayer.Frame);

        Assert.Equal(1, clicked);
        Assert.Equal(1, Clicks(f));
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void The_click_is_silent_when_the_player_switched_sound_off()
    {
        using var f = new DialogsLayer();
        var (button, _) = MakeButton(f, EFFECT_TYPE.NORMAL);
        // Switched off after the button is built, so a setting read only during construction would
        // fail here.
        Preference.Instance.DataGame.SettingConfig.IsSound = false;
        f.Click(button);
        Assert.Equal(0, Clicks(f));
    }

    [Fact]
    public void A_quick_tap_ends_at_full_size()
    {
        using var f = new DialogsLayer();
        var (button, _) = MakeButton(f, EFFECT_TYPE.NORMAL);
        // Press and release are one frame apart, far shorter than the 0.3 second hold above, so
        // the release may come in mid-shrink and must still lead back to full size.
        f.Click(button);
        f.Host.StepSeconds(0.5f, HostLayer.Frame);
        Assert.Equal(1f, button.Transform.LocalScale.X, 4);
    }
}
