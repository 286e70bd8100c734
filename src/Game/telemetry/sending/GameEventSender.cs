using System.Collections;
using Engine;
using Sdk;
using Tarn.Core;
using Tarn.Core.Devices;
using Tarn.GameEventProto;

namespace ScriptsCore.Tools.Events;

/// <summary>
/// Adds the fields every event carries, lets interceptors amend it, then hands it to the journal's writer, which
/// keeps it on disk until a batch holding it has been taken by the event service. Handing over copies the fields
/// into a slot made up front: the main thread allocates nothing and touches no file and no network.
/// </summary>
public sealed partial class GameEventSender : Component, IGameEventSender
{
    public const int MaximumNumberOfEventsPersisted = 500;
    public const float SendJobDebounceTime = 1.5f;
    private const string VendorId = "android-vendor-id";

    /// <summary>Events of this run listed for the admin screen.</summary>
    public const int RunLogLength = 200;

    /// <summary>The catalogue's holder of the publishing configuration; set with the scene.</summary>
    public PublishingConfig PublishingConfig = null!;

    /// <summary>How failed batches are retried; set before <see cref="Init"/>.</summary>
    public RetryPolicy Retry { get; set; } = new();

    /// <summary>How long quitting waits for the journal and a last upload.</summary>
    public TimeSpan QuitDeadline { get; set; } = TimeSpan.FromSeconds(2);

    private TarnPublishingConfig _config = null!;
    private bool _isRelease;
    private InstallationIdProvider _installationIdProvider = null!;
    private EventHandover _handover = null!;
    private EventJournalWriter? _writer;
    private readonly List<EventInterceptor> _interceptors = [];
    private Event.Builder _reusable = new(EventHandover.FieldsPerSlot);
    private bool _reusableInUse;
    private float _sendAt;
    private bool _sendPending;
    private bool _uploads;
    private bool _quit;

    public string InstallationId => _installationIdProvider.GetInstallationId();

    /// <summary>The events of this run, newest first, with where each stands.</summary>
    public EventRunLog RunLog { get; } = new(RunLogLength);

    /// <summary>Events in the journal, on disk or, when the data folder cannot be written, in memory.</summary>
    public int JournalLength => _writer?.JournalLength ?? 0;

    public void Init(bool isRelease)
    {
        _isRelease = isRelease;
        _config = PublishingConfig.ConfigObject;
        _installationIdProvider = new InstallationIdProvider(World.Prefs, World.Log);
        StartJournal();
        StartAttribution();
        AdvertisingIdUtils.GetAsyncAdvertisingId(World.Device, SendAdvertisingId);
        SendEvent("app_ids", EventValueJson.Write([
            new("app_key", GetPrototypeKey()),
            new("bundle", World.Device.AppIdentifier),
            new("event_sdk_version", GameEventInfos.GAME_EVENT_SENDER_VERSION),
        ]));
    }

    public void SendEvent(string eventType, string value)
    {
        // An interceptor that sends an event of its own gets a builder of its own.
        if (_reusableInUse)
        {
            SendEvent(new Event.Builder(eventType, value));
            return;
        }
        _reusableInUse = true;
        try
        {
            Enrich(_reusable.Restart(eventType, value));
            // The reusable builder goes into the hand-over ring as it is, and the ring's spare slot comes back in its place.
            var id = _handover.Add(ref _reusable);
            Handed(id, eventType, value);
        }
        finally
        {
            _reusableInUse = false;
        }
    }

    public void SendEvent(Event.Builder eventBuilder)
    {
        Enrich(eventBuilder);
        Handed(_handover.Add(eventBuilder), eventBuilder.EventType, eventBuilder.EventValue);
    }

    public void AddInterceptor(EventInterceptor interceptor)
    {
        if (!_interceptors.Contains(interceptor)) _interceptors.Add(interceptor);
    }

    public string GetPrototypeKey() => _config.Value(PropertiesEnum.PrototypeKey);

    private void Enrich(Event.Builder eventBuilder)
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
    }

    private void Handed(long id, string eventType, string value)
    {
        _writer?.Wake();
        RunLog.Add(id, eventType, value);
        // Every event restarts the wait, so one upload follows the last event of a burst.
        _sendAt = World.Time.Time + SendJobDebounceTime;
        _sendPending = true;
    }

    public void EnableTrackingTransparency(bool enabled) => World.Log.Warning(enabled
        ? "ATT is currently only supported on iOs"
        : "App Tracking Transparency isn't desired, make sure this is normal");

    /// <summary>Completes once the journal's writer has caught up and no upload waits for its answer; the next frame delivers what it posted.</summary>
    public Task Settled() => _writer?.Settled() ?? Task.CompletedTask;

    private void StartJournal()
    {
        var endpoint = _config.GetEventEndpoint(_isRelease);
        EventUploads? uploads = null;
        if (SecureEndpoint.IsPlaceholder(endpoint))
        {
            World.Log.Info("[GameEventSender] the event address is a placeholder: events stay in the journal, nothing is sent");
        }
        else
        {
            var deviceType = new DeviceModule(World.Device).ProvideDeviceManager().GetDeviceTarget().HeaderName();
            var query = new Query(World.Http, deviceType, World.Device.Application);
            var xAppKey = _config.XAppKey;
            uploads = new EventUploads(json => query.Prepare(endpoint, json, xAppKey), Retry, LogBatches: !_isRelease);
        }
        _uploads = uploads is not null;
        var storage = new GameEventStorage(World.Settings.DataDirectory, WarnOnce);
        _handover = new EventHandover(MaximumNumberOfEventsPersisted);
        _writer = new EventJournalWriter(new EventJournal(storage, MaximumNumberOfEventsPersisted), _handover, uploads, RunLog,
            World.MainThread.Post, World.WallClock, World.Log);
        _writer.SetOnline(World.Device.IsInternetReachable);
        _writer.Start();
        StartRoutine(WatchForUploads());
    }

    private void WarnOnce(string text) => World.MainThread.Post(() => World.Log.Warning(text));

    /// <summary>Once a frame: tells the writer when the connection comes or goes, and when a burst of events has ended.</summary>
    private IEnumerator WatchForUploads()
    {
        var online = World.Device.IsInternetReachable;
        while (true)
        {
            yield return null;
            if (World.Device.IsInternetReachable != online)
            {
                online = !online;
                _writer!.SetOnline(online);
            }
            if (_sendPending && World.Time.Time >= _sendAt)
            {
                _sendPending = false;
                if (_uploads) _writer!.RequestUpload();
            }
        }
    }

    /// <summary>The scene goes (the game quits or reloads): the journal takes what is handed over, and a last upload is tried.</summary>
    protected override void OnDestroy()
    {
        if (_writer is null || _quit) return;
        _quit = true;
        if (!_writer.Quit(QuitDeadline)) World.Log.Warning("[GameEventSender] the last upload did not end in time: its events stay in the journal");
    }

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
