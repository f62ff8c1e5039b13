/*
 * Checks the rules by which KeyBindings hands out keys to the slots of each ControlAction: a key
 * sits in one slot at a time, reserved keys are refused, and stored text is read back slot by
 * slot. Every test makes its own KeyBindings, so no state passes between them. ToJson serves both
 * as the stored form and as a snapshot for comparing whole sets of bindings.
 */
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Controls;

using Zandrivel.Game.Core;

public class KeyBindingsTests
{
    /// <summary>
    /// The rows lean on the default keys: W and Up are slots 0 and 1 of MoveUp, and Enter is slot 0
    /// of Confirm. Changing a default can turn a Conflict row into Done.
    /// </summary>
    public static TheoryData<ControlAction, int, Key, RebindResult> Rebinds => new()
    {
        { ControlAction.Pause, 1, Key.Q, RebindResult.Done },
        // A key held by another action, or by the other slot of the same one, is refused.
        { ControlAction.Pause, 0, Key.W, RebindResult.Conflict },
        { ControlAction.MoveUp, 0, Key.Up, RebindResult.Conflict },
        { ControlAction.Confirm, 1, Key.Enter, RebindResult.Conflict },
        // The slot's own key is kept.
        { ControlAction.MoveUp, 0, Key.W, RebindResult.Done },
        { ControlAction.Back, 0, Key.Escape, RebindResult.Reserved },
        { ControlAction.Confirm, 0, Key.Tab, RebindResult.Reserved },
        { ControlAction.MoveLeft, 1, Key.F11, RebindResult.Reserved },
    };

    [Theory]
    [MemberData(nameof(Rebinds))]
    public void A_rebind_takes_a_free_key_and_refuses_a_taken_or_reserved_one(ControlAction action, int slot, Key key, RebindResult expected)
    {
        var keys = new KeyBindings();
        // Both values are taken before the rebind, so that a refusal can be shown to change
        // nothing.
        var before = keys.ToJson();
        var holderBefore = keys.HolderOf(key);

        Assert.Equal(expected, keys.Rebind(action, slot, key));

        if (expected == RebindResult.Done) Assert.Equal((action, slot), keys.HolderOf(key));
        else
        {
            Assert.Equal(before, keys.ToJson());
            Assert.Equal(holderBefore, keys.HolderOf(key));
        }
    }

    [Fact]
    public void A_key_freed_by_a_rebind_can_be_taken_by_another_action()
    {
        var keys = new KeyBindings();
        // Space starts in slot 1 of Confirm, so Pause is refused. Giving that slot E frees Space,
        // and Pause can then take it in slot 0, where it pushes out P.
        Assert.Equal(RebindResult.Conflict, keys.Rebind(ControlAction.Pause, 0, Key.Space));
        Assert.Equal(RebindResult.Done, keys.Rebind(ControlAction.Confirm, 1, Key.E));
        Assert.Equal(RebindResult.Done, keys.Rebind(ControlAction.Pause, 0, Key.Space));
        Assert.True(keys.Has(ControlAction.Pause, Key.Space));
        Assert.False(keys.Has(ControlAction.Pause, Key.P));
        Assert.False(keys.Has(ControlAction.Confirm, Key.Space));
    }

    [Fact]
    public void Bindings_come_back_from_their_stored_text_and_a_reset_brings_the_defaults()
    {
        var keys = new KeyBindings();
        keys.Rebind(ControlAction.MoveUp, 0, Key.I);
        keys.Rebind(ControlAction.Back, 1, Key.Delete);

        var back = KeyBindings.FromJson(keys.ToJson());
        Assert.Equal(keys.ToJson(), back.ToJson());
        // Equal texts alone would also pass if the rebinds had been refused, so one changed key is
        // checked by name.
        Assert.Equal(Key.I, back.Get(ControlAction.MoveUp, 0));

        back.ResetToDefaults();
        Assert.Equal(new KeyBindings().ToJson(), back.ToJson());
    }

    /// <summary>
    /// Each row pairs a stored text with a piece of the warning it must cause. Escape in the last
    /// row is refused because it is reserved.
    /// </summary>
    public static TheoryData<string, string> BadTexts => new()
    {
        { "not json", "unreadable" },
        // A key taken twice keeps its first slot; the second is left empty, not given a stolen default.
        { """{"MoveUp":["W","Up"],"Pause":["W","Nonsense"]}""", "W of Pause" },
        { """{"Confirm":["Escape","Space"]}""", "Escape of Confirm" },
    };

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void Unusable_stored_bindings_fall_back_slot_by_slot_and_say_why(string json, string said)
    {
        var warnings = new List<string>();
        var keys = KeyBindings.FromJson(json, warnings.Add);

        Assert.Contains(warnings, w => w.Contains(said, StringComparison.Ordinal));
        // Empty slots are dropped first, since None may occur many times. After that, equal counts
        // mean that no key is held twice across all actions.
        var all = Enum.GetValues<ControlAction>().SelectMany(a => keys.KeysOf(a)).Where(k => k != Key.None).ToList();
        Assert.Equal(all.Count, all.Distinct().Count());
        Assert.DoesNotContain(Key.Escape, all);
    }

    [Fact]
    public void An_action_missing_from_the_stored_text_keeps_its_default_keys()
    {
        // The stored "None" is a choice in its own right and leaves slot 1 empty, while Confirm is
        // absent from the text and so keeps Enter.
        var keys = KeyBindings.FromJson("""{"Pause":["K","None"]}""");
        Assert.Equal(Key.K, keys.Get(ControlAction.Pause, 0));
        Assert.Equal(Key.None, keys.Get(ControlAction.Pause, 1));
        Assert.Equal(Key.Enter, keys.Get(ControlAction.Confirm, 0));
    }
}
