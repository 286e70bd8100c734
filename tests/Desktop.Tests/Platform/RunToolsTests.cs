/*
 * Runs the executable's balancing and replay tools through AppProcess and checks the files and
 * messages they leave. Each test writes into its own temporary folder. The replay test uses one
 * file for three runs in turn: record it, replay it whole, then replay it cut short.
 */
namespace Desktop.Tests;

/// <summary>The executable's tools for runs without a player, as a command line uses them.</summary>
public sealed class RunToolsTests
{
    [Fact]
    public void A_balancing_report_of_two_levels_is_written_by_its_workers_with_no_error()
    {
        var folder = Directory.CreateTempSubdirectory("bb-balance-").FullName;

        var result = AppProcess.Run(["--balance", "1-2", "--seeds", "2", "--out", folder]);

        Assert.True(result.ExitCode == 0, result.Error + result.Output);
        var csv = File.ReadAllLines(Path.Combine(folder, "report.csv"));
        // A header and one row for each of the levels 1 and 2.
        Assert.Equal(3, csv.Length);
        Assert.StartsWith("level,bot_tier,runs,win_rate,ci_low,ci_high,band_low,band_high,in_band,", csv[0]);
        // Two runs, one for each seed, and a win rate of 1.0000: the normal bot must win level 1
        // both times.
        Assert.StartsWith("1,normal,2,1.0000,", csv[1]);
        Assert.StartsWith("2,", csv[2]);
        Assert.Contains("| 2 |", File.ReadAllText(Path.Combine(folder, "report.md")));
        Assert.Contains("<svg", File.ReadAllText(Path.Combine(folder, "chart.svg")));
        Assert.Contains("| level |", result.Output);
    }

    [Fact]
    public void A_headless_autoplayed_recording_replays_and_a_damaged_one_is_refused()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("bb-replay-").FullName, "run.txt");

        var recorded = AppProcess.Run(["--headless", "--autoplay", "--levels", "1", "--seed", "4", "--record", file, "--data-dir", AppProcess.TempDataDir()]);
        var replayed = AppProcess.Run(["--headless", "--replay", file]);
        // Must come after the good replay, since it overwrites the same file with its first 200
        // characters; the recording has to be longer than that.
        File.WriteAllText(file, File.ReadAllText(file)[..200]);
        var cut = AppProcess.Run(["--headless", "--replay", file]);

        Assert.True(recorded.ExitCode == 0, recorded.Error);
        Assert.True(replayed.ExitCode == 0, replayed.Error);
        Assert.Contains("replay matched its recording", replayed.Error);
        Assert.Equal(2, cut.ExitCode);
        Assert.Contains("cannot be played", cut.Error);
    }
}
