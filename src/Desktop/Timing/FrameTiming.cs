using System.Globalization;
using Engine;

namespace Desktop.Timing;

/// <summary>
/// <c>--time-frames N --level L</c>: the autoplayer plays the level uncapped in the window for N frames after
/// a warm-up, then the bare floor window of the same size and flags draws N empty frames; prints both medians,
/// the world's draw calls and triangles a frame, the most bytes drawing allocated in one, how many whole frames
/// allocated on the main thread and the most one did, and, last, <c>ratio R</c>.
/// </summary>
internal static class FrameTiming
{
    /// <summary>A timed run plays itself on a fixed seed and keeps the player's saves out of it.</summary>
    public static Options Prepare(Options options) => options with
    {
        Autoplay = options.Autoplay ?? Options.DefaultAutoplayTier,
        Seed = options.Seed ?? 1,
        DataDirectory = options.DataDirectory ?? Directory.CreateTempSubdirectory("buffetbrawl-time-frames-").FullName,
    };

    public static int Run(World world, Options options, RunControl run, long startedAt, Task loading)
    {
        var frames = options.TimeFrames ?? throw new InvalidOperationException("no frame count to time");
        var watcher = new FrameWatcher(frames);
        new WindowHost(options, startedAt, watcher).Run(world, run, loading);
        var (game, fastest) = (Timings.Median(watcher.Times), watcher.Times.DefaultIfEmpty(double.NaN).Min());
        var kept = Math.Max(1, watcher.Times.Count);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"game: median {game:F3} ms a frame (fastest {fastest:F3}) over {watcher.Times.Count} frames of level {options.Level}, {watcher.Characters} characters"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"world: {watcher.Drawn.Draws / (double)kept:F1} draw calls and {watcher.Drawn.Triangles / (double)kept:F0} triangles a frame; drawing allocated at most {watcher.MostAllocated.World} bytes in a frame for the world, {watcher.MostAllocated.Layers} for the screen layers"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"allocations on the main thread: {watcher.FrameAllocated.Frames} of {watcher.Times.Count} frames, at most {watcher.FrameAllocated.Most} bytes in one; outside drawing {watcher.FrameAllocated.FramesOutsideDrawing} frames, at most {watcher.FrameAllocated.MostOutsideDrawing} bytes"));
        var (_, said) = Timings.LaunchUntil([.. StartTiming.WindowArguments(options), "--floor", "--frames", frames.ToString(CultureInfo.InvariantCulture)], FloorWindow.MedianPrefix);
        var floor = double.Parse(said, CultureInfo.InvariantCulture);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"floor: median {floor:F3} ms a frame over {frames} empty frames"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio {game / floor:F2}"));
        return 0;
    }
}
