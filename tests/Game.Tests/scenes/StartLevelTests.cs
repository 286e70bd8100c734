using Core;
using Engine;
using Game.Tests.core;
using Scenes;

namespace Game.Tests.scenes;

/// <summary>A run can open a chosen level in either build: replays and balancing runs of release builds start where they were asked.</summary>
[Collection(HubCollection.Name)]
public class StartLevelTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)] // a release build plays from its save, so the level is found there
    public void The_asked_level_opens_in_either_build(bool isDevelopment)
    {
        var world = new World(new WorldSettings { LogOutput = null });
        var host = new HeadlessHost(world);
        GameScenes.Register(world, isDevelopment, startLevel: 4);
        GameScenes.Start(world);

        Assert.True(host.RunUntil(() => CoreGameManager.Instance is { Loader.IsLoading: false } hub && hub.World == world, 600), "the hub never finished loading");
        Assert.Equal(4, CoreGameManager.Instance!.RealLevel);
    }
}
