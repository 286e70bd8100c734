using System.Diagnostics;
using System.Globalization;
using Collector;
using Xunit.Abstractions;

namespace Game.Tests.telemetry;

/// <summary>
/// Telemetry is worth little if a kill loses it: a child process makes events while the collector answers, fails
/// and hangs, and is killed at arbitrary moments; each time a second run sends what the journal kept. Every event
/// the child had seen on disk must reach the collector.
/// </summary>
public sealed class EventKillTests(ITestOutputHelper output) : Game.Tests.data.TempFolderTest
{
    [Fact]
    public async Task A_process_killed_while_making_events_loses_none_that_were_on_disk()
    {
        using var server = new CollectorServer();
        var random = new Random(13);
        var lost = new List<int>();
        var next = 1;
        for (var kill = 0; kill < 8; kill++)
        {
            // Some batches fail or hang, so that some are in flight or waiting when the kill comes.
            server.Default = (kill % 4) switch
            {
                0 => Answer.Ok,
                1 => new Answer(Status: 503),
                2 => new Answer(AnswerKind.Hang),
                _ => new Answer(AnswerKind.Reset),
            };
            var durable = 0;
            var made = next;
            using (var maker = Start(server, "make", next.ToString(CultureInfo.InvariantCulture)))
            {
                var frames = 5 + random.Next(60);
                for (var f = 0; f < frames; f++)
                {
                    var line = maker.StandardOutput.ReadLine()!;
                    if (line.Split(' ')[1] is var value && value != "none") durable = int.Parse(value, CultureInfo.InvariantCulture);
                    made += EventMaker.Program.EventsPerFrame;
                }
                maker.Kill(entireProcessTree: true);
                await maker.WaitForExitAsync();
            }
            server.Default = Answer.Ok;
            using (var drainer = Start(server, "drain"))
            {
                Assert.Equal("drained 0", await drainer.StandardOutput.ReadLineAsync());
                await drainer.WaitForExitAsync();
            }

            var received = server.Requests.SelectMany(r => WireCheck.EventLines(r.Body)).Where(l => l.StartsWith("count ", StringComparison.Ordinal))
                .Select(l => int.Parse(l.Split(' ')[1]["value=\"".Length..^1], CultureInfo.InvariantCulture)).ToHashSet();
            var missing = Enumerable.Range(next, durable - next + 1).Where(v => !received.Contains(v)).ToList();
            Assert.True(missing.Count == 0, $"kill {kill}: events {string.Join(",", missing)} were on disk before the kill and never arrived");
            // Made after the last "durable" the child saw: those may have been caught by the kill.
            var tail = Enumerable.Range(durable + 1, Math.Max(0, made - durable - 1)).Where(v => !received.Contains(v)).ToList();
            lost.AddRange(tail);
            next = made;
        }
        Assert.All(server.Requests, r => Assert.Empty(r.Problems));
        var twice = server.Requests.SelectMany(r => WireCheck.EventLines(r.Body)).Where(l => l.StartsWith("count ", StringComparison.Ordinal))
            .GroupBy(l => l.Split(' ')[1]).Count(g => g.Count() > 1);
        output.WriteLine($"{next - 1} events made over 8 kills; {lost.Count} made after the last one seen on disk never arrived; {twice} arrived twice (batches whose answer was lost)");
    }

    private Process Start(CollectorServer server, params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "EventMaker.dll"));
        info.ArgumentList.Add(Folder);
        info.ArgumentList.Add(server.Url("/ev"));
        foreach (var arg in args) info.ArgumentList.Add(arg);
        return Process.Start(info)!;
    }
}
