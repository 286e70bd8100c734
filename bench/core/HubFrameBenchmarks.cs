/*
 * Measures a frame of a running level and, separately, a start-up in a new world per call. Both go
 * through Started and RunUntilLoaded; only the first also waits for the loading screen to go and
 * presses play.
 */
using BenchmarkDotNet.Attributes;
using Core;
using Engine;
using Scenes;

namespace Bench.core;

/// <summary>One frame of the whole loop while a level plays: the hub's per-frame order over every service; start-up, to its first new game.</summary>
[MemoryDiagnoser]
public class HubFrameBenchmarks
{
    private HeadlessHost _playing = null!;

    [GlobalSetup]
    public void Setup()
    {
        _playing = Started();
        RunUntilLoaded(_playing);
        var hub = CoreGameManager.Instance!;
        _playing.RunUntil(() => SceneLoader.Instance is null);
        hub.UIManager.OnClickPlay_TitleScreen();
        hub.UIManager.CanvasManager.HideTuto();
    }

    [Benchmark]
    public void PlayingFrame() => _playing.RunFrame();

    [Benchmark]
    public bool StartUpToFirstGame()
    {
        return RunUntilLoaded(Started());
    }

    /// <summary>
    /// CoreGameManager.Instance is static and outlives a single start-up, so the world is compared
    /// too; otherwise the hub of an earlier world could end the wait at once.
    /// </summary>
    private static bool RunUntilLoaded(HeadlessHost host) =>
        host.RunUntil(() => CoreGameManager.Instance is { Loader.IsLoading: false } hub && hub.GameObject.Scene?.World == host.World, 600);

    private static HeadlessHost Started()
    {
        var world = new World(new WorldSettings { LogOutput = null, Seed = 1 });
        GameScenes.Register(world);
        GameScenes.Start(world);
        return new HeadlessHost(world);
    }
}
