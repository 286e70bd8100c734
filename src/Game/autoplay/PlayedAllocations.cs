using Engine;
using Scenes;

namespace Autoplay;

/// <summary>
/// One level of the shipped game played by the autoplayer in a world of its own, with the bytes the main thread
/// allocated in each frame of play: from the frame after the one whose tap starts the level to the frame before
/// its end screen. The start and the end are counted apart, like loading: they send the level's telemetry
/// milestones and save its progress. Other threads (the telemetry writer) are not counted: they never hold a
/// frame up.
/// </summary>
public sealed class PlayedAllocations
{
    private const int MaxFrames = 20_000;

    private PlayedAllocations(LevelResult result, long startBytes, long[] bytes) => (Result, StartBytes, Bytes) = (result, startBytes, bytes);

    public LevelResult Result { get; }

    /// <summary>Bytes allocated by the frame that started the level.</summary>
    public long StartBytes { get; }

    /// <summary>Bytes allocated by each frame of play after the start, in order.</summary>
    public IReadOnlyList<long> Bytes { get; }

    public long Total => Bytes.Sum();
    public long Worst => Bytes.Count == 0 ? 0 : Bytes.Max();

    /// <summary>The frames that allocated, as (frame of play from 1, the start being 0; bytes), first first.</summary>
    public IEnumerable<(int Frame, long Bytes)> Allocating() =>
        Bytes.Select((bytes, frame) => (frame + 1, bytes)).Where(f => f.bytes > 0);

    public static PlayedAllocations Play(int level, int seed, string tier = "normal")
    {
        var world = new World(new WorldSettings { LogOutput = null, Seed = seed });
        var host = new HeadlessHost(world);
        host.Loop.Hooks.Add(new AutoPlayer(tier));
        var watch = new LevelWatch();
        bool playing = false, ended = false;
        LevelResult result = default;
        watch.Began += _ => playing = true;
        watch.Ended += r => (ended, result) = (true, r);
        host.Loop.Hooks.Add(watch);
        GameScenes.Register(world, isDevelopment: false, startLevel: level);
        GameScenes.Start(world);
        // Made before play, so that counting adds nothing to what it counts.
        var bytes = new long[MaxFrames];
        var frames = -1;
        long start = 0;
        for (var run = 0; !ended && run < MaxFrames * 2; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrame();
            var after = GC.GetAllocatedBytesForCurrentThread();
            if (!playing || ended || frames == MaxFrames) continue;
            if (frames < 0) start = after - before;
            else bytes[frames] = after - before;
            frames++;
        }
        if (!ended) throw new InvalidOperationException($"level {level} on seed {seed} did not end in {MaxFrames * 2} frames");
        return new PlayedAllocations(result, start, bytes[..Math.Max(0, frames)]);
    }
}
