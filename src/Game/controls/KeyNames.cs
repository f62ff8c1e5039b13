/*
 * Turns a key into the short text the player reads, by one stateless switch: hand-written labels
 * for named keys, arithmetic for the digit row, and the enum member's own name for the rest.
 */
using Zandrivel.Engine;

namespace Zandrivel.Game.Controls;

/// <summary>How a key is written for the player.</summary>
public static class KeyNames
{
    /// <summary>
    /// Digits are labelled by their distance from D0, so D7 gives "7" where the last arm would give
    /// "D7"; this needs D0 to D9 to stay consecutive and ascending in the enum. None and Minus both
    /// give "-", so a label can't be turned back into a key.
    /// </summary>
    public static string Of(Key key) => key switch
    {
        Key.None => "-",
        Key.Escape => "Esc",
        >= Key.D0 and <= Key.D9 => ((int)(key - Key.D0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.LeftShift => "L-Shift",
        Key.RightShift => "R-Shift",
        Key.LeftControl => "L-Ctrl",
        Key.RightControl => "R-Ctrl",
        Key.LeftAlt => "L-Alt",
        Key.RightAlt => "R-Alt",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.Backspace => "Bksp",
        Key.Delete => "Del",
        Key.Insert => "Ins",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Backslash => "\\",
        Key.Grave => "`",
        _ => key.ToString(),
    };
}
