using System.Globalization;

namespace Desktop.Timing;

/// <summary>
/// <c>--time-start</c>: launches the game several times, each time beside a launch of the bare floor window
/// of the same size and flags, and prints per launch the seconds to the first frame whose Play button takes
/// a click and to the floor's first frame, with their ratio; then the medians, and the median second at which
/// the game's launches reached each stage on the way.
/// </summary>
internal static class StartTiming
{
    public const int Launches = 5;

    public static int Run(Options options)
    {
        var window = WindowArguments(options);
        var data = Directory.CreateTempSubdirectory("buffetbrawl-time-start-").FullName;
        var (game, floor) = (new List<double>(), new List<double>());
        var stages = ReadyWatcher.Stages.ToDictionary(stage => stage, _ => new List<double>());
        void Heard(string line, double seconds)
        {
            if (line.StartsWith(ReadyWatcher.StagePrefix, StringComparison.Ordinal) && stages.TryGetValue(line[ReadyWatcher.StagePrefix.Length..], out var times))
                times.Add(seconds);
        }
        try
        {
            for (var run = 1; run <= Launches; run++)
            {
                game.Add(Timings.LaunchUntil([.. window, "--exit-when-ready", "--data-dir", data], ReadyWatcher.ReadyLine, Heard).Seconds);
                floor.Add(Timings.LaunchUntil([.. window, "--floor"], ReadyWatcher.ReadyLine).Seconds);
                Console.WriteLine(Line($"run {run}", game[^1], floor[^1]));
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        Console.WriteLine("stages, median s after launch: " + string.Join(", ",
            stages.Select(stage => $"{stage.Key} {Timings.Figure(Timings.Median(stage.Value))}").Append($"clickable {Timings.Figure(Timings.Median(game))}")));
        Console.WriteLine(Line($"median of {Launches}", Timings.Median(game), Timings.Median(floor)));
        return 0;
    }

    /// <summary>The options that shape the window, for a launched copy to open the same one.</summary>
    public static string[] WindowArguments(Options options) =>
        ["--size", $"{options.Width}x{options.Height}", "--aa", options.AntiAliasing ?? true ? "on" : "off", .. options.IsDevelopment ? new[] { "--dev" } : []];

    private static string Line(string label, double game, double floor) => string.Create(CultureInfo.InvariantCulture,
        $"{label}: clickable {game:F3} s, floor first frame {floor:F3} s, ratio {game / floor:F2}");
}
