/*
 * Holds the state and entry points the rest of the game reaches through the static Instance. Awake
 * registers the hub, Start launches the loading coroutine, and Update stays idle until the loader
 * reports the end of loading. From then on each frame adds to the time stats, then calls the
 * services, with input read first and drags closed last. Physics contacts, tutorial closings and
 * fixed steps are passed straight to the game-specific manager, which decides what they mean.
 */
using System.Collections;
using System.Numerics;
using Engine;
using ScriptsCore.Tools;
using ScriptsCore.Tools.Events;
using Tarn.Core;

namespace Core;

/// <summary>
/// The hub: links every service of the framework and the one game-specific manager, runs the start-up,
/// drives the services once per frame in a fixed order and turns level ends into gamestats and telemetry.
/// It owns no game rules.
/// </summary>
public sealed partial class CoreGameManager : Component, IUpdate, IFixedUpdate, CoroutineLauncher
{
    private static CoreGameManager? _instance;

    private Options? _options;
    /// <summary>
    /// The components below must be linked before Start, since the start-up coroutine calls them
    /// without null checks. DeviceManager is different: StartTelemetry creates it.
    /// </summary>
    public InputManager InputManager = null!;
    public CoreData CoreData = null!;
    public CoreUIManager UIManager = null!;
    public Loader Loader = null!;
    public SoundManager SoundManager = null!;
    public SpecialEffectManager EffectManager = null!;
    public CurveManager CurveManager = null!;
    public ProgressSimulator ProgressSimulator = null!;
    public TransitionManager TransitionManager = null!;
    public SaveManager SaveManager = null!;

    /// <summary>The player's choices of the settings window, stored by <see cref="SaveManager"/>.</summary>
    public PlayerSettings Settings { get; private set; } = null!;
    public TutorialManager TutoManager = null!;
    public CullingManager CullingManager = null!;
    public TimeManager TimeManager = null!;
    public TweakableManager TweakableManager = null!;
    internal FpsManagerBehavior _fpsManager = null!;
    internal EventManagerBehavior _eventManager = null!;
    public DeviceManager DeviceManager = null!;
    private CurrencyManager _currencyManager = null!;
    private AdvancementEventManager _advancementEventManager = null!;
    private AdsEventStrategy _adsEventStrategy = null!;
    private CriticalFramerateEventSender _criticalFramerateEventSender = null!;
    /// <summary>
    /// Needed earlier than the other links: FixedUpdate calls it without waiting for the loader, so
    /// it must be set before the first physics step.
    /// </summary>
    public BaseGameManager GameManagerSpecific = null!;
    private bool _hasGameLoaded;
    /// <summary>
    /// Set by whichever of CompletedLevel and FailedLevel comes first, and cleared by ctrn_NewGame;
    /// until then further ends are ignored.
    /// </summary>
    private bool _hasLevelEnded;
    /// <summary>
    /// Negative means nothing has been saved, so a resume that was never preceded by a freeze
    /// leaves the engine's time scale alone. After a freeze at scale 1 this holds 1, and the resume
    /// puts 1 back.
    /// </summary>
    private float _timeScaleBeforePause = -1f;
    private float _timeScaleFixedBeforePause = -1f;
    private bool _isTimeFrozen;

    /// <summary>Where the session pinger reports and under which application key; read from content with the scene.</summary>
    public SessionServiceSettings SessionService = new();

    public static CoreGameManager? Instance => _instance;

    public Options GameOptions
    {
        // Falls back to the catalogue's template until the start-up sets the live options, which
        // lets InitOffline make a generator without running the start-up.
        get => _options ?? CoreData.optionsTemplate ?? throw new InvalidOperationException("the catalogue has no options template");
        set => _options = value;
    }

    public FpsManager FpsManager => _fpsManager;
    public EventManager EventManager => _eventManager;
    public CurrencyManager CurrencyManager => _currencyManager;
    public AdsEventStrategy AdsEventStrategy => _adsEventStrategy;
    public AdvancementEventManager AdvancementEventManager => _advancementEventManager;
    public BaseUIManager uiManagerSpecific => GameManagerSpecific.GetUIManager();
    public BaseCameraManager cam => GameManagerSpecific.GetCameraManager();

    public bool IsPaused { get; set; }
    public string GameMode { get; set; } = "";
    /// <summary>
    /// Rewritten at each read of IsGameRunning, so it describes the latest check and not the
    /// present state.
    /// </summary>
    public string StoppedAt { get; private set; } = "";

