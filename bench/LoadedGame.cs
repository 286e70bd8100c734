using Core;
using CustomGame;
using Engine;
using Scenes;

namespace Bench;

/// <summary>The whole game loaded headless on a fixed seed, its loading screen gone.</summary>
internal static class LoadedGame
{
    public static HeadlessHost Start(bool isDevelopment = false, int? startLevel = null)
    {
        var world = new World(new WorldSettings { LogOutput = null, Seed = 1 });
        GameScenes.Register(world, isDevelopment, startLevel: startLevel);
        GameScenes.Start(world);
        var host = new HeadlessHost(world);
        host.RunUntil(() => CoreGameManager.Instance is { Loader.IsLoading: false } hub && hub.World == world, 600);
        host.RunUntil(() => SceneLoader.Instance is null);
        return host;
    }

    /// <summary>The largest level past its start screen and four seconds into play, all its characters about.</summary>
    public static HeadlessHost PlayingLargestLevel()
    {
        var host = Start(isDevelopment: true, startLevel: GameManager.NbMaxLevel);
        var hub = CoreGameManager.Instance!;
        hub.UIManager.OnClickPlay_TitleScreen();
        hub.OnRealGameStarts();
        host.RunFrames(240);
        return host;
    }
}
