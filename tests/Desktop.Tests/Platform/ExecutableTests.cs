namespace Desktop.Tests;

/// <summary>The executable as a player and CI start it: its exit codes and what it draws.</summary>
public sealed class ExecutableTests
{
    [VirtualScreenFact]
    public void Screenshot_under_a_virtual_screen_shows_the_lit_scene()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("bb-shot-").FullName, "shot.png");

        var result = AppProcess.Run(["--demo", "--screenshot", file, "--frames", "30", "--data-dir", AppProcess.TempDataDir()], underVirtualScreen: true);

        // Asserting a condition with the child's error text as the message shows why the run
        // failed; comparing the two numbers would show only the codes.
        Assert.True(result.ExitCode == 0, result.Error);
        var png = PngPixels.Read(file);
        Assert.Equal((540, 960), (png.Width, png.Height));
        // Counted after rounding to 16 levels a channel, so slight shading on an otherwise flat
        // picture cannot reach twelve.
        Assert.True(png.DistinctColours() >= 12, $"the screenshot looks blank: {png.DistinctColours()} colours");
    }

    // The first frame also leaves a marker pixel in the corner, to learn whether the window keeps its frames:
    // a screenshot of it must not show it.
    [VirtualScreenTheory]
    [InlineData("1")]
    [InlineData("3")]
    public void The_game_opens_on_the_loading_screen(string frames)
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("bb-shot-").FullName, "shot.png");

        var result = AppProcess.Run(["--screenshot", file, "--frames", frames, "--data-dir", AppProcess.TempDataDir()], underVirtualScreen: true);

        Assert.True(result.ExitCode == 0, result.Error);
        var png = PngPixels.Read(file);
        var corner = png.Rgba.AsSpan(0, 3).ToArray();
        Assert.Equal(new byte[] { 0x2b, 0x1d, 0x3a }, corner); // the loading screen's background
        Assert.True(png.DistinctColours() >= 4, $"the gauge and the spinner are missing: {png.DistinctColours()} colours");
    }

    [VirtualScreenFact]
    public void Exit_when_ready_tells_each_stage_of_the_launch_in_order_then_ready()
    {
        var result = AppProcess.Run(["--exit-when-ready", "--data-dir", AppProcess.TempDataDir()], underVirtualScreen: true);

        Assert.True(result.ExitCode == 0, result.Error);
        var said = result.Output.Split('\n', StringSplitOptions.TrimEntries).Where(line => line.StartsWith("stage ", StringComparison.Ordinal) || line == "ready").ToList();
        Assert.Equal("ready", said[^1]);
        int At(string stage) => said.IndexOf("stage " + stage) is >= 0 and var at ? at : throw new Xunit.Sdk.XunitException($"never said stage {stage}: {string.Join(" | ", said)}");
        // The content is read while the window opens, so those two come in either order; the rest follow each other.
        Assert.True(At("main") < At("world made") && At("world made") < At("content read") && At("world made") < At("window open"), string.Join(" | ", said));
        Assert.True(Math.Max(At("content read"), At("window open")) < At("first frame") && At("first frame") < At("scene built"), string.Join(" | ", said));
    }

    // Each text drawn went through its pieces, and each line of a vertical layout through its siblings, with a
    // boxed enumerator: drawing the screen's layers allocated in every frame of play. The world's drawing made
    // each food kind's mesh the first time one showed, uploaded the faces of moods on their first showing and
    // made the name tags' outline offsets on the first tag drawn, all in frames of play.
    [VirtualScreenTheory]
    [InlineData("8")]   // a conveyor
    [InlineData("10")]  // the largest hand-made level
    public void A_timed_level_draws_allocating_nothing(string level)
    {
        var result = AppProcess.Run(["--time-frames", "200", "--level", level, "--data-dir", AppProcess.TempDataDir()], underVirtualScreen: true);

        Assert.True(result.ExitCode == 0, result.Error);
        Assert.Contains("allocations on the main thread: ", result.Output);
        Assert.Contains("drawing allocated at most 0 bytes in a frame for the world, 0 for the screen layers", result.Output);
    }

    // Where the window keeps its last frame, a frame wipes only what the frame before drew over the still arena,
    // leaves what rests as it was, and draws the screen's layers again only where they or what lies under them
    // changed: a shape, text, shadow or particle drawn without marking where would stay behind on the screen, and
    // so would a layer's old look or a resting shape that moved or went. Two runs, one wiping what moved and one
    // copying the whole arena and drawing everything whole, must end on the same pixels: the same seed through
    // the first level's countdown into the second's play, with bots, name tags, arms, the joystick, the ranking
    // and the resting food columns; and the demo's block just after it stood, jumped, stood and hid, and once it
    // stands again half under the UI panel, a ball bobbing on it.
    [VirtualScreenTheory]
    [InlineData("--autoplay --seed 3 --frames 1200")]
    [InlineData("--demo --frames 75")]
    [InlineData("--demo --frames 100")]
    public void Wiping_only_what_moved_draws_what_copying_the_whole_arena_draws(string run)
    {
        var folder = Directory.CreateTempSubdirectory("bb-shot-").FullName;
        string Shot(string redraw)
        {
            var file = Path.Combine(folder, redraw + ".png");
            var result = AppProcess.Run(["--redraw", redraw, .. run.Split(' '), "--screenshot", file, "--data-dir", AppProcess.TempDataDir()], underVirtualScreen: true);
            Assert.True(result.ExitCode == 0, result.Error);
            return file;
        }

        var shots = new[] { "changed", "all" }.AsParallel().AsOrdered().Select(Shot).ToArray();

        var (changed, all) = (PngPixels.Read(shots[0]), PngPixels.Read(shots[1]));
        var differing = Enumerable.Range(0, changed.Width * changed.Height).Where(p => !changed.Rgba.AsSpan(p * 4, 4).SequenceEqual(all.Rgba.AsSpan(p * 4, 4))).ToList();
        Assert.True(differing.Count == 0, $"{differing.Count} pixels differ, the first at x {differing.FirstOrDefault() % changed.Width}, y {differing.FirstOrDefault() / changed.Width}");
    }

    [VirtualScreenFact]
    public void With_admin_the_game_opens_the_admin_screen_on_its_information_tab()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("bb-shot-").FullName, "shot.png");

        var result = AppProcess.Run(["--admin", "--screenshot", file, "--frames", "200", "--data-dir", AppProcess.TempDataDir()], underVirtualScreen: true);

        Assert.True(result.ExitCode == 0, result.Error);
        var png = PngPixels.Read(file);
        // Byte offset of the pixel at x 20, y 38: rows are stored top down with four bytes a
        // pixel, so a width of 540 gives (38 * 540 + 20) * 4 = 82160.
        var infoTab = (38 * png.Width + 20) * 4;
        Assert.Equal(new byte[] { 0xf5, 0x9e, 0x2e }, png.Rgba.AsSpan(infoTab, 3).ToArray()); // the selected tab's colour
    }

    /// <summary>
    /// The third case passes no --dev, yet expects a development build, because choosing a level is
    /// enough to make one.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "release", 1)]
    [InlineData(new[] { "--dev" }, "development", 1)]
    [InlineData(new[] { "--level", "12" }, "development", 12)]
    public void Headless_start_up_runs_to_the_first_game_as_a_release_build_unless_dev(string[] extra, string build, int level)
    {
        // Removing DISPLAY proves that a headless run needs no screen, even on a machine that has
        // one.
        var result = AppProcess.Run([.. extra, "--headless", "--frames", "300", "--data-dir", AppProcess.TempDataDir()], env => env.Remove("DISPLAY"));

        Assert.True(result.ExitCode == 0, result.Error);
        Assert.Contains($"[CoreGameManager] Game loaded ({build} build), level {level} ready", result.Error);
        Assert.Contains("unloaded scene 'Loader'", result.Error);
    }

    [Theory]
    [InlineData(null)]      // no DISPLAY at all
    [InlineData(":9731")]   // a display nobody serves
    public void Without_a_display_it_says_so_in_one_line_and_exits_2(string? display)
    {
        var result = AppProcess.Run(["--frames", "5", "--data-dir", AppProcess.TempDataDir()], env =>
        {
            env["DISPLAY"] = display;
            env.Remove("WAYLAND_DISPLAY");
        });

        SaysOneLineAndExits2(result, "--headless");
    }

    // The window library crashed natively (exit 139) on a display it could reach but that offers no OpenGL.
    [VirtualScreenFact]
    public void On_a_display_without_OpenGL_it_says_so_in_one_line_and_exits_2()
    {
        using var server = new XServer("-extension", "GLX");

        var result = AppProcess.Run(["--frames", "5", "--data-dir", AppProcess.TempDataDir()], env => env["DISPLAY"] = server.Display);

        SaysOneLineAndExits2(result, "OpenGL");
    }

    private static void SaysOneLineAndExits2(AppProcess.Result result, string naming)
    {
        Assert.Equal(2, result.ExitCode);
        var lines = result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains(naming, lines[0]);
    }

    // A server left with no client resets itself (this one ends): when the program's own look at the display was
    // that last client, the window library found no server and crashed natively (exit 139).
    [VirtualScreenFact]
    public void A_server_that_ends_with_its_last_client_still_gives_the_window()
    {
        using var server = new XServer("-terminate");

        var result = AppProcess.Run(["--frames", "5", "--data-dir", AppProcess.TempDataDir()], env => env["DISPLAY"] = server.Display);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Output}{result.Error}");
    }

    // An unusable folder threw a stack trace at start-up; an empty one silently meant the home folder.
    [Theory]
    [InlineData(true, "a file is in its place")]
    [InlineData(false, "an empty path names no folder")]
    public void An_unusable_data_folder_is_one_line_and_exit_2_before_any_window(bool fileInItsPlace, string reason)
    {
        var folder = fileInItsPlace ? Path.Combine(AppProcess.TempDataDir(), "prefs") : "";
        if (fileInItsPlace) File.WriteAllText(folder, "a file");

        var result = AppProcess.Run(["--frames", "5", "--data-dir", folder], env => env.Remove("DISPLAY"));

        Assert.Equal(2, result.ExitCode);
        // Compares the whole error text apart from its line ending, so the message must be the
        // only thing printed there.
        Assert.Equal($"BuffetBrawl: the data folder '{folder}' cannot be used: {reason}", result.Error.TrimEnd());
    }

    /// <summary>
    /// Three kinds of mistake: an unknown option, a value that is no number, and an option missing
    /// the companion that would end its run.
    /// </summary>
    [Theory]
    [InlineData("--fly")]
    [InlineData("--frames", "many")]
    [InlineData("--headless")]
    public void A_wrong_command_line_prints_the_usage_and_exits_2(params string[] args)
    {
        var result = AppProcess.Run(args);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("usage: BuffetBrawl", result.Error);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        var result = AppProcess.Run(["--help"]);

        Assert.Equal(0, result.ExitCode);
        // Requested help goes to standard output, while the usage shown for a mistake goes to
        // standard error.
        Assert.Contains("--screenshot FILE", result.Output);
    }

    [Fact]
    public void Headless_run_of_600_frames_exits_0()
    {
        var result = AppProcess.Run(["--headless", "--frames", "600", "--seed", "7", "--data-dir", AppProcess.TempDataDir()], env => env.Remove("DISPLAY"));

        Assert.True(result.ExitCode == 0, result.Error);
    }
}
