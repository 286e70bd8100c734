using System.Diagnostics;

namespace Desktop.Tests.Audio;

/// <summary>The settings' sliders as a player leaves them: set by hand in one run of the executable, in force in the next.</summary>
public class VolumePersistenceTests
{
    // Where the 540 x 960 window shows them: the start screen's Settings button, then the sliders' tracks and the sound switch.
    private const string Presses = """
        press 270 840
        press 340 116
        press 331 164
        press 426 211
        press 406 259
        """;

    [WindowDrivenFact]
    public void Sliders_and_the_sound_switch_set_in_the_window_are_in_force_at_the_next_start()
    {
        var data = AppProcess.TempDataDir();

        var first = RunWindowPressing(data);
        var next = AppProcess.Run(["--headless", "--frames", "120", "--data-dir", data], env => env.Remove("DISPLAY"));

        Assert.True(first.ExitCode == 0, first.Error);
        Assert.Contains("[SoundManager] volumes: master 1.00, music 0.50, effects 0.50, sound on", first.Error);
        Assert.True(next.ExitCode == 0, next.Error);
        var line = next.Error.Split('\n').Single(l => l.Contains("[SoundManager] volumes:", StringComparison.Ordinal));
        Assert.Contains("sound off", line);
        Assert.DoesNotContain("master 1.00", line);
        Assert.DoesNotContain("music 0.50", line);
        Assert.DoesNotContain("effects 0.50", line);
    }

    /// <summary>A release run in a window on a virtual screen, pressed by xdotool once the game has loaded, that ends itself after its frames.</summary>
    private static AppProcess.Result RunWindowPressing(string data)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var log = Path.Combine(data, "..", Path.GetFileName(data) + ".log");
        // Held for a quarter second: a loaded software renderer can draw fewer than ten frames a second,
        // and a press and release inside one frame never reaches a slider.
        var presses = string.Join('\n', Presses.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Trim().Split(' ')).Select(p =>
            $"xdotool mousemove --window \"$W\" {p[1]} {p[2]} mousedown 1 sleep 0.25 mouseup 1 sleep 0.6"));
        var script = $"""
            "{dotnet}" "{Path.Combine(AppContext.BaseDirectory, "BuffetBrawl.dll")}" --frames 900 --data-dir "{data}" 2>"{log}" &
            game=$!
            W=$(xdotool search --sync --name "Buffet Brawl" | head -1)
            for i in $(seq 300); do grep -q "Game loaded" "{log}" && break; sleep 0.1; done
            sleep 1.5
            {presses}
            wait $game
            code=$?
            cat "{log}" >&2
            exit $code
            """;
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "bash", "-c", script }) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the window run did not finish");
        }
        return new AppProcess.Result(process.ExitCode, output.GetAwaiter().GetResult(), error.GetAwaiter().GetResult());
    }
}
