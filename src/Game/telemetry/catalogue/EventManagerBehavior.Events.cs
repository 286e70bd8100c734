/*
 * Turns each milestone into one event. A method calls Begin, which checks that Init has run,
 * empties the shared _eventDictionary and writes the app key; it then adds its own fields and ends
 * with Send, which serialises the map. Since the map is shared, one event must be finished before
 * the next begins. Calls to AnalyticsService come before Send, so they are made even when the
 * sender refuses the event.
 */
using Core;
using Sdk;

namespace ScriptsCore.Tools.Events;

public sealed partial class EventManagerBehavior
{
    public void SendApplicationStartEvent(int nbMaxLevel)
    {
        Begin()[ValueMaxLevelApp] = nbMaxLevel;
        AddTotals(_eventDictionary);
        Send("application_start");
    }

    public void SendUserStatusEvent(int nbMaxLevel)
    {
        Begin()[ValueMaxLevelApp] = nbMaxLevel;
        AddTotals(_eventDictionary);
        // Whole rounds down to an integer, so a balance of 12.7 is reported as 12.
        _eventDictionary[ValueSoftCurrency] = Whole(InfoGamestat.GetValueCurrentPersistent(EnumGamestatTypeStd.SoftCurrency));
        _eventDictionary[ValueHardCurrency] = Whole(InfoGamestat.GetValueCurrentPersistent(EnumGamestatTypeStd.HardCurrency));
        Send("current_user_status");
    }

    public void SendStartLevelEvent()
    {
        // Begin runs before RealLevel is read, so a call without Init fails with its message and
        // not on the unset _coreGameManager.
        Begin()[ValueLevelId] = RealLevel;
        AddTotals(_eventDictionary);
        AnalyticsService.AddProgressionEvent(World.Log, ProgressionStatus.Start, "level" + RealLevel);
        Send("start_level");
    }

    public void SendEndLevelEvent(bool isWin)
    {
        Begin()[ValueLevelId] = RealLevel;
        _eventDictionary[ValueWin] = isWin;
        AddTotals(_eventDictionary);
        // Reads the current TimePlayedSecs, while AddTotals reads the persistent value of the same
        // stat.
        _eventDictionary[ValueLevelTime] = LevelTime;
        // RealLevel is read at the time of the call, so report the end before the level advances;
        // otherwise "level7" starts and "level8" completes.
        AnalyticsService.AddProgressionEvent(World.Log, isWin ? ProgressionStatus.Complete : ProgressionStatus.Fail, "level" + RealLevel);
        Send("end_level");
    }

    public void SendFinishAllLevelsEvent()
    {
        AddTotals(Begin());
        AnalyticsService.AddDesignEvent(World.Log, "finish_game");
        Send("finish_game");
    }

    public void SendCriticalFramerateEvent(int fps)
    {
        Begin()[ValueLevelId] = RealLevel;
        _eventDictionary[ValueLevelTime] = LevelTime;
        _eventDictionary[ValueFps] = fps;
        Send("critical_framerate");
    }

    public void SendPerfectActionEvent(string? action)
    {
        Begin()[ValueLevelId] = RealLevel;
        _eventDictionary[ValueAction] = action;
        _eventDictionary[ValueLevelTime] = LevelTime;
        // A null action adds nothing to this text, giving "perfect_action:", while the map keeps
        // the null.
        AnalyticsService.AddDesignEvent(World.Log, "perfect_action:" + action);
        Send("perfect_action");
    }

    public void SendEnterMenuEvent(string? menuName) => SendMenuEvent("enter_menu", menuName);

    public void SendExitMenuEvent(string? menuName) => SendMenuEvent("exit_menu", menuName);

    private void SendMenuEvent(string eventType, string? menuName)
    {
        Begin()[ValueMenuName] = menuName;
        AnalyticsService.AddDesignEvent(World.Log, eventType + ":" + menuName);
        Send(eventType);
    }

    public void SendUiButtonClicked(string? menuName, string? buttonName)
    {
        Begin()[ValueMenuName] = menuName;
        _eventDictionary[ValueButtonName] = buttonName;
        Send("ui_click_button");
    }

    public void SendResourceSpentEvent(EnumGamestatTypeStd type, int oldValue, int newValue, string? reason)
    {
        AddResource(type, oldValue, newValue, reason);
        // A sink's amount is old minus new, the reverse of an acquisition, so both come out
        // positive when the balance moves the expected way.
        AnalyticsService.AddResourceEvent(World.Log, ResourceFlowType.Sink, type.ToString(), oldValue - newValue, "currency_spent", reason);
        Send("resource_spent");
    }

    public void SendResourceAcquiredEvent(EnumGamestatTypeStd type, int oldValue, int newValue, string? reason)
    {
        AddResource(type, oldValue, newValue, reason);
        AnalyticsService.AddResourceEvent(World.Log, ResourceFlowType.Source, type.ToString(), newValue - oldValue, "currency_acquired", reason);
        Send("resource_acquired");
    }

    /// <summary>
    /// Calls Begin itself, so fields written before it would be lost.
    /// </summary>
    private void AddResource(EnumGamestatTypeStd type, int oldValue, int newValue, string? reason)
    {
        Begin()[ValueResourceType] = type.ToString();
        _eventDictionary[ValueOldCurrencyValue] = oldValue;
        _eventDictionary[ValueNewCurrencyValue] = newValue;
        _eventDictionary[ValueReason] = reason;
    }

    public void SendGenericActionEvent(string? action, IReadOnlyDictionary<string, object?>? value)
    {
        Begin()[ValueLevelId] = RealLevel;
        _eventDictionary[ValueAction] = action;
        _eventDictionary[ValueLevelTime] = LevelTime;
        // Held by reference and serialised inside Send, where an ArgumentException or
        // InvalidOperationException is logged and the event dropped.
        _eventDictionary[ValueGenericActionValue] = value;
        AnalyticsService.AddDesignEvent(World.Log, "generic_action:" + action);
        Send("generic_action");
    }

    /// <summary>Sent by the advert strategy whenever it decides; carries no value and needs no initialisation here.</summary>
    public void SendAdCouldBeDisplayedEvent() => Send("simulate_ad_display", null);
}
