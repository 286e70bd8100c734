using Game.Tests.core;

namespace Game.Tests.Arena.Flow;

[Collection(HubCollection.Name)]
public class FeverFoodTests
{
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

        flow.Host.RunSeconds(LevelTime / 2f - 0.2f);
        Assert.DoesNotContain(spawner._feverFood, spawner.GetSpawnedFoods());
        flow.Host.RunSeconds(0.3f + FoodSpawner.FeedbackTime + FoodSpawner.ColumnMoveTime);

        Assert.Equal(served, spawner.GetSpawnedFoods().Contains(spawner._feverFood));
    }
}
