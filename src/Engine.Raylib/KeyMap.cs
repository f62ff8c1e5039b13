/*
 * Translates the engine's keys to raylib's through an array indexed by the engine key's number.
 * The array is filled once from the switch in Map, so a lookup costs one bounds check and one
 * read. A key added to the engine's enum needs an arm in Map as well, or building the table
 * throws.
 */
using Raylib_cs;

namespace Zandrivel.Engine.RaylibBackend;

/// <summary>The window library's key for each of the engine's keys.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Filled by the type's initializer, so an exception from Build makes every use of this class
    /// fail, not just the lookup of the unmapped key.
    /// </summary>
    private static readonly KeyboardKey[] Keys = Build();

    /// <summary>
    /// The cast to uint turns a negative value into a very large one, so a single comparison
    /// rejects both ends. Values outside the table give Null instead of an exception.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key) => (uint)key < (uint)Keys.Length ? Keys[(int)key] : KeyboardKey.Null;

    private static KeyboardKey[] Build()
    {
        // Sized by the highest key value plus one, so that value is itself a valid index: a
        // highest value of 80 needs 81 entries. Numbers that no key uses keep the default 0, which
        // is raylib's Null.
        var keys = new KeyboardKey[Enum.GetValues<Key>().Max(k => (int)k) + 1];
        foreach (var key in Enum.GetValues<Key>()) keys[(int)key] = Map(key);
        return keys;
    }

    /// <summary>
    /// The two range arms add the distance from the first key of the range: F5 is F1 + 4, and D7 is
    /// Zero + 7, which is Seven. This holds only while F1 to F12 and D0 to D9 stay consecutive and
    /// in order in the engine's enum, as they are in raylib's.
    /// </summary>
    private static KeyboardKey Map(Key key) => key switch
    {
        Key.None => KeyboardKey.Null,
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Space => KeyboardKey.Space,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Tab => KeyboardKey.Tab,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.A => KeyboardKey.A,
        Key.D => KeyboardKey.D,
        Key.S => KeyboardKey.S,
        Key.W => KeyboardKey.W,
        Key.P => KeyboardKey.P,
        Key.M => KeyboardKey.M,
        Key.G => KeyboardKey.G,
        Key.F => KeyboardKey.F,
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.PageUp => KeyboardKey.PageUp,
        Key.PageDown => KeyboardKey.PageDown,
        Key.Home => KeyboardKey.Home,
        Key.End => KeyboardKey.End,
        >= Key.D0 and <= Key.D9 => KeyboardKey.Zero + (key - Key.D0),
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.B => KeyboardKey.B,
        Key.C => KeyboardKey.C,
        Key.E => KeyboardKey.E,
        Key.H => KeyboardKey.H,
        Key.I => KeyboardKey.I,
        Key.J => KeyboardKey.J,
        Key.K => KeyboardKey.K,
        Key.L => KeyboardKey.L,
        Key.N => KeyboardKey.N,
        Key.O => KeyboardKey.O,
        Key.Q => KeyboardKey.Q,
        Key.R => KeyboardKey.R,
        Key.T => KeyboardKey.T,
        Key.U => KeyboardKey.U,
        Key.V => KeyboardKey.V,
        Key.X => KeyboardKey.X,
        Key.Y => KeyboardKey.Y,
        Key.Z => KeyboardKey.Z,
        Key.Insert => KeyboardKey.Insert,
        Key.Delete => KeyboardKey.Delete,
        Key.RightShift => KeyboardKey.RightShift,
        Key.RightControl => KeyboardKey.RightControl,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.Comma => KeyboardKey.Comma,
        Key.Period => KeyboardKey.Period,
        Key.Slash => KeyboardKey.Slash,
        Key.Semicolon => KeyboardKey.Semicolon,
        Key.Apostrophe => KeyboardKey.Apostrophe,
        Key.Minus => KeyboardKey.Minus,
        Key.Equal => KeyboardKey.Equal,
        Key.LeftBracket => KeyboardKey.LeftBracket,
        Key.RightBracket => KeyboardKey.RightBracket,
        Key.Backslash => KeyboardKey.Backslash,
        Key.Grave => KeyboardKey.Grave,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "key has no window key"),
    };
}
