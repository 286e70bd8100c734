/*
 * Checks that the static call record stays bounded while its counts per method keep growing; both
 * outlive a single test, so the count is compared with its starting value and calls from elsewhere
 * are filtered out.
 */
using Engine;
using Sdk;

namespace Game.Tests.telemetry;

public class OutsideSdkCallsTests
{
    // The record kept every call of the process, so each level played made it longer.
    [Fact]
    public void The_record_keeps_the_latest_calls_in_order_and_counts_every_call_by_method()
    {
        var log = new Log(null);
        var before = OutsideSdkCalls.Count("Test.Progression");
        var calls = OutsideSdkCalls.Kept * 3;
        for (var level = 1; level <= calls; level++) OutsideSdkCalls.Record(log, $"Test.Progression(Complete, level{level})");

        var latest = OutsideSdkCalls.Snapshot();

        Assert.Equal(OutsideSdkCalls.Kept, latest.Count);
        Assert.Equal(before + calls, OutsideSdkCalls.Count("Test.Progression"));
        var ours = latest.Where(c => c.StartsWith("Test.Progression", StringComparison.Ordinal)).ToList();
        Assert.Equal($"Test.Progression(Complete, level{calls})", ours[^1]);
        // Levels are compared as numbers, since as text level10 sorts before level9; the slice
        // runs from after the last 'l' to before the closing bracket.
        Assert.Equal(ours.OrderBy(c => int.Parse(c[(c.LastIndexOf('l') + 1)..^1], System.Globalization.CultureInfo.InvariantCulture)), ours);
    }
}
