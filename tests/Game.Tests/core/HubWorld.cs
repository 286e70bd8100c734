using Core;
using Engine;
using ScriptsCore.Tools.Events;
using Scenes;

namespace Game.Tests.core;

/// <summary>The build's two scenes in a headless world, with a test game-specific manager in the game scene.</summary>
internal sealed class HubWorld
{
    public const float Frame = 1f / 60f;

    private TestGameManager? _manager;

    /// <param name="dataDirectory">Folder of the prefs file; null keeps stored settings in memory.</param>
    public HubWorld(bool isDevelopment = true, string? dataDirectory = null)
    {
        World = new World(new WorldSettings { LogOutput = null, Seed = 1, DataDirectory = dataDirectory });
        Host = new HeadlessHost(World, Frame);
        GameScenes.Register(World, isDevelopment, scene =>
        {
            scene.FindFirst<GameEventSender>()!.AddInterceptor(Events);
            return _manager = TestGameManager.Place(scene);
        });
        GameScenes.Start(World);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public TestGameManager Manager => _manager ?? throw new InvalidOperationException("the game scene is not loaded yet");
    public CoreGameManager Hub => OwnHub ?? throw new InvalidOperationException("no hub in this world yet");
    public SentEvents Events { get; } = new();
    public bool IsHubLoaded => OwnHub is { Loader.IsLoading: false };

    /// <summary>The loading screen of this world, while it is there.</summary>
    public SceneLoader? Loading => SceneLoader.Instance is { } loader && loader.GameObject.Scene?.World == World ? loader : null;

    // The singletons may still name the objects of an earlier test's world.
    private CoreGameManager? OwnHub => CoreGameManager.Instance is { } hub && hub.GameObject.Scene?.World == World ? hub : null;

    public static float Stat(EnumGamestatTypeStd type) => InfoGamestat.GetValueCurrent(type);

    /// <summary>Changes the options template once the game scene is there, before the hub's start-up copies it.</summary>
    public HubWorld WithOptions(Action<Options> adjust)
    {
        Assert.True(Host.RunUntil(() => OwnHub is not null, 100), "the game scene never loaded");
        adjust(Hub.CoreData.optionsTemplate!);
        return this;
    }

    /// <summary>Runs until the hub's start-up has ended: the first new game shows its start screen.</summary>
    public HubWorld Loaded()
    {
        Assert.True(Host.RunUntil(() => IsHubLoaded, 600), "the hub never finished loading");
        return this;
    }

    /// <summary>Loaded, the loading screen gone, and the level under way as after the play button and the tutorial's button.</summary>
    public HubWorld Playing()
    {
        Loaded();
        Assert.True(Host.RunUntil(() => Loading is null, 600), "the loading screen never went away");
        Hub.UIManager.OnClickPlay_TitleScreen();
        Hub.UIManager.CanvasManager.HideTuto();
        Assert.True(Hub.IsGameRunning, Hub.StoppedAt);
        return this;
    }
}
