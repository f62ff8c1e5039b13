namespace Zandrivel.Engine;

/// <summary>Keyboard keys the game and the desktop shell use.</summary>
public enum Key
{
    None,
    Escape, Enter, Space, Backspace, Tab,
    Left, Right, Up, Down,
    A, D, S, W, P, M, G, F,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    PageUp, PageDown, Home, End,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    LeftShift, LeftControl, LeftAlt,
}
