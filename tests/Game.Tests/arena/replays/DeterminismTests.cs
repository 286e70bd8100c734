using Core;
using CustomGame;
using Engine;
using Game.Tests.core;
using Scenes;

namespace Game.Tests.Arena.Replays;

/// <summary>A run is its seed: the largest level's bots and food play the same way twice, and differently on another seed.</summary>
[Collection(HubCollection.Name)]
public class DeterminismTests
{
    private const int Level = 10;
    private const int Seconds = 20;

    [Fact]
    public void The_same_seed_gives_the_same_digest_every_second_and_another_seed_another_run()
    {
        var first = DigestsEverySecond(seed: 11);
        var again = DigestsEverySecond(seed: 11);
        var other = DigestsEverySecond(seed: 12);

        Assert.Equal(first, again);
        Assert.NotEqual(first[^1], other[^1]);
    }

    [Fact]
    public void Generated_levels_opened_on_one_seed_are_not_alike()
    {
        string Table(int level)
        {
            var world = new World(new WorldSettings { LogOutput = null, Seed = 5 });
            var host = new HeadlessHost(world);
            GameScenes.Register(world, isDevelopment: true, startLevel: level);
            GameScenes.Start(world);
            Assert.True(host.RunUntil(() => CoreGameManager.Instance is { Loader.IsLoading: false } hub && hub.World == world, 600), "the hub never finished loading");
            var current = GameManager.Instance!.LevelManager.CurrentLevel;
            return current.Name + ": " + string.Join(", ", current.Food.Zip(current.FoodProbabilities, (f, p) => $"{f.Id} {p:F3}"));
        }

        var tables = new[] { 11, 12, 13, 14 }.Select(Table).ToArray();

        Assert.True(tables.Distinct().Count() > 1, "every level drew the same arena and table:\n" + string.Join("\n", tables));
    }

    private static ulong[] DigestsEverySecond(int seed)
    {
        var world = new World(new WorldSettings { LogOutput = null, Seed = seed });
        var host = new HeadlessHost(world);
        GameScenes.Register(world, isDevelopment: true, startLevel: Level);
        GameScenes.Start(world);
        Assert.True(host.RunUntil(() => CoreGameManager.Instance is { Loader.IsLoading: false } hub && hub.World == world, 600), "the hub never finished loading");
        var hub = CoreGameManager.Instance!;
        hub.UIManager.OnClickPlay_TitleScreen();
        hub.UIManager.CanvasManager.HideTuto();
        var game = GameManager.Instance!;
        var digest = new StateDigest(game.Players.Length);
        var digests = new ulong[Seconds];
        for (var s = 0; s < Seconds; s++)
        {
            host.RunFrames(60);
            digest.Take(game);
            digests[s] = digest.Total;
        }
        Assert.True(game.IsCountDownOver && hub.IsGameRunning, "the level should still be under way");
        return digests;
    }
}
