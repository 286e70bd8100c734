using Core;
using CustomGame;
using Engine;

namespace Desktop.Timing;

/// <summary>Lets the first frames of play go by, then keeps the time of each of the next frames shown; ends the run once it has them.</summary>
internal sealed class FrameWatcher : IFrameWatcher
{
    /// <summary>Frames of play not kept: the first draws of each look and the code's first runs.</summary>
    public const int WarmUpFrames = 120;

    private readonly double[] _times;
    private int _played;
    private int _kept;

    public FrameWatcher(int frames) => _times = new double[frames];

    public bool Uncapped => true;

    public IReadOnlyList<double> Times => _times.AsSpan(0, _kept).ToArray();

    /// <summary>Characters in the level timed.</summary>
    public int Characters { get; private set; }

    public bool AfterFrame(World world, double milliseconds)
    {
        if (CoreGameManager.InstanceIn(world) is not { IsGameRunning: true }) return false;
        Characters = GameManager.Instance?.PlayersInGame.Length ?? 0;
        if (++_played <= WarmUpFrames) return false;
        _times[_kept++] = milliseconds;
        return _kept == _times.Length;
    }
}
