/*
 * Runs the executable headless for one autoplayed level with a fixed seed, then checks the sound
 * names picked out of its error output.
 */
namespace Desktop.Tests.Audio;

/// <summary>The sounds of a whole level as the executable logs them for a run from the command line.</summary>
public class SoundLogTests
{
    [Fact]
    public void A_level_played_by_the_autoplayer_logs_a_line_for_each_sound_of_its_actions()
    {
        var result = AppProcess.Run(["--headless", "--autoplay", "--levels", "1", "--level", "2", "--seed", "1", "--log-sounds", "--data-dir", AppProcess.TempDataDir()],
            env => env.Remove("DISPLAY"));

        Assert.True(result.ExitCode == 0, result.Error);
        // The marker "sound: " is 7 characters long, so the slice starts at the name; Trim drops a
        // carriage return left by splitting on the newline alone.
        var heard = result.Error.Split('\n').Where(l => l.Contains("sound: ", StringComparison.Ordinal)).Select(l => l[(l.IndexOf("sound: ", StringComparison.Ordinal) + 7)..].Trim()).ToList();
        Assert.Equal(3, heard.Count(s => s == "Arena_CountdownBeep"));
        Assert.Equal(1, heard.Count(s => s == "Arena_CountdownGo"));
        foreach (var action in new[] { "Arena_Throw", "Arena_CatchPop", "Arena_Chomp", "Arena_Thud", "Arena_StunBirdies", "Arena_ColumnRise", "Core_SoftClick" })
            Assert.Contains(action, heard);
        // Passes whether the level is won or lost, but not if both end sounds or neither are
        // logged.
        Assert.Single(heard, s => s is "Core_BigSuccess" or "Core_Failure");
    }
}
