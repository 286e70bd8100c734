using System.Collections;
using Engine;
using Tarn.Core;

namespace Game.Tests.telemetry;

/// <summary>A headless world with one open scene, a launcher for the kit's routines and, when asked, a data folder.</summary>
internal sealed class TelemetryWorld
{
    public const float Frame = 0.1f;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public TelemetryWorld(string? dataDirectory = null, TimeProvider? wallClock = null)
    {
        World = new World(new WorldSettings { LogOutput = null, Seed = 1, DataDirectory = dataDirectory, WallClock = wallClock ?? TimeProvider.System });
        World.Scenes.Register(0, "Telemetry", _ => { });
        Scene = World.Scenes.LoadScene(0);
        Host = new HeadlessHost(World, Frame);
        Launcher = Scene.Create("Launcher").AddComponent<TestLauncher>();
    }

    public World World { get; }
    public Scene Scene { get; }
    public HeadlessHost Host { get; }
    public TestLauncher Launcher { get; }

    /// <summary>Waits for the exchanges under way to end on the network side, then runs the frame that delivers them.</summary>
    public async Task Deliver()
    {
        await World.Http.WhenSettled().WaitAsync(Patience);
        Host.RunFrame();
    }

    /// <summary>Runs frames of game time, delivering every exchange that a frame starts before the next frame runs.</summary>
    public async Task RunSeconds(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            Host.RunFrame();
            await World.Http.WhenSettled().WaitAsync(Patience);
        }
    }

    /// <summary>The real clock, except that the wall-clock stamp stands still.</summary>
    internal sealed class StoppedWallClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    internal sealed class TestLauncher : Component, CoroutineLauncher
    {
        public Routine StartCoroutineTask(IEnumerator coroutineToStart) => StartRoutine(coroutineToStart);

        public void StopCoroutineTask(Routine coroutineToStop) => StopRoutine(coroutineToStop);
    }
}
