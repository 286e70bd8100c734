using System.Numerics;
using Engine;

namespace Replays;

public enum ReplayEventKind
{
    Move,
    Down,
    Up,
    Scroll,
    KeyDown,
    KeyUp,
    Type,
    Touches,
    Size,
}

/// <summary>One thing handed to the input (or the screen's size) before frame <see cref="Frame"/>.</summary>
/// <param name="At">A position, a size, or a scroll in X.</param>
public readonly record struct ReplayEvent(int Frame, ReplayEventKind Kind, Vector2 At = default, Key Key = Key.None, char Char = '\0', Touch[]? Touches = null);

/// <summary>The state digest recorded after frame <see cref="Frame"/>: its total, then each part.</summary>
public sealed record ReplayDigest(int Frame, ulong Total, ulong[] Parts);
