using System.Diagnostics;
using System.Globalization;

namespace Desktop.Timing;

/// <summary>What the timing modes share: the median, and launching this program again with other options.</summary>
internal static class Timings
{
    public static double Median(IReadOnlyList<double> values)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToArray();
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    public static string Figure(double value) => value.ToString("F3", CultureInfo.InvariantCulture);

    private const int LastWords = 20;

    /// <summary>
    /// Starts this program with <paramref name="arguments"/> and reads its output until a line starting with
    /// <paramref name="prefix"/>; the seconds from the launch to that line, and the rest of the line.
    /// </summary>
    /// <param name="heard">Told each line before that one with the seconds from the launch to it.</param>
    public static (double Seconds, string Said) LaunchUntil(IEnumerable<string> arguments, string prefix, Action<string, double>? heard = null)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? throw new InvalidOperationException("cannot find this program to launch it again"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Launched as an apphost or through the dotnet host, the program's own assembly comes first.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(typeof(Timings).Assembly.Location);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        var launchedAt = Stopwatch.GetTimestamp();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not launch the program again");
        // Its last words on either output, kept to tell why, should it never say the line.
        var lastWords = new Queue<string>();
        void Keep(string? line)
        {
            if (line is null) return;
            lock (lastWords)
            {
                lastWords.Enqueue(line);
                if (lastWords.Count > LastWords) lastWords.Dequeue();
            }
        }
        process.ErrorDataReceived += (_, said) => Keep(said.Data);
        process.BeginErrorReadLine();
        string? found = null;
        double seconds = double.NaN;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            Keep(line);
            if (found is not null) continue;
            var at = Stopwatch.GetElapsedTime(launchedAt).TotalSeconds;
            if (!line.StartsWith(prefix, StringComparison.Ordinal))
            {
                heard?.Invoke(line, at);
                continue;
            }
            seconds = at;
            found = line[prefix.Length..];
        }
        process.WaitForExit();
        if (found is not null) return (seconds, found);
        lock (lastWords)
            throw new InvalidOperationException($"the launched program never said \"{prefix}\" (exit code {process.ExitCode}); its last lines:{Environment.NewLine}{string.Join(Environment.NewLine, lastWords)}");
    }
}