    public float TimePlayedTotalSecs => InfoGamestat.GetValueCumulated(EnumGamestatTypeStd.TimePlayedSecs);
    public float TimeThisGame => InfoGamestat.GetValueCurrent(EnumGamestatTypeStd.TimePlayedSecs);
    /// <summary>
    /// Rounds down, so a stored 3.9 plays as level 3. ctrn_NewGame first replaces stored values
    /// below 1 or not finite with the default.
    /// </summary>
    public int RealLevel => (int)MathF.Floor(InfoGamestat.GetValueCurrentPersistent(EnumGamestatTypeStd.Level));
    public float LevelProgression => InfoGamestat.GetValueCurrent(EnumGamestatTypeStd.LevelProgress);

    public bool IsInGameTutoActive => GameManagerSpecific.IsInGameTutoActive;
    public bool IsPlayerPlaying => GameManagerSpecific.IsPlayerPlaying;
    public Vector3 PosChar => GameManagerSpecific.PosChar;

    protected override void Awake()
    {
        // Takes over from any hub registered before; the check in OnDestroy then keeps the older
        // one from clearing this registration when it goes.
        _instance = this;
        Settings = new PlayerSettings(this);
    }

    /// <summary>For drawing outside play: finds the hub of <paramref name="scene"/> when none is registered.</summary>
    public static void InitOffline(Engine.Scene scene)
    {
        // A registered hub is left untouched, so its generator is not restarted by a drawing call.
        if (_instance is not null || scene.FindFirst<CoreGameManager>() is not { } hub) return;
        _instance = hub;
        hub.RandomGenerator = hub.CreateRandomGenerator();
        hub.GameManagerSpecific?.InitOffline();
    }

    protected override void Start()
    {
        if (SceneLoader.Instance is { } sceneLoader) sceneLoader.Game = this;
        StartRoutine(CoroutineLoadAtStart());
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>The per-frame order of the framework: nothing runs until the start-up has finished.</summary>
    public void Update()
    {
        // The loader starts out as loading, so this also covers the frames before the coroutine
        // has created the currency, ads and telemetry objects used below.
        if (Loader.IsLoading) return;
        var dt = World.Time.DeltaTime;
        // Counted whether or not play is under way, so time spent in a popup or on the start
        // screen adds here but not to the played time below.
        InfoGamestat.AddToValueCurrent(EnumGamestatTypeStd.TimeSinceAppLaunchSecs, dt);
        if (IsGameRunning) InfoGamestat.AddToValueCurrent(EnumGamestatTypeStd.TimePlayedSecs, dt);
        AdsEventStrategy.UpdateTime(dt);
        SoundManager.DoUpdate();
        // Runs ahead of the game-specific update so that game code sees this frame's drag offsets.
        InputManager.DoUpdate();
        TimeManager.DoUpdate();
        GameManagerSpecific.DoUpdate();
        CoreData.DoUpdate();
        UIManager.DoUpdate();
        CullingManager.UpdateCullingGroup();
        // Ends a finished drag only now, because it zeroes the offsets; done earlier, the services
        // above would miss the movement of the release frame.
        InputManager.DoUpdateAfterAll();
    }

    /// <summary>Runs while loading too: physics belongs to the game-specific side alone.</summary>
    public void FixedUpdate() => GameManagerSpecific.DoFixedUpdate();

    public Routine StartCoroutineTask(IEnumerator coroutineToStart) => StartRoutine(coroutineToStart);

    public void StopCoroutineTask(Routine coroutineToStop) => StopRoutine(coroutineToStop);

    public void OnTutorialHide(int iTutoShown_, bool isChain_) => GameManagerSpecific.OnTutorialHide(iTutoShown_, isChain_);

    public void SendInterstitialEvent() => AdsEventStrategy.SendAdEventIfAppropriate(AdsEventStrategyImpl.AdType.Interstitial);

    public void OnFinalTriggerEnter(ColliderLink colLinkTrigger_, Collider colOther) => GameManagerSpecific.OnFinalTriggerEnter(colLinkTrigger_, colOther);

    public void OnFinalTriggerStay(ColliderLink colLinkTrigger_, Collider colOther) => GameManagerSpecific.OnFinalTriggerStay(colLinkTrigger_, colOther);

    public void OnFinalCollisionEnter(ColliderLink colLinkTrigger_, Collision colOther) => GameManagerSpecific.OnFinalCollisionEnter(colLinkTrigger_, colOther);

    /// <summary>Throws every scene away and starts again from the loader; the options and stored settings survive.</summary>
    public void ReloadEverything() => World.Scenes.ReloadFromStart();

    public void OnClearPlayerPref()
    {
        // The emptied preferences are saved before the reload, so the new start-up does not find
        // the old values.
        World.Prefs.DeleteAll();
        World.Prefs.Save();
        ReloadEverything();
    }
}
