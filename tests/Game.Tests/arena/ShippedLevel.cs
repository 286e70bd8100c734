using Core;
using CustomGame;
using Engine;
using Scenes;

namespace Game.Tests.Arena;

/// <summary>The shipped game loaded headless at a level on a seed, as the executable runs it.</summary>
internal sealed class ShippedLevel
{
    public ShippedLevel(int seed, int level)
    {
        var world = new World(new WorldSettings { LogOutput = null, Seed = seed });
        Host = new HeadlessHost(world);
        GameScenes.Register(world, isDevelopment: true, startLevel: level);
        GameScenes.Start(world);
        Assert.True(Host.RunUntil(() => CoreGameManager.Instance is { Loader.IsLoading: false } hub && hub.World == world, 600), "the hub never finished loading");
        Hub = CoreGameManager.Instance!;
        Game = GameManager.Instance!;
    }

    public HeadlessHost Host { get; }
    public CoreGameManager Hub { get; }
    public GameManager Game { get; }

    /// <summary>Past the start screen and the tutorial card: the countdown is on.</summary>
    public ShippedLevel Playing()
    {
        Hub.UIManager.OnClickPlay_TitleScreen();
        Hub.UIManager.CanvasManager.HideTuto();
        return this;
    }

    /// <summary>The state digest after each second of play; <paramref name="beforeFrame"/> sees each frame's number within its second.</summary>
    public ulong[] DigestsEverySecond(int seconds, Action<int>? beforeFrame = null)
    {
        var digest = new StateDigest(Game.Players.Length);
        var digests = new ulong[seconds];
        for (var s = 0; s < seconds; s++)
        {
            for (var f = 0; f < 60; f++)
            {
                beforeFrame?.Invoke(f);
                Host.RunFrame();
            }
            digest.Take(Game);
            digests[s] = digest.Total;
        }
        return digests;
    }
}
