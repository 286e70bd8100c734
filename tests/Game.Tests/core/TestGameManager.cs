/*
 * Stands in for a real game under the hub, so tests can steer what the hub sees and read back what
 * it called. Place builds the manager with a HUD and a camera as child objects, and the hub then
 * reaches those through the overridden getters. Calls keeps the order of the recorded events as
 * text, while the two counters track the per-frame calls, which would otherwise flood that list.
 */
using System.Collections;
using Core;
using Engine;

namespace Game.Tests.core;

/// <summary>A game-specific manager with only the abstract operations filled in, recording what the hub asks of it.</summary>
internal sealed class TestGameManager : BaseGameManager
{
    /// <summary>
    /// Null until Place assigns it, right after the component is added, so a manager added by other
    /// means has no HUD or camera to hand out.
    /// </summary>
    public BaseUIManager UI = null!;
    public BaseCameraManager Camera = null!;
    public int DoUpdates;
    public int FixedUpdates;
    public bool Running = true;
    public bool PlayerPlaying = true;
    public readonly List<string> Calls = [];

    /// <summary>Runs inside this manager's and the HUD's per-frame calls, to see what the hub did before and does after.</summary>
    public Action? DuringUpdate, DuringUIUpdate;

    public static TestGameManager Place(Scene scene)
    {
        var manager = scene.Create("TestGameManager").AddComponent<TestGameManager>();
        // The HUD holds the manager itself and looks up DuringUIUpdate at call time, so a test may
        // set the hook after Place.
        manager.UI = new GameObject("HUD", manager.Transform).AddComponent(new RecordingUIManager(manager));
        manager.Camera = new GameObject("Camera", manager.Transform).AddComponent<BaseCameraManager>();
        return manager;
    }

    public override bool IsGameRunning => Running;
    public override bool IsPlayerPlaying => PlayerPlaying;
    public override BaseUIManager GetUIManager() => UI;
    public override BaseCameraManager GetCameraManager() => Camera;
    public override int GetNbMaxLevel() => 10;
    public override void DoUpdate()
    {
        DoUpdates++;
        DuringUpdate?.Invoke();
    }
    public override void DoFixedUpdate() => FixedUpdates++;

    /// <summary>
    /// An iterator body runs only once it is stepped, so "NewGame" is recorded when the coroutine
    /// starts running, not when this method is called.
    /// </summary>
    public override IEnumerator ctrn_NewGame()
    {
        Calls.Add("NewGame");
        GameCore!.UIManager.ShowStartScreen();
        yield return null;
    }

    /// <summary>
    /// Records the hub's own pause flag beside the argument, which shows whether the hub changed
    /// its state before or after telling the manager.
    /// </summary>
    public override void TogglePause(bool isPaused) => Calls.Add($"TogglePause({isPaused}) while hub paused {GameCore!.IsPaused}");
    public override void CompletedLevel() => Calls.Add("CompletedLevel");
    public override void FailedLevel() => Calls.Add("FailedLevel");
    public override void OnRealGameStarts() => Calls.Add("OnRealGameStarts");

    public override bool OnFinalTriggerEnter(ColliderLink colLinkTrigger_, Collider colOther)
    {
        var handled = base.OnFinalTriggerEnter(colLinkTrigger_, colOther);
        Calls.Add($"TriggerEnter {colLinkTrigger_.Name} {colOther.Name} {(handled ? "handled" : "ignored")}");
        return handled;
    }

    public override bool OnFinalTriggerStay(ColliderLink colLinkTrigger_, Collider colOther)
    {
        var handled = base.OnFinalTriggerStay(colLinkTrigger_, colOther);
        // Only handled stays are recorded, unlike the enter callbacks, so an ignored stay leaves
        // no trace in Calls.
        if (handled) Calls.Add($"TriggerStay {colLinkTrigger_.Name} {colOther.Name}");
        return handled;
    }

    public override bool OnFinalCollisionEnter(ColliderLink colLink_, Collision collisionOther_)
    {
        var handled = base.OnFinalCollisionEnter(colLink_, collisionOther_);
        Calls.Add($"CollisionEnter {colLink_.Name} {collisionOther_.GameObject.Name} {(handled ? "handled" : "ignored")}");
        return handled;
    }
}

/// <summary>A HUD manager that lets its test look in during its per-frame call.</summary>
internal sealed class RecordingUIManager(TestGameManager manager) : BaseUIManager
{
    public override void DoUpdate() => manager.DuringUIUpdate?.Invoke();
}
