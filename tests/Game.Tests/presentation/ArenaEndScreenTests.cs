/*
 * Plays a timed level to its end in the full game flow, then follows the success button from the
 * final ranking to the next level's start screen.
 */
using Game.Tests.Arena.Flow;
using Game.Tests.core;

namespace Game.Tests.presentation;

[Collection(HubCollection.Name)]
public class ArenaEndScreenTests
{
    [Fact]
    public void A_timed_level_ends_on_the_end_screen_with_the_final_ranking_and_its_button_opens_the_start_screen_of_the_next_level_under_the_header()
    {
        var flow = new FlowWorld(level: 3).PastCountDown();
        flow.Weigh(9, 1, 1, 1);
        // Runs just past the level's time, so that the clock ends the level.
        flow.Host.RunSeconds(FlowWorld.LevelTime + 0.1f);
        Assert.True(flow.IsEnded);
        var canvas = flow.Hub.UIManager.CanvasManager;
        var ranking = flow.Ranking._finalRankinObj;
        Assert.True(ranking.ActiveInHierarchy, "the final ranking is not on the end screen");
        Assert.Same(canvas.EndRankingRoot!.Transform, ranking.Transform.Parent);
        flow.Host.RunSeconds(0.5f);

        ScreenTaps.Tap(flow.Host, flow.Hub.GameObject.Scene!, ScreenTaps.SuccessButton);
        flow.Host.RunFrame();

        Assert.True(flow.Hub.UIManager.IsShowingStartScreen);
        // The level began as 3, so winning moves it to 4, and the title must carry that number.
        Assert.Equal(4, flow.Hub.RealLevel);
        Assert.True(canvas.StartObjectSpawned!.ActiveSelf);
        Assert.Equal(Core.InfoText.GetTextLocalizedFrom(Core.EnumTextType.ScreenStartGame_Title, "4"), canvas.StartLevelText!.Value);
        // The header is checked only after half a second, to catch it being hidden after the start
        // screen opens.
        flow.Host.RunSeconds(0.5f);
        Assert.True(canvas.HeaderBG!.ActiveSelf, "the second start screen lost the level bar, coins and settings button");
    }
}
