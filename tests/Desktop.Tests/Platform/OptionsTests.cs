/*
 * Checks that Options.Parse turns command-line arguments into a pair: filled options with a null
 * error, or null options with one exact message. Accepted lines are compared through the resulting
 * values, refused ones through the full text of the reason. IsDevelopment is tested apart from the
 * parser, on options built directly.
 */
namespace Desktop.Tests;

public sealed class OptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // The values differ from one another, so a number stored under the wrong option shows up.
        // The seed of -4 also shows that a leading minus does not turn a value into an option. The
        // line has to be free of clashes: --headless, for one, would be refused beside
        // --screenshot.
        var (options, error) = Options.Parse(["--screenshot", "a.png", "--frames", "30", "--seed", "-4", "--data-dir", "d", "--size", "720x1280", "--demo", "--dev", "--level", "12", "--admin", "--autoplay", "hard", "--levels", "3",
            "--aa", "off", "--redraw", "all", "--time-start", "--time-frames", "200", "--floor", "--exit-when-ready", "--record", "r.txt"]);

        Assert.Null(error);
        // One comparison covers the whole object, so it relies on Options comparing by value. The
        // single argument 720x1280 has to set three members: Width 720, Height 1280 and HasSize.
        Assert.Equal(new Options { ScreenshotFile = "a.png", Frames = 30, Seed = -4, DataDirectory = "d", Width = 720, Height = 1280, HasSize = true, Demo = true, Dev = true, Level = 12, Admin = true, Autoplay = "hard", Levels = 3,
            AntiAliasing = false, RedrawAll = true, TimeStart = true, TimeFrames = 200, Floor = true, ExitWhenReady = true, RecordFile = "r.txt" }, options);
    }

    /// <summary>
    /// The rows turn on one condition at a time, which shows that each is enough by itself.
    /// </summary>
    [Theory]
    [InlineData(false, null, false, false)]
    [InlineData(true, null, false, true)]
    [InlineData(false, 3, false, true)] // opening a chosen level is a developer's override
    [InlineData(false, null, true, true)] // so is the admin screen
    public void A_chosen_level_or_the_admin_screen_makes_a_development_build(bool dev, int? level, bool admin, bool isDevelopment) =>
        Assert.Equal(isDevelopment, new Options { Dev = dev, Level = level, Admin = admin }.IsDevelopment);

    /// <summary>
    /// The tier after --autoplay is optional, so the parser may take the next argument only when it
    /// is not another option. The rows with --headless add --levels 1 because a headless run
    /// without an end is refused, and Options would then be null.
    /// </summary>
    [Theory]
    [InlineData("normal", "--autoplay")]
    [InlineData("normal", "--autoplay", "--headless", "--levels", "1")] // the next option is not a tier
    [InlineData("easy", "--autoplay", "easy", "--headless", "--levels", "1")]
    public void The_autoplayer_plays_the_normal_tier_unless_one_is_named(string tier, params string[] args) =>
        Assert.Equal(tier, Options.Parse(args).Options!.Autoplay);

    /// <summary>
    /// Rows with several options satisfy the other rules so that only the intended one is broken:
    /// --screenshot with --headless also gives --frames 3. For --size, a bad side is quoted alone,
    /// as -5 from -5x10, but a missing x or an oversized side quotes the whole argument. A number
    /// too large for 32 bits gets the same message as text.
    /// </summary>
    [Theory]
    [InlineData("unknown option --fly", "--fly")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames wants a positive number, not 0", "--frames", "0")]
    [InlineData("--seed wants a whole number, not x", "--seed", "x")]
    [InlineData("--size wants WxH, not 540", "--size", "540")]
    [InlineData("--size wants a positive number, not -5", "--size", "-5x10")]
    [InlineData("--size wants sides of at most 8192 pixels, not 100000x960", "--size", "100000x960")] // once died in the driver
    [InlineData("--size wants a whole number, not 99999999999", "--size", "540x99999999999")]
    [InlineData("--level wants a positive number, not 0", "--level", "0")]
    [InlineData("--level wants a whole number, not two", "--level", "two")]
    [InlineData("--headless needs --frames N, --levels N or --replay FILE", "--headless")]
    [InlineData("--headless needs --frames N, --levels N or --replay FILE", "--headless", "--autoplay")]
    [InlineData("--replay plays the recorded run as it was; drop --seed", "--replay", "r.txt", "--seed", "3")]
    [InlineData("--replay plays the recorded run as it was; drop --autoplay", "--headless", "--replay", "r.txt", "--autoplay")]
    [InlineData("--screenshot needs --frames N", "--screenshot", "a.png")]
    [InlineData("--screenshot needs a window; drop --headless", "--headless", "--frames", "3", "--screenshot", "a.png")]
    [InlineData("--aa wants on or off, not yes", "--aa", "yes")]
    [InlineData("--redraw wants changed or all, not some", "--redraw", "some")]
    [InlineData("--time-frames needs --level L", "--time-frames", "100")]
    [InlineData("timing needs a window; drop --headless", "--headless", "--frames", "3", "--time-start")]
    [InlineData("--telemetry-local wants a port from 1 to 65535, not 70000", "--telemetry-local", "70000")]
    [InlineData("--telemetry-local needs a value", "--telemetry-local")]
    public void A_wrong_command_line_is_refused_with_the_reason(string reason, params string[] args)
    {
        var (options, error) = Options.Parse(args);

        Assert.Null(options);
        Assert.Equal(reason, error);
    }
}
