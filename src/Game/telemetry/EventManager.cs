/*
 * Declares the milestone calls the game makes for telemetry; Init has to come first, because
 * EventManagerBehavior throws on a call made before it.
 */
using Core;

namespace ScriptsCore.Tools.Events;

/// <summary>Game milestones become telemetry events here.</summary>
public interface EventManager
{
    void Init(CoreGameManager coreGameManager, bool isRelease);

    void SendApplicationStartEvent(int nbMaxLevel);

    void SendUserStatusEvent(int nbMaxLevel);

    void SendStartLevelEvent();

    void SendEndLevelEvent(bool isWin);

    void SendFinishAllLevelsEvent();

    void EnableTrackingTransparency(bool isEnabled);
}
