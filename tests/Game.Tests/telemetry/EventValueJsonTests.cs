using ScriptsCore.Tools.Events;

namespace Game.Tests.telemetry;

public sealed class EventValueJsonTests
{
    [Theory]
    [InlineData(5f, "5.0")]              // whole numbers keep a decimal point
    [InlineData(60f, "60.0")]
    [InlineData(812.25f, "812.25")]
    [InlineData(0.1f, "0.1")]            // 7 digits read back exactly
    [InlineData(1.0000001f, "1.00000012")] // 7 digits would read back as 1: 9 are written
    [InlineData(-2.5e10f, "-2.5E+10")]   // an exponent needs no decimal point
    public void Floats_are_written_short_exact_and_always_as_floats(float value, string text) =>
        Assert.Equal(text, EventValueJson.FormatFloat(value));

    // Each event's value was written through a stream and a writer made for it, on the main thread, as a level
    // starts and ends.
    [Fact]
    public void Writing_a_value_object_again_allocates_only_its_text()
    {
        IEnumerable<KeyValuePair<string, object?>> map = new OrderedDictionary<string, object?> { ["levelId"] = 4, ["win"] = true, ["mode"] = "normal" };
        var text = EventValueJson.Write(map);
        var before = GC.GetAllocatedBytesForCurrentThread();
        using (map.GetEnumerator()) { }
        var enumerator = GC.GetAllocatedBytesForCurrentThread() - before;

        before = GC.GetAllocatedBytesForCurrentThread();
        var again = EventValueJson.Write(map);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(text, again);
        Assert.Equal("{\"levelId\":4,\"win\":true,\"mode\":\"normal\"}", text);
        // A string of n characters takes 22 + 2n bytes, rounded up to a multiple of 8.
        Assert.Equal(enumerator + (22 + 2 * text.Length + 7) / 8 * 8, allocated);
    }

    [Fact]
    public void A_value_object_keeps_the_order_of_its_keys_and_nests_maps()
    {
        var map = new OrderedDictionary<string, object?>
        {
            ["app_key"] = "k",
            ["levelId"] = 4,
            ["win"] = false,
            ["total_app_time"] = 60f,
            ["name"] = "a \"b\"",
            ["nothing"] = null,
            ["unknown"] = float.NaN,
            ["value"] = new OrderedDictionary<string, object?> { ["n"] = 1L },
        };

        Assert.Equal("""{"app_key":"k","levelId":4,"win":false,"total_app_time":60.0,"name":"a \u0022b\u0022","nothing":null,"unknown":null,"value":{"n":1}}""",
            EventValueJson.Write(map));
    }
}
