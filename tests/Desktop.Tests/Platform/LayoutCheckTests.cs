namespace Desktop.Tests;

/// <summary>The screens in the real window at phone and desktop sizes, both ways up: laid out, switched to French and to full screen.</summary>
public sealed class LayoutCheckTests
{
    private const string Screen = "2000x2000x24";

    [VirtualScreenTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(960, 540)]
    [InlineData(400, 900)]
    public void Every_screen_holds_its_layout_in_both_languages_at_the_largest_text_and_through_full_screen(int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("bb-layout-").FullName;

        var result = AppProcess.Run(["--size", $"{width}x{height}", "--layout-check", folder, "--data-dir", AppProcess.TempDataDir()],
            underVirtualScreen: true, screen: Screen);

        var lines = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith("[Layout]", StringComparison.Ordinal)).ToList();
        Assert.True(result.ExitCode == 0, string.Join("\n", lines) + "\n" + result.Error);
        Assert.Equal(8, lines.Count);
        foreach (var stop in new[] { "start", "settings", "settings-french", "settings-french-150", "start-french-150", "play", "windowed" })
        {
            var png = PngPixels.Read(Path.Combine(folder, stop + ".png"));
            Assert.Equal((width, height), (png.Width, png.Height));
        }
        var full = PngPixels.Read(Path.Combine(folder, "fullscreen.png"));
        Assert.Equal((2000, 2000), (full.Width, full.Height));
        Assert.Contains($"[Layout] fullscreen 2000x2000: ok", lines);
        // The language switch shows: the same window, other words.
        Assert.NotEqual(PngPixels.Read(Path.Combine(folder, "settings.png")).Rgba, PngPixels.Read(Path.Combine(folder, "settings-french.png")).Rgba);
    }
}

/// <summary>The window as the player leaves it: its size and place are kept for the next run, and full screen with them.</summary>
public sealed class WindowMemoryTests
{
    [VirtualScreenFact]
    public void The_next_run_opens_the_window_as_large_and_where_the_last_one_left_it()
    {
        var data = AppProcess.TempDataDir();
        var first = AppProcess.Run(["--size", "700x820", "--frames", "20", "--data-dir", data], underVirtualScreen: true);
        Assert.True(first.ExitCode == 0, first.Error);
        var prefs = File.ReadAllText(Path.Combine(data, "prefs.json"));
        Assert.Contains("\"Window_Width\": 700", prefs);
        Assert.Contains("\"Window_X\"", prefs);

        var file = Path.Combine(Directory.CreateTempSubdirectory("bb-shot-").FullName, "next.png");
        var next = AppProcess.Run(["--screenshot", file, "--frames", "20", "--data-dir", data], underVirtualScreen: true);

        Assert.True(next.ExitCode == 0, next.Error);
        var png = PngPixels.Read(file);
        Assert.Equal((700, 820), (png.Width, png.Height));
    }
}
