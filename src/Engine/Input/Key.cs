namespace Engine;

/// <summary>The keys the game and its tools read.</summary>
public enum Key
{
    None,
    Up, Down, Left, Right,
    W, A, S, D,
    Space, Enter, Escape, Backspace, Delete, Tab, Home, End,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    P, R, M,
    LeftAlt, RightAlt, LeftShift, RightShift,
}
