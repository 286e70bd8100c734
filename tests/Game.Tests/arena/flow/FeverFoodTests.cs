/*
 * Checks when a timed level sends out its fever food and how the HUD announces it. Both tests pass
 * the countdown, stop just short of half the timer, then step over it and through the spawner's
 * own feedback and column times.
 */
using CustomGame;
using Game.Tests.core;

namespace Game.Tests.Arena.Flow;

[Collection(HubCollection.Name)]
public class FeverFoodTests
{
    /// <summary>
    /// Half of it is 3 s, the moment the tests step around.
    /// </summary>
    private const float LevelTime = 6f;

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)] // the developer toggle turns it off
    public void A_timed_level_serves_the_fever_food_once_half_of_its_timer_has_run(bool useFever, bool served)
    {
        var flow = new FlowWorld(level: 2, levelTime: LevelTime);
        flow.Game.SetFever(useFever);
        flow.PastCountDown();
        var spawner = flow.Game.FoodSpawner;

        // Leaves the timer about 2.8 s in, short of the halfway point.
        flow.Host.RunSeconds(LevelTime / 2f - 0.2f);
        Assert.DoesNotContain(spawner._feverFood, spawner.GetSpawnedFoods());
        // The 0.3 s crosses the halfway point; the two spawner times let the column finish before
        // the served foods are read.
        flow.Host.RunSeconds(0.3f + FoodSpawner.FeedbackTime + FoodSpawner.ColumnMoveTime);

        Assert.Equal(served, spawner.GetSpawnedFoods().Contains(spawner._feverFood));
    }

    [Fact]
    public void The_fever_food_is_announced_by_a_banner_and_an_arrow_that_shows_the_way_until_a_hand_takes_it()
    {
        var flow = new FlowWorld(level: 2, levelTime: LevelTime).PastCountDown();
        var hud = flow.Game.uiManager;
        var fever = flow.Game.FoodSpawner._feverFood;
        flow.Host.RunSeconds(LevelTime / 2f - 0.2f);
        Assert.False(hud._feverBannerObj.ActiveSelf);

        flow.Host.RunSeconds(0.3f);
        Assert.True(hud._feverBannerObj.ActiveSelf, "no banner when the fever food was sent out");
        Assert.False(hud.IsFeverArrowShown); // its column still blinks
        flow.Host.RunSeconds(FoodSpawner.FeedbackTime + 0.1f);
        Assert.True(hud.IsFeverArrowShown, "no arrow to the served fever food");

        // The banner has been up since before this wait, so its full duration from here surely
        // outlasts it, while the arrow must remain.
        flow.Host.RunSeconds(UIManager.FeverBannerSecs);
        Assert.False(hud._feverBannerObj.ActiveSelf);
        Assert.True(hud.IsFeverArrowShown);
        fever.GetEaten();
        flow.Host.RunFrame();
        Assert.False(hud.IsFeverArrowShown, "the arrow stayed once the fever food was taken");
    }
}
