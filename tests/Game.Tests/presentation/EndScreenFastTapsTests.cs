using Engine;
using Game.Tests.Arena.Flow;
using Game.Tests.core;

namespace Game.Tests.presentation;

/// <summary>The end screen's buttons and the start screen's play button pressed the first frame each can be pressed.</summary>
[Collection(HubCollection.Name)]
public class EndScreenFastTapsTests
{
    private static Scene SceneOf(FlowWorld flow) => flow.Hub.GameObject.Scene!;

    /// <summary>Taps the button from the frame it shows, again and again as fast as taps go, until it has done its work.</summary>
    private static void Hammer(FlowWorld flow, string button, Func<bool> done)
    {
        Assert.True(flow.Host.RunUntil(() => SceneOf(flow).Find(button) is { ActiveInHierarchy: true }, 600), $"'{button}' never showed");
        for (var tap = 0; tap < 60 && !done(); tap++) ScreenTaps.Tap(flow.Host, SceneOf(flow), button);
        Assert.True(done(), $"'{button}' never answered");
    }

    private static void PlayAgainAtOnce(FlowWorld flow)
    {
        var ui = flow.Hub.UIManager;
        Hammer(flow, ScreenTaps.PlayButton, () => !ui.IsShowingStartScreen);
        if (flow.Hub.TutoManager.IsShowingTutorialPopup) Hammer(flow, ScreenTaps.GotItButton, () => !flow.Hub.TutoManager.IsShowingTutorialPopup);
        Assert.True(flow.Hub.IsGameRunning, flow.Hub.StoppedAt);
    }

    [Fact]
    public void Ten_times_eaten_and_tried_again_at_once_the_same_level_plays_again()
    {
        var flow = new FlowWorld(level: 2, levelTime: 60f).PastCountDown();
        for (var loss = 1; loss <= 10; loss++)
        {
            // A bot in fever throws and catches the player; the others raise their hands until the next try ends the fever.
            var eater = flow.InGame[1].CharacterBehavior;
            eater.StartFever();
            eater.StopMoving();
            eater.GrabCharacter(flow.InGame[0].CharacterBehavior);
            Assert.True(flow.Host.RunUntil(() => flow.IsEnded, 300), $"the player was never eaten in round {loss}");

            Hammer(flow, ScreenTaps.FailureButton, () => !flow.IsEnded);
            PlayAgainAtOnce(flow);
            flow.Host.RunSeconds(FlowWorld.CountDownSecs + 0.1f);

            Assert.Equal(2, flow.Hub.RealLevel);
            Assert.Equal(loss, flow.Events.Calls.Count(c => c == "end_level(False)"));
        }
    }

    [Fact]
    public void Continuing_after_a_win_and_playing_the_next_frame_starts_the_next_level()
    {
        var flow = new FlowWorld(level: 2).PastCountDown();
        for (var level = 2; level < 6; level++)
        {
            Assert.Equal(level, flow.Hub.RealLevel);
            for (var bot = 1; bot < flow.InGame.Length; bot++) flow.InGame[bot].Die();
            Assert.True(flow.IsEnded);

            Hammer(flow, ScreenTaps.SuccessButton, () => !flow.IsEnded);
            PlayAgainAtOnce(flow);
            flow.Host.RunSeconds(FlowWorld.CountDownSecs + 0.1f);
        }
    }
}
