using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Autoplay;
using Engine;
using Scenes;

namespace Bench.Arena;

/// <summary>
/// A whole level of the largest hand-made level, played headless by the autoplayer as a user runs it: fresh
/// processes of the built game (<c>--headless --autoplay --level 10 --levels 1</c>), each level's wall time as the
/// game logs it, scaled to 90 s of play. The floor, measured in the same run: fresh processes of the same game
/// that sit on the start screen for as many frames as the level's process ran. Then, in this process, the bytes
/// allocated by each frame of the same level played twice (the second time warm): their average and the worst.
/// Run with <c>dotnet run -c Release --project bench -- headless-level [runs]</c>.
/// </summary>
internal static partial class HeadlessLevel
{
    public const string Command = "headless-level";
    private const int Level = 10;
    private const float SecondsOfPlay = 90f;

    public static void Run(int runs)
    {
        var game = BuildGame();
        Console.WriteLine("run | level s of play | level ms | ms per 90 s | process frames | process ms | floor ms (start screen, same frames)");
        var perNinety = new List<double>();
        for (var run = 1; run <= runs; run++)
        {
            var level = Launch(game, $"--headless --autoplay --level {Level} --levels 1 --seed {run}");
            var seconds = double.Parse(LevelLine().Match(level).Groups["s"].Value, CultureInfo.InvariantCulture);
            var levelMs = double.Parse(LevelLine().Match(level).Groups["ms"].Value, CultureInfo.InvariantCulture);
            var (frames, processMs) = Loop(level);
            var (_, floorMs) = Loop(Launch(game, $"--headless --frames {frames} --seed {run}"));
            perNinety.Add(levelMs * SecondsOfPlay / seconds);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{run,3} | {seconds,15:F1} | {levelMs,8:F0} | {perNinety[^1],11:F0} | {frames,14} | {processMs,10:F0} | {floorMs,8:F0}"));
        }
        perNinety.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"median: {perNinety[perNinety.Count / 2]:F0} ms per 90 s of play"));
        Allocations();
    }

    private static void Allocations()
    {
        for (var round = 1; round <= 2; round++)
        {
            var world = new World(new WorldSettings { LogOutput = null, Seed = 1 });
            var host = new HeadlessHost(world);
            host.Loop.Hooks.Add(new AutoPlayer("normal"));
            var watch = new LevelWatch();
            bool playing = false, ended = false;
            watch.Began += _ => playing = true;
            watch.Ended += _ => ended = true;
            host.Loop.Hooks.Add(watch);
            GameScenes.Register(world, isDevelopment: false, startLevel: Level);
            GameScenes.Start(world);
            long total = 0, worst = 0, frames = 0;
            while (!ended && frames < 20_000)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                host.RunFrame();
                if (!playing || ended) continue;
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                (total, worst, frames) = (total + bytes, Math.Max(worst, bytes), frames + 1);
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"allocations, level {Level} played {(round == 1 ? "cold" : "warm")}: {total / (double)Math.Max(1, frames):F1} B a frame on average, {worst} B on the worst of {frames} frames"));
        }
    }

    /// <summary>Builds the game as <c>dotnet run -c Release</c> does and returns what that command starts.</summary>
    private static string BuildGame()
    {
        var root = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../.."));
        var project = Path.Combine(root, "src", "Desktop");
        var said = Launch("dotnet", $"build -c Release \"{project}\" -v q -getProperty:RunCommand").Trim();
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

    [GeneratedRegex(@"\[Run\] level \d+ .*?, (?<s>[\d.]+) s, .*; (?<ms>\d+) ms of wall time")]
    private static partial Regex LevelLine();

    [GeneratedRegex(@"\[Run\] (?<f>\d+) frames in (?<ms>\d+) ms of wall time")]
    private static partial Regex LoopLine();
}
