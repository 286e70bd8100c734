using System.Collections;
using System.Numerics;
using Engine;

namespace Core;

/// <summary>
/// The rules of one game, driven by the hub. The operations are listed in the order the hub relies on;
/// defaults keep a manager that supplies only the abstract ones working end to end.
/// </summary>
public abstract class BaseGameManager : Component
{
    private int _layerToDebug = -1;

    public CoreGameManager? GameCore { get; private set; }

    public virtual bool IsGameRunning => true;

    public abstract BaseUIManager GetUIManager();

    public abstract BaseCameraManager GetCameraManager();

    public virtual IEnumerator coroutineLoadAtStart(CoreGameManager gameCore_)
    {
        GameCore = gameCore_;
        if (!gameCore_.GameOptions.isRelease) _layerToDebug = gameCore_.GameOptions.layerColTriggerInfos;
        yield return null;
    }

    /// <summary>Sets up a fresh level and asks the screens layer for the start screen.</summary>
    public abstract IEnumerator ctrn_NewGame();

    public virtual void InitOffline() { }

    public abstract int GetNbMaxLevel();

    public abstract void DoUpdate();

    public virtual void DoFixedUpdate() { }

    public virtual void TogglePause(bool isPaused) { }

    public virtual void OnTutorialHide(int iTutoShown_, bool isChain_) => GameCore?.TogglePause(false, false);

    public virtual void CompletedLevel() { }

    public virtual void FailedLevel() { }

    public virtual bool OnFinalTriggerEnter2D(ColliderLink colLinkTrigger_, Collider colOther) =>
        Relay("[BaseGameManager] OnFinalTriggerEnter2D \n->ColLinkTrigger_: ", colLinkTrigger_, "\n->Other:", colOther.GameObject);

    public virtual bool OnFinalTriggerEnter(ColliderLink colLinkTrigger_, Collider colOther) =>
        Relay("[BaseGameManager] OnFinalTriggerEnter \n->ColLinkTrigger_: ", colLinkTrigger_, "\n->Other:", colOther.GameObject);

    public virtual bool OnFinalTriggerStay(ColliderLink colLinkTrigger_, Collider colOther) =>
        Relay("[BaseGameManager] OnFinalTriggerStay \n->ColLinkTrigger_: ", colLinkTrigger_, "\n->Other:", colOther.GameObject);

    public virtual bool OnFinalCollisionEnter(ColliderLink colLink_, Collision collisionOther_) =>
        Relay("[BaseGameManager] OnFinalCollisionEnter \n->colLink_: ", colLink_, "\n->collisionOther_:", collisionOther_.GameObject);

    public virtual void OnRealGameStarts() { }

    public virtual bool IsShowQuest => true;

    public virtual bool IsInGameTutoActive => false;

    public virtual bool IsPlayerPlaying
    {
        get => true;
        set { }
    }

    public virtual Vector3 PosChar => Vector3.Zero;

    /// <summary>Overrides handle a contact only when this answers true, so contacts are ignored while the game is not running.</summary>
    private bool Relay(string heading, ColliderLink link, string otherHeading, GameObject other)
    {
        if (GameCore is not { } core) return false;
        var mine = link.GameObject;
        if (_layerToDebug > 0 && (mine.Layer == _layerToDebug || other.Layer == _layerToDebug))
            World.Log.Info($"{heading}{mine.Name} ({mine.Layer}) at: {mine.Transform.HierarchyPath}{otherHeading}{other.Name} ({other.Layer}) at: {other.Transform.HierarchyPath}");
        return core.IsGameRunning;
    }
}
