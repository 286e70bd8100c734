using Collector;

namespace Desktop.Tests;

/// <summary>What a designer sees with the collector: the executable's own events and pings, in the publisher's wire format.</summary>
public sealed class TelemetryLocalTests
{
    [Fact]
    public void A_run_pointed_at_the_collector_delivers_its_start_up_events_and_a_ping_in_the_right_format()
    {
        using var collector = new CollectorServer();

        // Twenty seconds of play, headless in a second or two: the ping at the start has time to land, and a
        // second one goes out ten seconds in should a loaded machine hold the first back until the run quits.
        var result = AppProcess.Run(["--headless", "--frames", "1200", "--telemetry-local", collector.Port.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--data-dir", AppProcess.TempDataDir()], env => env.Remove("DISPLAY"));

        Assert.True(result.ExitCode == 0, result.Error);
        var requests = collector.Requests;
        Assert.All(requests, r => Assert.Empty(r.Problems));
        Assert.Contains(requests, r => r.Path == "/ping");
        var events = requests.Where(r => r.Path == "/ev").SelectMany(r => WireCheck.EventLines(r.Body)).Select(l => l.Split(' ')[0]).ToList();
        Assert.Equal(["advertising_id", "app_ids", "application_start", "current_user_status", "enter_menu"], events.Distinct().Order(StringComparer.Ordinal));
    }
}
