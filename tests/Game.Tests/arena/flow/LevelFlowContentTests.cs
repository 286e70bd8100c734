/*
 * Feeds small JSON texts to the content parser and checks the limits on a level's time: above 0
 * and up to 3600 seconds.
 */
using CustomGame;
using Engine;

namespace Game.Tests.Arena.Flow;

public class LevelFlowContentTests
{
    /// <summary>
    /// The value is pasted in as raw JSON, so a case can use any number notation, such as 1e30.
    /// </summary>
    private static string Flow(string levelTime) =>
        $$"""{ "levelTime": {{levelTime}}, "useFever": true, "timerColor": "#ffffff", "lastSecondsColor": "#ff0000", "countDownColor": "#ffff00", "feverColor": "#ffc83d" }""";

    // A huge level time made one timer text per second at load, until memory ran out.
    [Theory]
    [InlineData("0")]
    [InlineData("-5")]
    [InlineData("3601")]
    [InlineData("1e30")]
    public void A_level_time_outside_a_second_to_an_hour_is_named_at_load(string levelTime)
    {
        var error = Assert.Throws<ContentException>(() => ContentLibrary.Parse<LevelFlowContent>(LevelFlowContent.File, Flow(levelTime)));
        Assert.Equal("levelTime", error.Field);
        Assert.EndsWith("a timed level lasts more than 0 seconds and at most 3600", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The upper limit is inclusive: 3600 loads while 3601 is refused.
    /// </summary>
    [Fact]
    public void An_hour_long_level_loads() => Assert.Equal(3600f, ContentLibrary.Parse<LevelFlowContent>(LevelFlowContent.File, Flow("3600")).LevelTime);
}
