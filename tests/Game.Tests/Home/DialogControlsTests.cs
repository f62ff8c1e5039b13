/*
 * Follows a key binding through the controls dialog: a click on a slot starts waiting, and the
 * next key press is bound, refused or, for Escape, cancels. The tests compare the slot caption and
 * status line with the bindings in PlayerOptions, and once with the stored preferences. Slot turns
 * an action and a slot number into the index shared by the dialog's buttons and texts.
 */
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Fixture;

namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Controls;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;

public class DialogControlsTests
{
    private static DialogControls Open(DialogsLayer f)
    {
        var dialog = f.Dialogs.DialogControls!;
        dialog.Show();
        f.Host.StepSeconds(0.3f);
        return dialog;
    }

    /// <summary>
    /// Slots lie action by action in one flat array. The action with value 2 and slot 1 is found at
    /// 2 x KeyBindings.Slots + 1.
    /// </summary>
    private static int Slot(ControlAction action, int slot) => (int)action * KeyBindings.Slots + slot;

    private static string KeyShown(DialogControls d, ControlAction action, int slot) => d.SlotTexts[Slot(action, slot)]!.Content;

    [Fact]
    public void Pressing_a_slot_then_a_free_key_binds_it_shows_it_and_saves_it()
    {
        using var f = new DialogsLayer();
        var dialog = Open(f);
        Assert.Equal("P", KeyShown(dialog, ControlAction.Pause, 0));

        f.Click(dialog.SlotButtons[Slot(ControlAction.Pause, 0)]!);
        // The question mark marks a slot that is waiting. Capturing is raised at the same time,
        // and must drop again once a key has been taken.
        Assert.Equal("?", KeyShown(dialog, ControlAction.Pause, 0));
        Assert.StartsWith("Press a key for Pause", dialog.TextStatus!.Content);
        Assert.True(GameControls.Current.Capturing);

        f.Press(Key.K);
        Assert.Equal("K", KeyShown(dialog, ControlAction.Pause, 0));
        Assert.Equal(Key.K, PlayerOptions.Instance.Keys.Get(ControlAction.Pause, 0));
        // The stored text is checked up to the first key of Pause, leaving its second slot open.
        // This proves that binding also saves, with no separate confirmation.
        Assert.Contains("\"Pause\":[\"K\"", f.Host.Preferences.GetString(PlayerOptions.KEYS));
        Assert.False(GameControls.Current.Capturing);
    }

    /// <summary>
    /// There are two kinds of refusal: W belongs to another action, which the message names, while
    /// F11 and Tab cannot be assigned at all.
    /// </summary>
    public static TheoryData<Key, string> Refusals => new()
    {
        { Key.W, "W is already used for Move up" },
        { Key.F11, "F11 is kept by the game" },
        { Key.Tab, "Tab is kept by the game" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_taken_or_kept_key_is_refused_with_the_reason_and_the_old_key_stays(Key key, string said)
    {
        using var f = new DialogsLayer();
        var dialog = Open(f);
        f.Click(dialog.SlotButtons[Slot(ControlAction.Pause, 0)]!);
        f.Press(key);

        Assert.Equal(said, dialog.TextStatus!.Content);
        // The old caption must replace the question mark, and the binding itself must be
        // untouched.
        Assert.Equal("P", KeyShown(dialog, ControlAction.Pause, 0));
        Assert.Equal(Key.P, PlayerOptions.Instance.Keys.Get(ControlAction.Pause, 0));
        Assert.True(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void Esc_while_waiting_keeps_the_key_and_the_dialog_and_the_next_esc_closes_it()
    {
        using var f = new DialogsLayer();
        var dialog = Open(f);
        // This slot starts empty, so it must return to the dash. The first Escape ends the waiting
        // and is not bound; with nothing waiting, the second closes the dialog.
        f.Click(dialog.SlotButtons[Slot(ControlAction.Back, 1)]!);
        f.Press(Key.Escape);
        Assert.True(dialog.GameObject.ActiveSelf);
        Assert.Null(dialog.Waiting);
        Assert.Equal("-", KeyShown(dialog, ControlAction.Back, 1));

        f.Press(Key.Escape);
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void Defaults_bring_every_key_back()
    {
        using var f = new DialogsLayer();
        var dialog = Open(f);
        // The binding is changed behind the dialog's back, so the defaults button has to restore
        // the data and also redraw the caption.
        PlayerOptions.Instance.Keys.Rebind(ControlAction.MoveUp, 0, Key.I);
        f.Click(dialog.ButtonDefaults!);
        Assert.Equal("W", KeyShown(dialog, ControlAction.MoveUp, 0));
        // Comparing the whole table as JSON covers the other actions too, not just the one that
        // was changed.
        Assert.Equal(new KeyBindings().ToJson(), PlayerOptions.Instance.Keys.ToJson());
    }
}
