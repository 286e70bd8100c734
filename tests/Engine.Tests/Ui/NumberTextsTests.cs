/*
 * Checks that NumberTexts turns a number into the text of its nearest step, held between zero and
 * its maximum, and hands out the same string again for the same step.
 */
using Engine.Ui;

namespace Engine.Tests.Ui;

public class NumberTextsTests
{
    private static readonly NumberTexts Percent = new(100f, 0.1f, "00.0", " %");
    private static readonly NumberTexts Whole = new(999f, 1f, "00");

    [Theory]
    [InlineData(7.5f, "07.5 %")]
    [InlineData(50f, "50.0 %")]
    [InlineData(33.349f, "33.3 %")]
    [InlineData(33.36f, "33.4 %")]  // to the nearest step
    [InlineData(100f, "100.0 %")]
    [InlineData(250f, "100.0 %")]  // beyond the table: the largest, never out of range
    [InlineData(-4f, "00.0 %")]
    [InlineData(float.NaN, "00.0 %")]
    public void A_value_shows_as_its_nearest_step_within_the_table(float value, string text) => Assert.Equal(text, Percent[value]);

    [Fact]
    public void The_same_value_gives_the_same_string_object()
    {
        Assert.Equal("07", Whole[7]);
        Assert.Equal("120", Whole[120]);
        // 60.2 rounds to step 60, and Same compares references: a repeated lookup must not build a
        // new string.
        Assert.Same(Whole[60], Whole[60.2f]);
    }
}
