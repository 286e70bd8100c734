namespace Engine;

/// <summary>
/// Turns a window's uneven frame times into whole frames of one fixed length, so play is the same at any
/// display rate: what a frame does not use is owed to the next. A long stall catches up a few frames at most
/// and forgets the rest, as a game slows down rather than racing through it.
/// </summary>
public sealed class FramePacer
{
    private float _owed;

    public FramePacer(float frameSeconds, int maxFramesAtOnce = 4)
    {
        FrameSeconds = frameSeconds > 0f ? frameSeconds : throw new ArgumentOutOfRangeException(nameof(frameSeconds), frameSeconds, "a frame needs a length");
        MaxFramesAtOnce = maxFramesAtOnce;
    }

    public float FrameSeconds { get; }
    public int MaxFramesAtOnce { get; }

    /// <summary>How many fixed frames <paramref name="elapsedSeconds"/> of real time pay for.</summary>
    public int FramesFor(float elapsedSeconds)
    {
        _owed += Math.Max(0f, elapsedSeconds);
        // The tolerance keeps a display at exactly the frame rate from drifting into a skipped frame.
        var frames = (int)(_owed / FrameSeconds + 1e-3f);
        if (frames > MaxFramesAtOnce)
        {
            _owed = 0f;
            return MaxFramesAtOnce;
        }
        _owed = Math.Max(0f, _owed - frames * FrameSeconds);
        return frames;
    }
}
