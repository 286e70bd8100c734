using Engine;
using Sdk;
using Tarn.Core;
using Tarn.Core.Devices;
using Tarn.GameEventProto;

namespace ScriptsCore.Tools.Events;

/// <summary>
/// Adds the fields every event carries, lets interceptors amend it, then queues it for the next batch upload,
/// or, while the device is offline, keeps it in the bounded store of unsent events on disk.
/// </summary>
public sealed partial class GameEventSender : Component, IGameEventSender
{
    public const int MaximumNumberOfEventsPersisted = 500;
    public const float SendJobDebounceTime = 1.5f;
    private const string VendorId = "android-vendor-id";

    // Shared by every send job; a wait holds no state of its own.
    private static readonly WaitForSeconds WaitDebounceTime = new(SendJobDebounceTime);

    /// <summary>The catalogue's holder of the publishing configuration; set with the scene.</summary>
    public PublishingConfig PublishingConfig = null!;

    private TarnPublishingConfig _config = null!;
    private bool _isRelease;
    private InstallationIdProvider _installationIdProvider = null!;
    private GameEventStorage _eventStorage = null!;
    private Query _query = null!;
    private List<Event> _persistedEvents = [];
    private List<Event> _pendingEvents = [];
    private Routine? _sendJobCoroutine;
    private readonly List<EventInterceptor> _interceptors = [];

    public string InstallationId => _installationIdProvider.GetInstallationId();

    /// <summary>The events waiting for a connection, oldest first.</summary>
    public IReadOnlyList<Event> PersistedEvents => _persistedEvents;

    public void Init(bool isRelease)
    {
        _isRelease = isRelease;
        _config = PublishingConfig.ConfigObject;
        _installationIdProvider = new InstallationIdProvider(World.Prefs);
        _eventStorage = new GameEventStorage(World.Settings.DataDirectory, World.Log);
        _persistedEvents = _eventStorage.GetSavedEvents();
        _pendingEvents = [];
        var deviceType = new DeviceModule(World.Device).ProvideDeviceManager().GetDeviceTarget().HeaderName();
        _query = new Query(World.Http, deviceType, World.Device.Application);
        StartAttribution();
        AdvertisingIdUtils.GetAsyncAdvertisingId(World.Device, SendAdvertisingId);
        SendEvent("app_ids", EventValueJson.Write([
            new("app_key", GetPrototypeKey()),
            new("bundle", World.Device.AppIdentifier),
            new("event_sdk_version", GameEventInfos.GAME_EVENT_SENDER_VERSION),
        ]));
    }

    public void SendEvent(string eventType, string value) => SendEvent(new Event.Builder(eventType, value));

    public void SendEvent(Event.Builder eventBuilder)
    {
        var attributionId = AttributionSdk.GetAttributionId();
        if (_isRelease && string.IsNullOrEmpty(attributionId))
            throw new InvalidOperationException("[GameEventSender] the attribution SDK is not initialised: every event needs its attribution id");
        eventBuilder.Put("installation_id", InstallationId)
            .Put("local_ts_millis", World.WallClock.GetUtcNow().ToUnixTimeMilliseconds())
            .Put("online", World.Device.IsInternetReachable)
            .Put("vendor_id", VendorId)
            .Put("apps_flyer_id", attributionId ?? "");
        foreach (var interceptor in _interceptors) interceptor.Intercept(eventBuilder);
        var built = eventBuilder.Build();
        if (World.Device.IsInternetReachable)
        {
            _pendingEvents.Add(built);
            ScheduleSendJob();
        }
        else
        {
            Persist([built]);
        }
    }

    public void AddInterceptor(EventInterceptor interceptor)
    {
        if (!_interceptors.Contains(interceptor)) _interceptors.Add(interceptor);
    }

    public string GetPrototypeKey() => _config.Value(PropertiesEnum.PrototypeKey);

    public void EnableTrackingTransparency(bool enabled) => World.Log.Warning(enabled
        ? "ATT is currently only supported on iOs"
        : "App Tracking Transparency isn't desired, make sure this is normal");

    private void StartAttribution()
    {
        AttributionSdk.SetIsDebug(World.Log, false);
        if (!_config.Has(PropertiesEnum.AppsFlyerDevKey))
            throw new KeyNotFoundException("Key not found, check config object : " + nameof(PropertiesEnum.AppsFlyerDevKey));
        AttributionSdk.InitSdk(World.Log, _config.Value(PropertiesEnum.AppsFlyerDevKey), "");
        AttributionSdk.SetCustomerUserId(World.Log, InstallationId);
        AttributionSdk.StartSdk(World.Log);
    }

    private void SendAdvertisingId(string advertisingId)
    {
        // The answer comes through the loop's queue: a refused event must not stop the frame that delivers it.
        try
        {
            SendEvent("advertising_id", advertisingId);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            World.Log.Error("[GameEventSender] advertising_id not sent: " + e.Message);
        }
    }
}
