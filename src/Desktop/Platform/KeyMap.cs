/*
 * Pairs engine keys with the window library's in one table, which InputCapture walks forwards each
 * frame for presses and releases and searches backwards through FromNative for keys taken from the
 * queue.
 */
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>The engine's keys and the window library's names for them.</summary>
internal static class KeyMap
{
    /// <summary>
    /// A key without a row here never reaches the engine as a key press. Keep the pairs one to one:
    /// with two native keys for one engine key, releasing either would send KeyUp while the other
    /// is still held.
    /// </summary>
    public static readonly (Key Key, KeyboardKey Native)[] All =
    [
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        (Key.W, KeyboardKey.W), (Key.A, KeyboardKey.A), (Key.S, KeyboardKey.S), (Key.D, KeyboardKey.D),
        (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
        (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete), (Key.Tab, KeyboardKey.Tab),
        (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
        (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2), (Key.F3, KeyboardKey.F3), (Key.F4, KeyboardKey.F4),
        (Key.F5, KeyboardKey.F5), (Key.F6, KeyboardKey.F6), (Key.F7, KeyboardKey.F7), (Key.F8, KeyboardKey.F8),
        (Key.F9, KeyboardKey.F9), (Key.F10, KeyboardKey.F10), (Key.F11, KeyboardKey.F11), (Key.F12, KeyboardKey.F12),
        (Key.P, KeyboardKey.P), (Key.R, KeyboardKey.R), (Key.M, KeyboardKey.M),
        (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt), (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
    ];

    public static Key FromNative(KeyboardKey native)
    {
        foreach (var (key, n) in All)
            if (n == native) return key;
        // Unlisted keys, such as Q, end here, and CaptureKeys skips them on Key.None.
        return Key.None;
    }
}
