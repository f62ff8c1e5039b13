using System.Text.Json;
using Zandrivel.Engine;

namespace Zandrivel.Game.Core;

/// <summary>The answer to a rebind.</summary>
public enum RebindResult
{
    Done,
    /// <summary>Another slot already holds the key; nothing changed.</summary>
    Conflict,
    /// <summary>The key is kept for the game itself (Esc, Tab, F11); nothing changed.</summary>
    Reserved,
}

/// <summary>
/// The keys of each action, two slots an action, each key in one slot at most. Esc (back and cancel), Tab (the next
/// button) and F11 (full screen) keep their meaning and cannot be bound.
/// </summary>
public sealed class KeyBindings
{
    public const int Slots = 2;

    public static readonly IReadOnlyList<Key> ReservedKeys = [Key.Escape, Key.Tab, Key.F11];

    private static readonly ControlAction[] Actions = Enum.GetValues<ControlAction>();

    private static readonly Dictionary<ControlAction, Key[]> Defaults = new()
    {
        [ControlAction.MoveUp] = [Key.W, Key.Up],
        [ControlAction.MoveDown] = [Key.S, Key.Down],
        [ControlAction.MoveLeft] = [Key.A, Key.Left],
        [ControlAction.MoveRight] = [Key.D, Key.Right],
        [ControlAction.Pause] = [Key.P, Key.None],
        [ControlAction.Confirm] = [Key.Enter, Key.Space],
        [ControlAction.Back] = [Key.Backspace, Key.None],
    };

    private readonly Dictionary<ControlAction, Key[]> _keys = new();

    public KeyBindings() => ResetToDefaults();

    /// <summary>The key in a slot of an action; <see cref="Key.None"/> when the slot is empty.</summary>
    public Key Get(ControlAction action, int slot) => _keys[action][CheckSlot(slot)];

    /// <summary>Whether one of the action's keys is <paramref name="key"/>.</summary>
    public bool Has(ControlAction action, Key key) => key != Key.None && Array.IndexOf(_keys[action], key) >= 0;

    public IReadOnlyList<Key> KeysOf(ControlAction action) => _keys[action];

    /// <summary>The action and slot holding <paramref name="key"/>, if any.</summary>
    public (ControlAction Action, int Slot)? HolderOf(Key key)
    {
        if (key == Key.None) return null;
        foreach (var action in Actions)
        {
            var i = Array.IndexOf(_keys[action], key);
            if (i >= 0) return (action, i);
        }
        return null;
    }

    /// <summary>
    /// Puts <paramref name="key"/> in a slot of <paramref name="action"/>. A key held by another slot, of this action
    /// or another, is refused, as is a reserved key; the slot's own key is kept as it is.
    /// </summary>
    public RebindResult Rebind(ControlAction action, int slot, Key key)
    {
        CheckSlot(slot);
        if (key == Key.None) throw new ArgumentOutOfRangeException(nameof(key), key, "a rebind needs a key");
        if (ReservedKeys.Contains(key)) return RebindResult.Reserved;
        if (HolderOf(key) is { } holder && holder != (action, slot)) return RebindResult.Conflict;
        _keys[action][slot] = key;
        return RebindResult.Done;
    }

    public void ResetToDefaults()
    {
        foreach (var action in Actions) _keys[action] = (Key[])Defaults[action].Clone();
    }

    /// <summary>The bindings as a JSON object of action names to key names.</summary>
    public string ToJson() =>
        JsonSerializer.Serialize(Actions.ToDictionary(a => a.ToString(), a => _keys[a].Select(k => k.ToString()).ToArray()));

    /// <summary>
    /// Bindings read from <paramref name="json"/>. What cannot be used (not JSON, an unknown action or key, a reserved
    /// key, a key already taken above) leaves that slot at its default, or empty when the default is taken.
    /// </summary>
    public static KeyBindings FromJson(string json, Action<string>? warn = null)
    {
        var bindings = new KeyBindings();
        Dictionary<string, string[]>? stored;
        try { stored = JsonSerializer.Deserialize<Dictionary<string, string[]>>(json); }
        catch (JsonException e)
        {
            warn?.Invoke($"key bindings unreadable ({e.Message}); using the defaults");
            return bindings;
        }
        if (stored == null) return bindings;
        foreach (var action in Actions) Array.Fill(bindings._keys[action], Key.None);
        foreach (var action in Actions)
        {
            stored.TryGetValue(action.ToString(), out var names);
            for (var slot = 0; slot < Slots; slot++)
            {
                var wanted = ParseKey(names, slot, out var known);
                if (!known) wanted = Defaults[action][slot];
                if (wanted == Key.None) continue;
                if (bindings.Rebind(action, slot, wanted) == RebindResult.Done) continue;
                warn?.Invoke($"key bindings: {wanted} of {action} cannot be used; slot {slot + 1} left empty");
            }
        }
        return bindings;
    }

    private static Key ParseKey(string[]? names, int slot, out bool known)
    {
        known = false;
        if (names == null || slot >= names.Length || names[slot] is not { } name) return Key.None;
        known = Enum.TryParse<Key>(name, out var key) && Enum.IsDefined(key) && char.IsLetter(name[0]);
        return known ? key : Key.None;
    }

    private static int CheckSlot(int slot)
    {
        if ((uint)slot >= Slots) throw new ArgumentOutOfRangeException(nameof(slot), slot, $"a slot is 0 to {Slots - 1}");
        return slot;
    }
}
