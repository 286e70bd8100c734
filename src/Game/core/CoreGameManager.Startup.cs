/*
 * Takes the hub from linked components to a playable first game, in one coroutine that the hub's
 * Start launches. Analytics and the live options come first, then the services, telemetry, the
 * local save, the game-specific load and the first new game. Its yields let frames pass while the
 * loader still reports loading, so the per-frame update stays idle meanwhile. Later steps use what
 * earlier ones made without null checks, so moving a step can break those after it.
 */
using System.Collections;
using Engine;
using ScriptsCore.Tools;
using ScriptsCore.Tools.Events;
using Sdk;
using Tarn.Core.Devices;
using Tarn.Kit.EventKit;
using Tarn.Kit.EventKit.Sessions;

namespace Core;

public sealed partial class CoreGameManager
{
    public const int AnalyticsCriticalFpsThreshold = 30;
    public const int SessionPingDelaySecs = 10;

    /// <summary>Services start in this order; the loader counts the steps and the loading screen follows it.</summary>
    private IEnumerator CoroutineLoadAtStart()
    {
        yield return null;
        StartAnalytics();
        // On a new hub no live options are set yet, so GameOptions yields the catalogue's template
        // here and throws if there is none. After a reload in the same world the existing options
        // are kept instead.
        _options = ExistingOptions() ?? Options.CreateAndInit(GameOptions);
        _optionsWorld = World;
        // Reads the options, so it must follow them. Without a fixed seed a new hub uses stream 1
        // here, and ctrn_NewGame replaces it with stream 2 for the first game; one more generator
        // made in between would shift the draws of later games.
        RandomGenerator = CreateRandomGenerator();
        _criticalFramerateEventSender = new CriticalFramerateEventSenderImpl(World.Time, World.Log);
        SaveManager.Init(this);
        CurveManager.Init();
        CullingManager.Init(this, -1);
        TimeManager.Init(this);
        SaveManager.CheckSaveVersion();
        Settings.Apply();

        Loader.Init(this);
        yield return Loader.StartLoading(5, "Init...", EnumLoadingType.LoadAtInit);
        TutoManager.Init(this);
        CoreData.Init(this);
        EffectManager.Init(this);
        TransitionManager.Init(this);
        _fpsManager.Init();
        InputManager.Init(this);
        UIManager.Init(this);
        TweakableManager.Init(this);
        CoreData.InitAllPools();
        // Must precede the game-specific load and the first new game: it creates the advancement
        // manager, which SetupAdvancementStrategy and ctrn_NewGame call without a null check.
        StartTelemetry();

        yield return Loader.UpdateLoadingOneStep("Specific Game...");
        CoreData.LoadFromLocalSave();
        yield return GameManagerSpecific.coroutineLoadAtStart(this);

        yield return Loader.UpdateLoadingOneStep("Rest...");
        SoundManager.Init(this);
        _currencyManager = new CurrencyManagerImpl(EventManager,
            CoreData.getInfoGamestat(EnumGamestatTypeStd.SoftCurrency), CoreData.getInfoGamestat(EnumGamestatTypeStd.HardCurrency));
        EventManager.SendApplicationStartEvent(GameManagerSpecific.GetNbMaxLevel());
        EventManager.SendUserStatusEvent(GameManagerSpecific.GetNbMaxLevel());

        yield return ctrn_NewGame();
        if (AppTrackingTransparency.IsOsVersionAtLeast(14, 5)) EventManager.EnableTrackingTransparency(true);
        // Opens the per-frame update. No yield separates this from the loaded flag, so no frame
        // runs with one set and the other not.
        Loader.EndLoading();
        _hasGameLoaded = true;
        World.Log.Info("[CoreGameManager] Game loaded (" + (GameOptions.isRelease ? "release" : "development") + " build), level " + RealLevel + " ready");
    }

    private void StartAnalytics()
    {
        AnalyticsService.Configure(World.Log, new AnalyticsSettings(
            BuildNumber: typeof(CoreGameManager).Assembly.GetName().Version?.ToString() ?? "0",
            CriticalFpsThreshold: AnalyticsCriticalFpsThreshold,
            SubmitErrors: true,
            SubmitAverageFps: true,
            SubmitCriticalFps: true));
        AnalyticsService.Initialize(World.Log);
        AnalyticsService.SubscribeToAdImpressions(World.Log);
    }

    // The live options outlive a reload of this game, not the game itself (tests run many worlds in one process).
    private static World? _optionsWorld;

    private Options? ExistingOptions() => _optionsWorld == World ? Options.Instance : null;

    private void StartTelemetry()
    {
        DeviceManager = new DeviceModule(World.Device).ProvideDeviceManager();
        var installationId = new InstallationIdProvider(World.Prefs, World.Log).GetInstallationId();
        // The template decides the address, not the live options, which are only the fallback when
        // no template is linked.
        var serviceUrl = (CoreData.optionsTemplate ?? GameOptions).isRelease ? SessionService.ProductionUrl : SessionService.DevelopmentUrl;
        new SessionPingerImpl(this, installationId, serviceUrl, SessionService.AppId, DeviceManager.GetDeviceTarget(), SessionPingDelaySecs,
            World.Http, World.Device.AppVersion).StartPing();
        _eventManager.Init(this, GameOptions.isRelease);
        _advancementEventManager = new AdvancementEventManagerImpl();
        _adsEventStrategy = new AdsEventStrategyImpl(EventManager);
        _criticalFramerateEventSender.Init(EventManager, this, FpsManager, GameOptions.CriticalFpsLimit, GameOptions.isRelease);
    }
}
