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
        try
        {
            for (var run = 1; run <= Launches; run++)
            {
                var heard = new Dictionary<string, double>();
                void Heard(string line, double seconds)
                {
                    if (line.StartsWith(ReadyWatcher.StagePrefix, StringComparison.Ordinal)) heard[line[ReadyWatcher.StagePrefix.Length..]] = seconds;
                }
                try
                {
                    var clickable = Timings.LaunchUntil([.. window, "--exit-when-ready", "--data-dir", data], ReadyWatcher.ReadyLine, Heard).Seconds;
                    var bare = Timings.LaunchUntil([.. window, "--floor"], ReadyWatcher.ReadyLine).Seconds;
                    game.Add(clickable);
                    floor.Add(bare);
                    foreach (var (stage, seconds) in heard)
                        if (stages.TryGetValue(stage, out var times)) times.Add(seconds);
                    Console.WriteLine(Line($"run {run}", clickable, bare));
                }
                catch (InvalidOperationException e)
                {
                    // A window the display would not open (it happens, rarely, to either program) spoils one launch, not the measure.
                    Console.WriteLine($"run {run}: not timed: {e.Message}");
                }
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        if (game.Count == 0) return 1;
        Console.WriteLine("stages, median s after launch: " + string.Join(", ",
            stages.Select(stage => $"{stage.Key} {Timings.Figure(Timings.Median(stage.Value))}").Append($"clickable {Timings.Figure(Timings.Median(game))}")));
        Console.WriteLine(Line($"median of {game.Count}", Timings.Median(game), Timings.Median(floor)));
        return 0;
    }

    /// <summary>The options that shape the window, for a launched copy to open the same one.</summary>
    public static string[] WindowArguments(Options options) =>
        ["--size", $"{options.Width}x{options.Height}", "--aa", options.AntiAliasing ?? true ? "on" : "off", .. options.IsDevelopment ? new[] { "--dev" } : []];

    private static string Line(string label, double game, double floor) => string.Create(CultureInfo.InvariantCulture,
        $"{label}: clickable {game:F3} s, floor first frame {floor:F3} s, ratio {game / floor:F2}");
}
