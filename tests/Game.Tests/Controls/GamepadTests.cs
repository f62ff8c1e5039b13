/*
 * Drives the menus, the battle hero and the dialogs through a fake input device, then checks where
 * the focus lands, which dialogs are open and how far the hero has moved. Each test builds a
 * fixture and steps its host by hand, so a press is seen only if a frame runs while the button or
 * key is down. The order is therefore press, step, release, step, and Tap packs it for the pad.
 * Focus finds the MenuFocus whose Focused button the assertions read.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Combatants;
using Zandrivel.Game.Tests.Fixture;

namespace Zandrivel.Game.Tests.Controls;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;

/// <summary>A fake pad plugged into the headless input device drives the menus and the hero as a real one would.</summary>
public class GamepadTests
{
    /// <summary>
    /// Steps one frame with the button down and one with it up; without the second frame, two taps
    /// of the same button in a row would look like one long hold. The host must have been built on
    /// a ManualInputBackend, or the cast throws.
    /// </summary>
    private static void Tap(Host host, PadButton button, float frame)
    {
        var pad = (ManualInputBackend)host.Input.Backend;
        pad.SetPadButton(button, true);
        host.Step(frame);
        pad.SetPadButton(button, false);
        host.Step(frame);
    }

    private static MenuFocus Focus(Host host) => host.FindObjectOfType<MenuFocus>()!;

    [Fact]
    public void The_pad_walks_the_home_page_to_the_gear_opens_the_settings_with_A_and_closes_them_with_B()
    {
        using var f = new MenuLayer();
        var host = f.Host;
        var gear = host.FindObjectOfType<Zandrivel.Game.Home.Home>()!.ButtonSetting!;
        var focus = Focus(host);
        Assert.Null(focus.Focused);

        // The first press only shows the focus, on the top row's first button (the currency bar's "+"); right as far
        // as it goes, then down, is the gear in the corner below the bar.
        Tap(host, PadButton.DPadUp, HostLayer.Frame);
        var start = focus.Focused;
        Assert.NotNull(start);
        // The checks after this loop ask only for a larger X at the same height, to three
        // decimals. That the focus really stands at the end of the row is shown by the next press
        // down, which must land on the gear.
        for (var i = 0; i < 4; i++) Tap(host, PadButton.DPadRight, HostLayer.Frame);
        Assert.True(ButtonNavigation.Centre(focus.Focused!).X > ButtonNavigation.Centre(start).X);
        Assert.Equal(ButtonNavigation.Centre(start).Y, ButtonNavigation.Centre(focus.Focused!).Y, 3);
        Tap(host, PadButton.DPadDown, HostLayer.Frame);
        Assert.Same(gear, focus.Focused);

        Tap(host, PadButton.A, HostLayer.Frame);
        var settings = GameController.DialogManager!.DialogSetting!;
        Assert.True(settings.GameObject.ActiveSelf);
        // The dialog is active right after the tap, but the focus is read only after 0.3 s of
        // frames, which gives the dialog time to take it.
        f.Host.StepSeconds(0.3f, HostLayer.Frame);
        // The focus went into the dialog, and moves between its buttons.
        Assert.True(focus.Focused!.GetComponentInParent<DialogSetting>() == settings);
        var first = focus.Focused;
        Tap(host, PadButton.DPadDown, HostLayer.Frame);
        Assert.NotSame(first, focus.Focused);
        // Y grows upwards, so a button further down the dialog has the smaller Y.
        Assert.True(ButtonNavigation.Centre(focus.Focused!).Y < ButtonNavigation.Centre(first).Y);

        Tap(host, PadButton.B, HostLayer.Frame);
        Assert.False(settings.GameObject.ActiveSelf);
        // Closing may leave no focus at all or move it elsewhere; what must not happen is that it
        // stays on a button of the closed dialog.
        Assert.True(focus.Focused == null || focus.Focused.GetComponentInParent<DialogSetting>() == null);
    }

    [Fact]
    public void The_keys_do_the_same_and_a_pointer_press_hides_the_focus()
    {
        using var f = new MenuLayer();
        var host = f.Host;
        var focus = Focus(host);
        // Does for a key what Tap does for a pad button. Inside this method its name hides the
        // enum of the same name in expressions, which is why the calls below write Engine.Key.Tab.
        void Key(Key key)
        {
            f.Input.SetKey(key, true);
            host.Step(HostLayer.Frame);
            f.Input.SetKey(key, false);
            host.Step(HostLayer.Frame);
        }

        Key(Engine.Key.Tab);
        var first = focus.Focused;
        Assert.NotNull(first);
        // The first Tab made the focus appear, and this one has to move it to another button.
        Key(Engine.Key.Tab);
        Assert.NotSame(first, focus.Focused);

        // The focus is showing at this point, so the null at the end must come from the pointer:
        // one click opens the settings, the other closes them.
        f.Click(host.FindObjectOfType<Zandrivel.Game.Home.Home>()!.ButtonSetting!);
        f.Click(GameController.DialogManager!.DialogSetting!.ButtonClose!);
        Assert.Null(focus.Focused);
    }

    [Fact]
    public void The_stick_and_the_d_pad_move_the_hero_and_start_pauses_and_continues_the_battle()
    {
        using var arena = new HeroArena();
        // The stick is held for 0.2 s and then centred. The further 0.3 s must add no distance, so
        // the hero ends at KeySpeed * 0.2.
        arena.Input.SetPadAxis(PadAxis.LeftX, 1f);
        arena.Seconds(0.2f);
        arena.Input.SetPadAxis(PadAxis.LeftX, 0f);
        arena.Seconds(0.3f);
        Assert.Equal(arena.Moving.KeySpeed * 0.2f, arena.HeroAt.X, 1);

        // Half a lean goes half as fast; the d-pad goes full speed.
        arena.Place(Vector2.Zero);
        arena.Input.SetPadAxis(PadAxis.LeftY, -0.5f);
        arena.Seconds(0.2f);
        arena.Input.SetPadAxis(PadAxis.LeftY, 0f);
        arena.Seconds(0.3f);
        Assert.Equal(-arena.Moving.KeySpeed * 0.1f, arena.HeroAt.Y, 1);
        // The hero is not placed back first: he starts from -0.1 * KeySpeed, and 0.2 s at full
        // speed upwards brings him to +0.1 * KeySpeed.
        arena.Input.SetPadButton(PadButton.DPadUp, true);
        arena.Seconds(0.2f);
        arena.Input.SetPadButton(PadButton.DPadUp, false);
        arena.Seconds(0.3f);
        Assert.Equal(arena.Moving.KeySpeed * 0.1f, arena.HeroAt.Y, 1);

        // Start pauses with the focus already on Continue, which A presses; Start again continues as well.
        Tap(arena.Host, PadButton.Start, HostLayer.Frame);
        var pause = GameController.DialogManager!.DialogPause!;
        Assert.True(pause.GameObject.ActiveSelf);
        Assert.Equal(GameStatus.PAUSE, arena.Battle.GameStatus);
        Assert.Same(pause.ButtonContinue, Focus(arena.Host).Focused);
        Tap(arena.Host, PadButton.A, HostLayer.Frame);
        Assert.False(pause.GameObject.ActiveSelf);
        Assert.Equal(GameStatus.PLAY, arena.Battle.GameStatus);
        Tap(arena.Host, PadButton.Start, HostLayer.Frame);
        Assert.True(pause.GameObject.ActiveSelf);
        Tap(arena.Host, PadButton.Start, HostLayer.Frame);
        Assert.False(pause.GameObject.ActiveSelf);
        Assert.Equal(GameStatus.PLAY, arena.Battle.GameStatus);
    }

    [Fact]
    public void A_rebound_key_moves_the_hero_and_its_old_key_no_longer_does()
    {
        using var arena = new HeroArena();
        // The rebind goes to the shared PlayerOptions instance and not to the arena, so the hero's
        // input has to read its keys from there. Done also shows that L was free.
        Assert.Equal(RebindResult.Done, PlayerOptions.Instance.Keys.Rebind(ControlAction.MoveRight, 0, Key.L));
        arena.Input.SetKey(Key.D, true);
        arena.Seconds(0.2f);
        arena.Input.SetKey(Key.D, false);
        // Besides showing that D is dead, this proves that the hero still stands at X 0, which the
        // distance checked at the end relies on.
        Assert.Equal(0f, arena.HeroAt.X, 3);

        arena.Input.SetKey(Key.L, true);
        arena.Seconds(0.2f);
        arena.Input.SetKey(Key.L, false);
        arena.Seconds(0.3f);
        Assert.Equal(arena.Moving.KeySpeed * 0.2f, arena.HeroAt.X, 1);
    }
}

/// <summary>
/// Covers the case of a canvas that is sorted above an open dialog: pad input has to go to the
/// upper canvas and leave the dialog alone. The dialog is shown first and the cover added
/// afterwards, so the focus has to change over while the dialog stays open.
/// </summary>
public class CoveredDialogTests
{
    [Fact]
    public void A_canvas_over_the_dialogs_takes_the_focus_and_B_leaves_the_dialog_under_it_open()
    {
        using var f = new DialogsLayer();
        var settings = f.Dialogs.DialogSetting!;
        settings.Show();
        f.Host.StepSeconds(0.3f);
        var cover = new GameObject("Advert");
        var canvas = cover.AddComponent<Canvas>();
        // The order must be higher than that of the dialogs' canvas, or the settings would remain
        // on top and B would close them.
        canvas.SortingOrder = 30000;
        cover.AddComponent<CanvasScaler>();
        var close = Zandrivel.Game.Content.UiBuilder.Centred("Close", cover.Transform, Vector2.Zero, new Vector2(80, 80));
        Zandrivel.Game.Content.UiBuilder.Fill(close, Color.White);
        var button = close.GameObject.AddComponent<Button>();
        var pressed = 0;
        button.OnClick.AddListener(() => pressed++);
        f.Host.Step();
        var pad = f.Input;

        // The order matters: B comes first, while it could still close the settings if it reached
        // them, then down brings the focus to the cover's only button, and A presses it. A count
        // of exactly one shows that neither B nor the release of A pressed it too.
        foreach (var b in new[] { PadButton.B, PadButton.DPadDown, PadButton.A })
        {
            pad.SetPadButton(b, true);
            f.Host.Step();
            pad.SetPadButton(b, false);
            f.Host.Step();
        }

        Assert.True(settings.GameObject.ActiveSelf);
        Assert.Same(button, f.Host.FindObjectOfType<MenuFocus>()!.Focused);
        Assert.Equal(1, pressed);
    }
}
