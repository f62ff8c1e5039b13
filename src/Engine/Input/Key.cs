/*
 * Names the keys InputSystem polls from its backend each frame, listed through Enum.GetValues, so
 * a member added here is polled too.
 */
namespace Zandrivel.Engine;

/// <summary>Keyboard keys the game and the desktop shell use.</summary>
public enum Key
{
    /// <summary>
    /// The polling loop skips this value, so GetKey and GetKeyDown answer false for it.
    /// </summary>
    None,
    Escape, Enter, Space, Backspace, Tab,
    Left, Right, Up, Down,
    A, D, S, W, P, M, G, F,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    PageUp, PageDown, Home, End,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    LeftShift, LeftControl, LeftAlt,
    B, C, E, H, I, J, K, L, N, O, Q, R, T, U, V, X, Y, Z,
    Insert, Delete, RightShift, RightControl, RightAlt,
    Comma, Period, Slash, Semicolon, Apostrophe, Minus, Equal, LeftBracket, RightBracket, Backslash, Grave,
}
