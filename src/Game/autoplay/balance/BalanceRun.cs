using Engine;
using Scenes;

namespace Autoplay;

/// <summary>One level played once by the autoplayer on one seed in a world of its own, from a fresh save: what it gave and the errors it logged.</summary>
public sealed record BalanceRun(int Level, int Seed, LevelResult? Result, int Errors, string? FirstError)
{
    public static BalanceRun Play(int level, int seed, BalanceTargets targets, ContentLibrary? content = null)
    {
        var world = new World(new WorldSettings { LogOutput = null, Seed = seed, ContentRoot = content?.Root });
        var (errors, first) = (0, (string?)null);
        world.Log.LineAdded += line =>
        {
            if (line.Level != LogLevel.Error) return;
            errors++;
            first ??= line.Text;
        };
        var host = new HeadlessHost(world);
        host.Loop.Hooks.Add(new AutoPlayer(targets.AutoplayTier));
        var watch = new LevelWatch();
        LevelResult? result = null;
        watch.Ended += r => result ??= r;
        host.Loop.Hooks.Add(watch);
        GameScenes.Register(world, isDevelopment: false, startLevel: level);
        GameScenes.Start(world);
        var ran = host.RunUntil(() => result is not null, (int)(targets.MaxSecondsPerRun / host.FrameSeconds));
        world.Scenes.UnloadAll();
        if (!ran)
        {
            errors++;
            first ??= $"the level had not ended after {targets.MaxSecondsPerRun} s";
        }
        return new BalanceRun(level, seed, result, errors, first);
    }
}
