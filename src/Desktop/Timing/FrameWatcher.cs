using Core;
using CustomGame;
using Desktop.Rendering;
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
    private long _allocatedBefore;

    public FrameWatcher(int frames) => _times = new double[frames];

    public bool Uncapped => true;

    public IReadOnlyList<double> Times => _times.AsSpan(0, _kept).ToArray();

    /// <summary>Characters in the level timed.</summary>
    public int Characters { get; private set; }

    /// <summary>Draw calls and triangles of the world, summed over the frames kept.</summary>
    public (long Draws, long Triangles) Drawn { get; private set; }

    /// <summary>The most bytes that drawing the world, and the screen layers, allocated in one of the frames kept.</summary>
    public (long World, long Layers) MostAllocated { get; private set; }

    /// <summary>
    /// Of the frames kept, how many allocated on the main thread, and the most one did: in the whole frame (input,
    /// the frame of play, drawing, sound), and outside drawing.
    /// </summary>
    public (int Frames, long Most, int FramesOutsideDrawing, long MostOutsideDrawing) FrameAllocated { get; private set; }

    public bool AfterFrame(World world, double milliseconds, DrawCounts drawn)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var frameBytes = allocated - _allocatedBefore;
        _allocatedBefore = allocated;
        if (CoreGameManager.InstanceIn(world) is not { IsGameRunning: true }) return false;
        Characters = GameManager.Instance?.PlayersInGame.Length ?? 0;
        if (++_played <= WarmUpFrames) return false;
        _times[_kept++] = milliseconds;
        var outside = frameBytes - drawn.WorldAllocated - drawn.LayersAllocated;
        var (frames, most, framesOutside, mostOutside) = FrameAllocated;
        FrameAllocated = (frames + (frameBytes > 0 ? 1 : 0), Math.Max(most, frameBytes), framesOutside + (outside > 0 ? 1 : 0), Math.Max(mostOutside, outside));
        Drawn = (Drawn.Draws + drawn.Draws, Drawn.Triangles + drawn.Triangles);
        MostAllocated = (Math.Max(MostAllocated.World, drawn.WorldAllocated), Math.Max(MostAllocated.Layers, drawn.LayersAllocated));
        return _kept == _times.Length;
    }
}
