/*
 * Pins the exact text EventValueJson gives to floats and to nested maps, since a float must stay
 * recognisable as one and read back as the same number.
 */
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
