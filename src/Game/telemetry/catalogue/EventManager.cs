/*
 * Declares the telemetry milestones the game reports, with Init as the required first call. In
 * EventManagerBehavior the event methods throw InvalidOperationException before it, except
 * SendAdCouldBeDisplayedEvent, which skips that check.
 */
using Core;

namespace ScriptsCore.Tools.Events;

/// <summary>Game milestones become telemetry events here.</summary>
public interface EventManager
{
    void Init(CoreGameManager coreGameManager, bool isRelease);

    string GetInstallationId();

    void EnableTrackingTransparency(bool isEnabled);

    void SendApplicationStartEvent(int nbMaxLevel);

    void SendUserStatusEvent(int nbMaxLevel);

    void SendStartLevelEvent();

    void SendEndLevelEvent(bool isWin);

    void SendFinishAllLevelsEvent();

    void SendCriticalFramerateEvent(int fps);

    void SendPerfectActionEvent(string? action);

    void SendEnterMenuEvent(string? menuName);

    void SendExitMenuEvent(string? menuName);

    void SendUiButtonClicked(string? menuName, string? buttonName);

    /// <summary>
    /// Takes the balances before and after, not the amount: 50 and 30 are reported to analytics as
    /// 20 spent.
    /// </summary>
    void SendResourceSpentEvent(EnumGamestatTypeStd type, int oldValue, int newValue, string? reason);

    void SendResourceAcquiredEvent(EnumGamestatTypeStd type, int oldValue, int newValue, string? reason);

    void SendGenericActionEvent(string? action, IReadOnlyDictionary<string, object?>? value);

    void SendAdCouldBeDisplayedEvent();
}
