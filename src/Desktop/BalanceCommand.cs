using System.Diagnostics;
using Autoplay;
using Engine;

namespace Desktop;

/// <summary>
/// The balancing report: every (level, seed) run of the range played by the autoplayer, shared out to one worker
/// process per core (the game keeps one world a process), then summed up in DIR/report.md, DIR/report.csv and
/// DIR/chart.svg, the Markdown table printed as well. Exits 1 when a run logged an error or went missing.
/// </summary>
internal static class BalanceCommand
{
    public const string ReportFile = "report.md";
    public const string CsvFile = "report.csv";
    public const string ChartFile = "chart.svg";

    public static int Run(Options options)
    {
        var content = ContentLibrary.FindDefault();
        var targets = Targets(content);
        var (first, last) = options.Balance!.Value;
        var total = (last - first + 1) * options.Seeds;
        if (options.BalanceWorker is { } share) return Work(first, options.Seeds, total, share, targets);

        Directory.CreateDirectory(options.BalanceOut);
        var started = Stopwatch.GetTimestamp();
        var workers = Math.Min(Environment.ProcessorCount, total);
        var runs = new List<BalanceRun>();
        var processes = Enumerable.Range(0, workers).Select(k => Spawn(options, k, workers, runs, total)).ToList();
        foreach (var p in processes) p.WaitForExit();
        var failed = processes.Count(p => p.ExitCode != 0);
        foreach (var p in processes) p.Dispose();

        var report = BalanceReport.Build(runs, targets);
        var markdown = report.Markdown();
        if (runs.Count < total) markdown += $"\n{total - runs.Count} of {total} runs are missing: {failed} worker(s) failed.\n";
        AtomicFile.WriteAllText(Path.Combine(options.BalanceOut, ReportFile), markdown);
        AtomicFile.WriteAllText(Path.Combine(options.BalanceOut, CsvFile), report.Csv());
        AtomicFile.WriteAllText(Path.Combine(options.BalanceOut, ChartFile), report.Svg());
        Console.Write(markdown);
        Console.Error.WriteLine($"{Program.AppName}: {runs.Count} runs on {workers} workers in {Stopwatch.GetElapsedTime(started).TotalSeconds:F0} s; report in {options.BalanceOut}");
        return runs.Count == total && runs.All(r => r.Errors == 0) ? 0 : 1;
    }

    private static BalanceTargets Targets(ContentLibrary content)
    {
        var targets = content.Load<BalanceTargets>(BalanceTargets.File);
        targets.CheckAgainst(content.Load<BotTiers>(BotTiers.File));
        return targets;
    }

    /// <summary>Runs are numbered level by level, seed by seed; worker K plays every run whose number leaves K over W.</summary>
    private static int Work(int first, int seeds, int total, (int Share, int Of) worker, BalanceTargets targets)
    {
        for (var run = worker.Share; run < total; run += worker.Of)
        {
            Console.Out.WriteLine(BalanceRunLine.Write(BalanceRun.Play(first + run / seeds, 1 + run % seeds, targets)));
            Console.Out.Flush();
        }
        return 0;
    }

    private static Process Spawn(Options options, int share, int workers, List<BalanceRun> runs, int total)
    {
        var (first, last) = options.Balance!.Value;
        var exe = Environment.ProcessPath!;
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Run through the dotnet host, the worker is the game's own assembly.
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet") start.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var arg in new[] { "--balance", $"{first}-{last}", "--seeds", $"{options.Seeds}", "--balance-worker", $"{share}/{workers}" }) start.ArgumentList.Add(arg);
        var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null || BalanceRunLine.Read(e.Data) is not { } run) return;
            lock (runs)
            {
                runs.Add(run);
                if (runs.Count % 50 == 0 || runs.Count == total) Console.Error.WriteLine($"{Program.AppName}: {runs.Count} of {total} runs");
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
