using Admin;
using Core;
using System.Numerics;
using Engine;
using Engine.Ui;
using ScriptsCore.Tools;
using ScriptsCore.Tools.Events;

namespace Scenes;

/// <summary>
/// The build's two scenes: index 0, the loader with its loading screen, and index 1, the game scene with the
/// hub linked to every service. Their designer files are read by registration at the latest, so a bad file stops
/// start-up before the first frame.
/// </summary>
public static class GameScenes
{
    public const int LoaderIndex = 0;
    public const int GameIndex = 1;
    public const string GameSceneName = "Game";

    /// <param name="isDevelopment">Runs as a development build whatever the options file says.</param>
    /// <param name="gameManager">Places the game-specific manager; the arena game's by default.</param>
    /// <param name="startLevel">
    /// Opens this level instead of the saved one: a development build overrides the level, a release build (which
    /// always plays from its save) finds it in the stored settings, as if the save had reached it.
    /// </param>
    /// <param name="openAdminScreen">Opens the admin screen once the game has loaded (development builds only).</param>
    /// <param name="logSounds">Logs a line "sound: NAME" for each sound started.</param>
    /// <param name="telemetryLocalPort">Sends events and pings to a collector on this port of the loopback address.</param>
    /// <param name="content">The designer data, when read already (the executable starts reading it before the world is made); else it is read now.</param>
    public static void Register(World world, bool isDevelopment = false, Func<Scene, BaseGameManager>? gameManager = null, int? startLevel = null,
        bool openAdminScreen = false, bool logSounds = false, int? telemetryLocalPort = null, GameContent? content = null)
    {
        if (startLevel is { } saved && !isDevelopment) world.Prefs.SetFloat(InfoGamestat.PersistentKey(new TypeOfGamestat(EnumGamestatTypeStd.Level)), saved);
        content ??= GameContent.Read(world.Content);
        // The first build of the scene takes the catalogue read with the rest; a rebuild (reload everything) reads
        // fresh records, as the records carry the gamestats' values.
        CoreData? unused = content.Catalogue;
        CoreData? FirstCatalogue()
        {
            var read = unused;
            unused = null;
            return read;
        }
        world.Scenes.Register(LoaderIndex, SceneLoader.nameSceneLoader, scene => BuildLoader(scene, content.Loader));
        world.Scenes.Register(GameIndex, GameSceneName, scene =>
        {
            BuildGame(scene, content, isDevelopment, startLevel, openAdminScreen,
                gameManager ?? (s => ArenaScene.Build(s, content.Camera, content.Arena, content.Characters, content.BotTiers, content.Look, content.Hud, content.Rewards,
                    (content.Wardrobe, content.Screens))), FirstCatalogue);
            CoreGameManager.Instance!.SoundManager.LogSounds = logSounds;
            if (telemetryLocalPort is { } port) LocalCollector.PointAt(port, CoreGameManager.Instance);
        });
    }

    /// <summary>Starts the game as the build does: from the loader scene.</summary>
    public static void Start(World world) => world.Scenes.LoadScene(LoaderIndex);

    private static void BuildLoader(Scene scene, LoaderSceneContent content)
    {
        var camera = scene.Create("LoaderCamera");
        camera.Tag = Camera.MainCameraTag;
        var canvas = UiFactory.Canvas(scene, "LoadingScreen", sortOrder: 100);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        UiFactory.Panel(canvas.Transform, "Background", Vector2.Zero, content.Background, cornerRadius: 0f).RectTransform.FillParent();
        var size = content.GaugeSizeVector;
        var gauge = UiFactory.Panel(canvas.Transform, "Gauge", size, content.GaugeBack, size.Y / 2f);
        gauge.RectTransform.AnchoredPosition = new Vector2(0f, -size.Y * 4f);
        var filler = UiFactory.Panel(gauge.Transform, "Filler", size, content.GaugeFill, size.Y / 2f);
        filler.FillMethod = FillMethod.Horizontal;
        var spinner = UiFactory.Panel(canvas.Transform, "Spinner", new Vector2(size.Y * 3f), content.Spinner, size.Y * 0.6f);

        var sceneLoader = canvas.GameObject.AddComponent<SceneLoader>();
        sceneLoader.cam = camera.AddComponent<Camera>();
        sceneLoader.canvasGrpLoading = group;
        sceneLoader.imgLoadingGaugeFiller = filler;
        sceneLoader.imgLoadingRotate = spinner;
        sceneLoader.curveFadeOut = content.FadeOut.ToCurve();
    }

