using Core;
using Engine;
using Tarn.Core.Utils;

namespace ScriptsCore.Tools.Events;

/// <summary>
/// The catalogue of game events: each milestone reads the gamestats it reports, writes them as the event's JSON
/// value after the prototype key, mirrors most milestones to the analytics service and hands the event on.
/// </summary>
public sealed partial class EventManagerBehavior : Component, EventManager
{
    public const string ValueLevelId = "levelId";
    public const string ValueMaxLevelApp = "max_level_app";
    public const string ValueTotalPlayedGames = "total_played_game";
    public const string ValueTotalAppTime = "total_app_time";
    public const string ValueTotalPlayedTime = "total_played_time";
    public const string ValueLevelTime = "level_time";
    public const string ValueWin = "win";
    public const string ValueAction = "action";
    public const string ValueGenericActionValue = "value";
    public const string ValueSoftCurrency = "total_soft_currency";
    public const string ValueHardCurrency = "total_hard_currency";
    public const string ValueResourceType = "resource_type";
    public const string ValueOldCurrencyValue = "old_value";
    public const string ValueNewCurrencyValue = "new_value";
    public const string ValueReason = "reason";
    public const string ValueMenuName = "menu_name";
    public const string ValueButtonName = "button_name";
    public const string ValueFps = "fps";
    private const string ValueAppKey = "app_key";

    /// <summary>The sender of the events; set with the scene.</summary>
    public GameEventSender _gameEventSender = null!;

    private CoreGameManager _coreGameManager = null!;
    private bool _isRelease;
    private bool _init;

    // One map for every event: the operations are not reentrant, and each one clears it first.
    private OrderedDictionary<string, object?> _eventDictionary = null!;

    public bool IsRelease => _isRelease;

    protected override void Start() => Precondition.CheckNotNull(_gameEventSender);

    public void Init(CoreGameManager coreGameManager, bool isRelease)
    {
        _coreGameManager = coreGameManager;
        _isRelease = isRelease;
        _eventDictionary = [];
        _gameEventSender.Init(isRelease);
        _init = true;
    }

    public string GetInstallationId() => _gameEventSender.InstallationId;

    public void EnableTrackingTransparency(bool isEnabled) => _gameEventSender.EnableTrackingTransparency(isEnabled);

    private static int GamesPlayed => Whole(InfoGamestat.GetValueCurrentPersistent(EnumGamestatTypeStd.NbGames));
    private static float AppTime => InfoGamestat.GetValueCurrentPersistent(EnumGamestatTypeStd.TimeSinceAppLaunchSecs);
    private static float PlayedTime => InfoGamestat.GetValueCurrentPersistent(EnumGamestatTypeStd.TimePlayedSecs);
    private static float LevelTime => InfoGamestat.GetValueCurrent(EnumGamestatTypeStd.TimePlayedSecs);
    private int RealLevel => _coreGameManager.RealLevel;

    private static int Whole(float value) => (int)MathF.Floor(value);

    /// <summary>Starts the value object of a guarded event: the catalogue must be initialised.</summary>
    private OrderedDictionary<string, object?> Begin()
    {
        if (!_init) throw new InvalidOperationException("You need to call init before calling any other method of the EventManager");
        _eventDictionary.Clear();
        _eventDictionary[ValueAppKey] = _gameEventSender.GetPrototypeKey();
        return _eventDictionary;
    }

    private void AddTotals(OrderedDictionary<string, object?> value)
    {
        value[ValueTotalPlayedGames] = GamesPlayed;
        value[ValueTotalAppTime] = AppTime;
        value[ValueTotalPlayedTime] = PlayedTime;
    }

    /// <summary>
    /// Telemetry never stops the caller's own steps (a level's end, a screen): an event the sender refuses is
    /// logged and dropped.
    /// </summary>
    private void Send(string eventType, OrderedDictionary<string, object?>? value)
    {
        try
        {
            _gameEventSender.SendEvent(eventType, value is null ? "" : EventValueJson.Write(value));
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            World.Log.Error($"[EventManager] {eventType} not sent: {e.Message}");
        }
    }

    private void Send(string eventType) => Send(eventType, _eventDictionary);
}
