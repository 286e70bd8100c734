using Core;
using CustomGame;
using Engine;
using ScriptsCore.Tools.Events;

namespace Scenes;

/// <summary>
/// The build's two scenes: index 0, the loader with its loading screen, and index 1, the game scene with the
/// hub linked to every service. Their designer files are read at registration, so a bad file stops start-up
/// before the first frame.
/// </summary>
public static class GameScenes
{
    public const int LoaderIndex = 0;
    public const int GameIndex = 1;
    public const string GameSceneName = "Game";

    /// <param name="isDevelopment">Runs as a development build whatever the options file says.</param>
    /// <param name="gameManager">Places the game-specific manager; the arena game's by default.</param>
    public static void Register(World world, bool isDevelopment = false, Func<Scene, BaseGameManager>? gameManager = null)
    {
        var loader = world.Content.Load<LoaderSceneContent>(LoaderSceneContent.File);
        var game = world.Content.Load<GameSceneContent>(GameSceneContent.File);
        // Read once here so that a bad catalogue file stops start-up too; each build of the scene reads its own.
        new CoreData().LoadContent(world.Content);
        world.Scenes.Register(LoaderIndex, SceneLoader.nameSceneLoader, scene => BuildLoader(scene, loader));
        world.Scenes.Register(GameIndex, GameSceneName, scene => BuildGame(scene, game, isDevelopment, gameManager ?? PlaceArenaManager));
    }

    /// <summary>Starts the game as the build does: from the loader scene.</summary>
    public static void Start(World world) => world.Scenes.LoadScene(LoaderIndex);

    private static void BuildLoader(Scene scene, LoaderSceneContent content)
    {
        var screen = scene.Create("LoadingScreen");
        var canvas = new GameObject("Canvas", screen.Transform);
        new GameObject("Gauge", canvas.Transform);
        var spinner = new GameObject("Spinner", canvas.Transform);
        var sceneLoader = screen.AddComponent<SceneLoader>();
        sceneLoader.canvasGrpLoading = canvas;
        sceneLoader.imgLoadingRotate = spinner.Transform;
        sceneLoader.curveFadeOut = content.FadeOut;
    }

    private static void BuildGame(Scene scene, GameSceneContent content, bool isDevelopment, Func<Scene, BaseGameManager> placeGameManager)
    {
        var root = scene.Create("CoreGameManager");
        T Service<T>(string name) where T : Component, new() => new GameObject(name, root.Transform).AddComponent<T>();

        var coreData = Service<CoreData>("CoreData");
        coreData.LoadContent(scene.World.Content);
        if (isDevelopment) coreData.optionsTemplate!.isRelease = false;
        var curves = Service<CurveManager>("CurveManager");
        CurveNames.Apply(curves, content.Curves);
        var time = Service<TimeManager>("TimeManager");
        time._settingsBulletTime = content.BulletTime;

        var hub = root.AddComponent<CoreGameManager>();
        hub.SessionService = content.SessionService;
        hub.CoreData = coreData;
        hub.CurveManager = curves;
        hub.TimeManager = time;
        hub.Loader = Service<Loader>("Loader");
        hub.SaveManager = Service<SaveManager>("SaveManager");
        hub.ProgressSimulator = Service<ProgressSimulator>("ProgressSimulator");
        hub.InputManager = Service<InputManager>("InputManager");
        hub.UIManager = Service<CoreUIManager>("UIManager");
        hub.TutoManager = Service<TutorialManager>("TutorialManager");
        hub.TransitionManager = Service<TransitionManager>("TransitionManager");
        hub.SoundManager = Service<SoundManager>("SoundManager");
        hub.EffectManager = Service<SpecialEffectManager>("SpecialEffectManager");
        hub.CullingManager = Service<CullingManager>("CullingManager");
        hub.TweakableManager = Service<TweakableManager>("TweakableManager");
        hub._fpsManager = Service<FpsManagerBehavior>("FpsManager");
        hub._eventManager = Service<EventManagerBehavior>("EventManager");
        hub.GameManagerSpecific = placeGameManager(scene);
    }

    private static BaseGameManager PlaceArenaManager(Scene scene)
    {
        var manager = scene.Create("GameManager").AddComponent<GameManager>();
        manager.UIManager = new GameObject("HUD", manager.Transform).AddComponent<BaseUIManager>();
        manager.CameraManager = new GameObject("Camera", manager.Transform).AddComponent<BaseCameraManager>();
        return manager;
    }
}
