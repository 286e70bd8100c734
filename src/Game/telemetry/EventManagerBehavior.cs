/*
 * Records each telemetry call as a line of text in Calls, for example "SendEndLevelEvent(True)".
 * Init raises a flag, and the other methods go through Record, which refuses them until that flag
 * is set.
 */
using Core;
using Engine;

namespace ScriptsCore.Tools.Events;

/// <summary>Keeps the calls it receives, in order, until the events are built and sent.</summary>
public sealed class EventManagerBehavior : Component, EventManager
{
    private bool _init;

    public List<string> Calls { get; } = [];

    public void Init(CoreGameManager coreGameManager, bool isRelease)
    {
        // Set before Record runs, since its guard would otherwise reject Init itself.
        _init = true;
        Record($"Init({isRelease})");
    }

    public void SendApplicationStartEvent(int nbMaxLevel) => Record($"SendApplicationStartEvent({nbMaxLevel})");
    public void SendUserStatusEvent(int nbMaxLevel) => Record($"SendUserStatusEvent({nbMaxLevel})");
    public void SendStartLevelEvent() => Record("SendStartLevelEvent");
    public void SendEndLevelEvent(bool isWin) => Record($"SendEndLevelEvent({isWin})");
    public void SendFinishAllLevelsEvent() => Record("SendFinishAllLevelsEvent");
    public void EnableTrackingTransparency(bool isEnabled) => Record($"EnableTrackingTransparency({isEnabled})");

    private void Record(string call)
    {
        // Throwing before the add means a refused call leaves no entry.
        if (!_init) throw new InvalidOperationException("You need to call init before calling any other method of the EventManager");
        Calls.Add(call);
    }
}