    private static void BuildGame(Scene scene, GameContent data, bool isDevelopment, int? startLevel, bool openAdminScreen, Func<Scene, BaseGameManager> placeGameManager,
        Func<CoreData?> firstCatalogue)
    {
        var (content, controls, screens) = (data.Game, data.Controls, data.Screens);
        var root = scene.Create("CoreGameManager");
        T Service<T>(string name) where T : Component, new() => new GameObject(name, root.Transform).AddComponent<T>();

        var coreData = Service<CoreData>("CoreData");
        if (firstCatalogue() is { } read) coreData.TakeContent(read);
        else coreData.LoadContent(scene.World.Content);
        if (isDevelopment) coreData.optionsTemplate!.isRelease = false;
        EffectBuilder.Build(coreData, data.Effects, root.Transform);
        var curves = Service<CurveManager>("CurveManager");
        CurveNames.Apply(curves, content.Curves);
        var time = Service<TimeManager>("TimeManager");
        time._settingsBulletTime = content.BulletTime.ToSettings();

        var hub = root.AddComponent<CoreGameManager>();
        hub.SessionService = content.SessionService;
        hub.Settings.ReducedMotionParticleShare = content.ReducedMotionParticleShare;
        hub.CoreData = coreData;
        hub.CurveManager = curves;
        hub.TimeManager = time;
        hub.Loader = Service<Loader>("Loader");
        hub.SaveManager = Service<SaveManager>("SaveManager");
        hub.ProgressSimulator = Service<ProgressSimulator>("ProgressSimulator");
        if (startLevel is { } level)
            hub.ProgressSimulator.allGamestatOverride.Add(new OverrideGamestat { Type = new TypeOfGamestat(EnumGamestatTypeStd.Level), defaultValue = level, isEnabled = true });
        hub.InputManager = Service<InputManager>("InputManager");
        hub.InputManager.TimeMaxQuickClick = controls.TimeMaxQuickClick;
        scene.World.Input.Pad.DeadZone = controls.PadDeadZone;
        hub.InputManager.VirtualJoystick = JoystickBuilder.Build(scene, controls.Joystick);
        hub.UIManager = Service<CoreUIManager>("UIManager");
        hub.TutoManager = Service<TutorialManager>("TutorialManager");
        ScreensBuilder.Build(scene, screens, data.Captions, hub.UIManager, hub.InputManager);
        hub.TransitionManager = Service<TransitionManager>("TransitionManager");
        hub.SoundManager = Service<SoundManager>("SoundManager");
        hub.SoundManager.mixerMaster = scene.World.Audio.Mixer;
        var mixer = scene.World.Audio.Mixer;
        mixer.Expose(content.MixerParameter, MixerChannel.Effects);
        mixer.Expose(SoundManager.ParamVolumeMusic, MixerChannel.Music);
        mixer.Expose(SoundManager.ParamVolumeMaster, MixerChannel.Master);
        hub.EffectManager = Service<SpecialEffectManager>("SpecialEffectManager");
        hub.EffectManager.objAllFXPools = new GameObject("EffectPools", hub.EffectManager.Transform);
        hub.CullingManager = Service<CullingManager>("CullingManager");
        hub.TweakableManager = Service<TweakableManager>("TweakableManager");
        hub._fpsManager = Service<FpsManagerBehavior>("FpsManager");
        var publishingConfig = coreData.publishingConfig = Service<PublishingConfig>("PublishingConfig");
        publishingConfig.ConfigObject = data.Publishing;
        var eventSender = Service<GameEventSender>("GameEventSender");
        eventSender.PublishingConfig = publishingConfig;
        hub._eventManager = Service<EventManagerBehavior>("EventManager");
        hub._eventManager._gameEventSender = eventSender;
        hub.GameManagerSpecific = placeGameManager(scene);
        var readouts = MonitorReadouts.Build(scene, content.Monitors);
        readouts.UseShortcuts = !coreData.optionsTemplate!.isRelease;
        hub.UIManager.AdminPanel = AdminScreenBuilder.Build(scene, data.Admin, hub, readouts);
        hub.UIManager.AdminPanel._openWhenLoaded = openAdminScreen;
        (hub.UIManager.txtFPS, hub.UIManager.txtMemory) = (readouts.FpsCounter.txt, readouts.Memory._txt);
    }
}
