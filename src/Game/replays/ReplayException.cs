namespace Replays;

/// <summary>A replay file that cannot be played here: cut short, not a replay, or made by another game or content.</summary>
public sealed class ReplayException(string message) : Exception(message);
