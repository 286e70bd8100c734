using Core;
using CustomGame;
using Engine;
using Scenes;

namespace Bench.Arena;

/// <summary>The whole game loaded headless, as a development build, on the largest hand-made level, with the loading screen gone.</summary>
internal static class LoadedLevel
{
    public static HeadlessHost Largest()
    {
        var world = new World(new WorldSettings { LogOutput = null, Seed = 1 });
        GameScenes.Register(world, isDevelopment: true, startLevel: GameManager.NbMaxLevel);
        GameScenes.Start(world);
        var host = new HeadlessHost(world);
        host.RunUntil(() => CoreGameManager.Instance is { Loader.IsLoading: false } hub && hub.World == world, 600);
        host.RunUntil(() => SceneLoader.Instance is null);
        return host;
    }
}
