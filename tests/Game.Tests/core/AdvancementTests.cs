/*
 * Sets up the hub's advancement tracking for one metric and checks which milestones it reports as
 * game stats change. Each test loads a hub first, since the strategy is set up on it.
 */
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
        // The cast gives a value outside the expected metrics, which must be rejected before the
        // event manager is initialised.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => game.Hub.SetupAdvancementStrategy((AdvancementMetric)7, null, 0f));
        Assert.Equal("metric", error.ParamName);
        Assert.False(game.Hub.AdvancementEventManager.IsInit());
    }

    [Fact]
    public void Progress_is_followed_with_the_default_milestones_and_starts_over_at_each_new_game()
    {
        var game = new HubWorld().Loaded();
        var passed = new List<(AdvancementMetric, float, float)>();
        game.Hub.SetupAdvancementStrategy(AdvancementMetric.Progress, null, 0f);
        game.Hub.AdvancementEventManager.OnMetricStepPassed += (metric, milestone, value) => passed.Add((metric, milestone, value));

        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.LevelProgress, 0.3f);
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.Score, 12f);
        game.Hub.OnNewGame();
        // The same 0.3 passes the 0.2 milestone a second time only because the new game cleared
        // what had been passed. The score set earlier adds no entry, as Progress is the metric
        // followed.
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.LevelProgress, 0.3f);

        Assert.Equal([(AdvancementMetric.Progress, 0.2f, 0.3f), (AdvancementMetric.Progress, 0.2f, 0.3f)], passed);
    }
}
