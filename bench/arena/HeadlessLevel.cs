using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Autoplay;

namespace Bench.Arena;

/// <summary>
/// A whole level of the largest hand-made level, played headless by the autoplayer as a user runs it: fresh
/// processes of the built game (<c>--headless --autoplay --level 10 --levels 1</c>), each level's wall time as the
/// game logs it, scaled to 90 s of play. The floor, measured in the same run: fresh processes of the same game
/// that sit on the start screen for as many frames as the level's process ran. Then, in this process, the bytes
/// allocated on the main thread by each frame of play of the same level played twice (the second time warm), and of
/// levels of other kinds, each played twice too: their average and the worst.
/// Run with <c>dotnet run -c Release --project bench -- headless-level [runs]</c>.
/// </summary>
internal static partial class HeadlessLevel
{
    public const string Command = "headless-level";
    private const int Level = 10;
    private const float SecondsOfPlay = 90f;

    /// <summary>Levels of other kinds whose allocations are counted too: a fever, negative foods, a conveyor where the player is eaten, a generated level.</summary>
    private static readonly (int Level, int Seed)[] OtherLevels = [(3, 1), (4, 2), (8, 3), (12, 2)];

    public static void Run(int runs)
    {
        var game = BuildGame();
        Console.WriteLine("run | level s of play | level ms | ms per 90 s | compiled in the level's frames | process frames | process ms | floor ms (start screen, same frames)");
        var perNinety = new List<double>();
        for (var run = 1; run <= runs; run++)
        {
            var level = Launch(game, $"--headless --autoplay --level {Level} --levels 1 --seed {run}");
            var line = LevelLine().Match(level);
            var seconds = double.Parse(line.Groups["s"].Value, CultureInfo.InvariantCulture);
            var levelMs = double.Parse(line.Groups["ms"].Value, CultureInfo.InvariantCulture);
            var compiled = $"{line.Groups["methods"].Value} methods, {line.Groups["jit"].Value} ms";
            var (frames, processMs) = Loop(level);
            var (_, floorMs) = Loop(Launch(game, $"--headless --frames {frames} --seed {run}"));
            perNinety.Add(levelMs * SecondsOfPlay / seconds);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{run,3} | {seconds,15:F1} | {levelMs,8:F0} | {perNinety[^1],11:F0} | {compiled,30} | {frames,14} | {processMs,10:F0} | {floorMs,8:F0}"));
        }
        perNinety.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"median: {perNinety[perNinety.Count / 2]:F0} ms per 90 s of play"));
        Allocations();
    }

    private static void Allocations()
    {
        for (var round = 1; round <= 2; round++)
            Print(PlayedAllocations.Play(Level, seed: 1), round == 1 ? "cold" : "warm");
        foreach (var (level, seed) in OtherLevels)
        {
            // Played once first: what such a level runs for the first time in a process is counted by none of the lines.
            PlayedAllocations.Play(level, seed);
            Print(PlayedAllocations.Play(level, seed), "warm");
        }
    }

    private static void Print(PlayedAllocations played, string how) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"allocations, level {played.Result.Level} played {how} ({played.Result.End}): {played.Total / (double)Math.Max(1, played.Bytes.Count):F1} B a frame on average, {played.Worst} B on the worst of {played.Bytes.Count} frames of play; {played.StartBytes} B on the frame that started it"));

    /// <summary>
    /// Builds the game as <c>dotnet run -c Release</c> does and returns what that command starts. Asking for a
    /// property alone only evaluates the project: the build target is named so that a fresh clone builds too.
    /// </summary>
    private static string BuildGame()
    {
        var root = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../.."));
        var project = Path.Combine(root, "src", "Desktop");
        var said = Launch("dotnet", $"build -c Release \"{project}\" -v q -t:Build -getProperty:RunCommand").Trim();
        return File.Exists(said) ? said : throw new InvalidOperationException("the game did not build:\n" + said);
    }

    private static string Launch(string program, string arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        var output = process.StandardError.ReadToEndAsync();
        var text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return text + output.GetAwaiter().GetResult();
    }

    private static (int Frames, double Ms) Loop(string log)
    {
        var match = LoopLine().Match(log);
        if (!match.Success) throw new InvalidOperationException("the game logged no frame count:\n" + log);
        return (int.Parse(match.Groups["f"].Value, CultureInfo.InvariantCulture), double.Parse(match.Groups["ms"].Value, CultureInfo.InvariantCulture));
    }

    [GeneratedRegex(@"\[Run\] level \d+ .*?, (?<s>[\d.]+) s, .*; (?<ms>\d+) ms of wall time, (?<methods>\d+) methods compiled in the frames \((?<jit>[\d.]+) ms\)")]
    private static partial Regex LevelLine();

    [GeneratedRegex(@"\[Run\] (?<f>\d+) frames in (?<ms>\d+) ms of wall time")]
    private static partial Regex LoopLine();
}
