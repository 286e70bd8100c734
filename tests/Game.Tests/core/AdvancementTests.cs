using Core;
using ScriptsCore.Tools;

namespace Game.Tests.core;

[Collection(HubCollection.Name)]
public class AdvancementTests
{
    [Fact]
    public void An_unknown_metric_fails_naming_it_and_sets_nothing_up()
    {
        var game = new HubWorld().Loaded();
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => game.Hub.SetupAdvancementStrategy((AdvancementMetric)7, null, 0f));
        Assert.Equal("metric", error.ParamName);
        Assert.False(game.Hub.AdvancementEventManager.IsInit());
    }

    [Fact]
    public void Progress_is_followed_with_the_default_milestones_when_none_are_given()
    {
        var game = new HubWorld().Loaded();
        game.Hub.SetupAdvancementStrategy(AdvancementMetric.Progress, null, 0f);
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.LevelProgress, 0.3f);
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.Score, 12f);

        var advancement = (AdvancementEventManagerImpl)game.Hub.AdvancementEventManager;
        Assert.Equal(AdvancementConstant.DEFAULT_PROGRESS_ADVANCEMENT_STRATEGY, advancement.Milestones);
        Assert.Equal(AdvancementConstant.DEFAULT_PROGRESS_STEP, advancement.MilestoneStep);
        Assert.Equal([0.3f], advancement.MetricValues);
    }
}
