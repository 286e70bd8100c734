using ScriptsCore.Tools;

namespace Game.Tests.telemetry;

public sealed class AdvancementEventManagerTests
{
    private static readonly float[] Score = AdvancementConstant.DEFAULT_SCORE_ADVANCEMENT_STRATEGY;
    private static readonly float[] Progress = AdvancementConstant.DEFAULT_PROGRESS_ADVANCEMENT_STRATEGY;

    /// <summary>Feeds the values in turn and gives "milestone@value" for each report, rounded to hide single-precision sums.</summary>
    private static List<string> Reports(float[] milestones, float step, params float[] values)
    {
        var manager = new AdvancementEventManagerImpl();
        var reports = new List<string>();
        manager.Init(AdvancementMetric.Score, milestones, step);
        manager.OnMetricStepPassed += (_, milestone, value) => reports.Add(FormattableString.Invariant($"{milestone:0.####}@{value:0.####}"));
        foreach (var value in values) manager.UpdateMetric(value);
        return reports;
    }

    public static TheoryData<float[], float, float[], string[]> Paths => new()
    {
        // Score defaults: 7 passes 1 and 5 and reports the higher; 6 falls short of the next (10).
        { Score, AdvancementConstant.DEFAULT_SCORE_STEP, [7f, 6f], ["5@7"] },
        // A value on a milestone reaches it.
        { Score, AdvancementConstant.DEFAULT_SCORE_STEP, [1f, 5f, 9.99f, 10f], ["1@1", "5@5", "10@10"] },
        // On the last listed milestone the stepped ones take over: 100 is reported once, then 130.
        { Score, AdvancementConstant.DEFAULT_SCORE_STEP, [50f, 100f, 120f, 130f], ["50@50", "100@100", "130@130"] },
        // Progress defaults: 0.3 reports 0.2 (next 0.5); 0.97 lies beyond the list and steps from 0.5.
        { Progress, AdvancementConstant.DEFAULT_PROGRESS_STEP, [0.3f, 0.97f, 0.99f, 1.01f], ["0.2@0.3", "0.9@0.97", "1@1.01"] },
        // Past the list, a jump of several steps reports only the highest stepped milestone.
        { [1f, 2f], 10f, [2f, 35f, 41f], ["2@2", "32@35"] },
        // Without a step the list is all there is: past its end nothing more is reported.
        { [1f, 2f], 0f, [1f, 5f, 50f], ["1@1", "2@5"] },
        // A value that is not a number or not finite passes no milestone.
        { [1f, 2f], 1f, [float.NaN, float.PositiveInfinity, 1f], ["1@1"] },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Each_milestone_is_reported_once_when_the_value_reaches_it(float[] milestones, float step, float[] values, string[] expected) =>
        Assert.Equal(expected, Reports(milestones, step, values));

    [Fact]
    public void A_reset_starts_the_milestones_over()
    {
        var manager = new AdvancementEventManagerImpl();
        var reported = new List<float>();
        manager.Init(AdvancementMetric.Progress, Progress, AdvancementConstant.DEFAULT_PROGRESS_STEP);
        manager.OnMetricStepPassed += (metric, milestone, _) => reported.Add(milestone);

        manager.UpdateMetric(0.3f);
        manager.UpdateMetric(0.3f);
        manager.Reset();
        manager.UpdateMetric(0.05f);

        Assert.Equal([0.2f, 0.05f], reported);
    }

    [Fact]
    public void A_jump_to_where_the_step_no_longer_changes_a_float_still_ends() => Assert.Single(Reports([1f], 1f, 1e9f));

    public static TheoryData<float[], float, Type, string?> BadSetups => new()
    {
        // The step is checked before the list, even an empty one.
        { [], -1f, typeof(ArgumentException), "You can't have a negative milestone step set" },
        { [], 1f, typeof(IndexOutOfRangeException), null },
        { [0f, 1f], 1f, typeof(ArgumentException), "First milestone can't be 0" },
        { [1f, 1f], 1f, typeof(ArgumentException), "You can't have unordered milestone list" },
        { [1f, 3f, 2f], 1f, typeof(ArgumentException), "You can't have unordered milestone list" },
    };

    [Theory]
    [MemberData(nameof(BadSetups))]
    public void A_bad_setup_fails_and_leaves_the_manager_uninitialised(float[] milestones, float step, Type error, string? message)
    {
        var manager = new AdvancementEventManagerImpl();
        // Even one that was set up well before.
        manager.Init(AdvancementMetric.Score, Score, 1f);
        var thrown = Assert.Throws(error, () => manager.Init(AdvancementMetric.Score, milestones, step));
        if (message is not null) Assert.Equal(message, thrown.Message);
        Assert.False(manager.IsInit());
    }

    [Fact]
    public void Updating_or_resetting_before_init_fails()
    {
        var manager = new AdvancementEventManagerImpl();
        foreach (var call in new Action[] { () => manager.UpdateMetric(1f), manager.Reset })
        {
            Assert.Equal("You must call Init() before any other method", Assert.Throws<InvalidOperationException>(call).Message);
        }
    }
}
