/*
 * Checks the balancing report from both ends: real runs played by BalanceRun.Play, and hand-made
 * results whose sums are known beforehand. Both kinds go through BalanceReport.Build with the
 * shipped targets, so the expected bands depend on the content file. The remaining tests check the
 * Wilson interval on its own and the errors raised when the targets' text is altered.
 */
using Autoplay;
using Engine;
using Game.Tests.core;

namespace Game.Tests.Autoplay;

/// <summary>The balancing report's runs, its sums and its refusal of broken targets.</summary>
[Collection(HubCollection.Name)]
public class BalanceTests
{
    private static readonly ContentLibrary Content = new(Path.Combine(AppContext.BaseDirectory, "content"));
    private static readonly BalanceTargets Shipped = Content.Load<BalanceTargets>(BalanceTargets.File);

    [Fact]
    public void A_short_balancing_run_plays_each_level_to_its_end_without_an_error()
    {
        // Each run is written to a line and read back before it is used, so the report is built
        // from what survives that round trip.
        var runs = new List<BalanceRun>();
        foreach (var level in new[] { 1, 2 })
            for (var seed = 1; seed <= 2; seed++)
                runs.Add(BalanceRunLine.Read(BalanceRunLine.Write(BalanceRun.Play(level, seed, Shipped)))!);

        Assert.All(runs, r => Assert.True(r.Errors == 0 && r.Result is not null, $"level {r.Level} seed {r.Seed}: {r.FirstError}"));
        var report = BalanceReport.Build(runs, Shipped);
        Assert.Equal([1, 2], report.Rows.Select(r => r.Level));
        Assert.Equal(1.0, report.Rows[0].WinRate);
        // Both runs of level 1 must end by clearing the food; a win by the timer would leave the
        // win rate at 1 but fail here.
        Assert.Equal(2, report.Rows[0].Ends[LevelEnd.FoodCleared]);
        var csv = report.Csv().Split('\n');
        Assert.Equal(string.Join(',', BalanceReport.Columns), csv[0]);
        // Level 1, the normal tier, 2 runs and a win rate of 1 to four decimals; the columns after
        // these are left open.
        Assert.StartsWith("1,normal,2,1.0000,", csv[1]);
        Assert.Contains("<svg", report.Svg());
    }

    [Fact]
    public void Levels_outside_their_band_are_marked_and_a_band_can_follow_another_level()
    {
        static BalanceRun Run(int level, bool won) =>
            new(level, 1, new LevelResult(level, "normal", won, won ? LevelEnd.TimerWon : LevelEnd.TimerLost, 60f, won ? 1 : 5, 3, 1, 0, 2f), 0, null);
        // Level 5 won 3 times in 5, on its band's 60 % floor; level 6 3 times in 4 (above 60 %); level 10 5 times in 20
        // (interval up to 47 %), level 12 3 times in 4: easier than level 10.
        BalanceRun[] runs = [.. Runs(5, 3, 5), .. Runs(6, 3, 4), .. Runs(10, 5, 20), .. Runs(12, 3, 4)];

        var report = BalanceReport.Build(runs, Shipped);

        // Rates are 0.60, 0.75, 0.25 and 0.75 in row order. The first passes because the floor
        // itself counts as inside the band.
        Assert.Equal([true, false, true, false], report.Rows.Select(r => r.InBand));
        Assert.Equal(0.0, report.Rows[3].Band!.Value.Low);
        // Level 12 has no fixed ceiling: its band runs from 0 to the upper end of level 10's
        // interval, so it moves with level 10's results.
        Assert.Equal(BalanceReport.Wilson(5, 20).High, report.Rows[3].Band!.Value.High, 6);
        Assert.Contains("**outside**", report.Markdown());
        Assert.Contains("Outside their band: levels 6, 12.", report.Markdown());

        // The first wins of the n runs are won and the rest lost: Runs(5, 3, 5) wins at 0, 1 and 2
        // and loses at 3 and 4.
        static IEnumerable<BalanceRun> Runs(int level, int wins, int n) => Enumerable.Range(0, n).Select(i => Run(level, i < wins));
    }

    [Theory]
    // wins, runs, the interval's ends: never outside [0, 1], and not empty at either end
    [InlineData(0, 10, 0.0, 0.2775)]
    [InlineData(10, 10, 0.7225, 1.0)]
    [InlineData(25, 50, 0.3664, 0.6336)]
    public void The_win_rate_interval_is_wilsons(int wins, int n, double low, double high)
    {
        var (l, h) = BalanceReport.Wilson(wins, n);
        // Compared to three decimals. For 0 wins in 10 the upper end is z² / (n + z²) = 3.8416 /
        // 13.8416 = 0.2775, with z = 1.96.
        Assert.Equal(low, l, 3);
        Assert.Equal(high, h, 3);
    }

    [Theory]
    [InlineData("\"low\": 0.6, \"high\": 1", "\"low\": 0.7, \"high\": 0.5", "bands[1]")]
    [InlineData("\"from\": 6, \"to\": 10", "\"from\": 6, \"to\": 5", "bands[2]")]
    [InlineData("\"noEasierThan\": 10", "\"noEasierThan\": 12", "bands[3].noEasierThan")]
    [InlineData("\"maxSecondsPerRun\": 240", "\"maxSecondsPerRun\": 0", "maxSecondsPerRun")]
    public void Broken_targets_are_named(string shipped, string broken, string field)
    {
        var text = Content.ReadText(BalanceTargets.File);
        // Replace leaves the text unchanged when it finds no match, so this check shows that the
        // shipped file still holds the fragment about to be broken. Editing the targets' values or
        // spacing means updating the rows above.
        Assert.Contains(shipped, text);
        var e = Assert.Throws<ContentException>(() => ContentLibrary.Parse<BalanceTargets>(BalanceTargets.File, text.Replace(shipped, broken)));
        Assert.Contains(field, e.Message);
    }
}
