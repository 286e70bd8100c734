/*
 * Pins the text that Tools.Format produces for numbers in the different display formats.
 */
using Core;

namespace Game.Tests.data;

[Collection(SingletonCollection.Name)]
public sealed class FormatTests
{
    /// <summary>
    /// Int rounds towards minus infinity, so -0.5 gives -1. Durations drop the fraction and grow by
    /// size: seconds alone below 60, minutes from 60, hours from 3600, so 3725 is 1 h 2 min 5 s. An
    /// undefined format value gives the same marked text as None.
    /// </summary>
    [Theory]
    [InlineData(12.7f, EnumFloatFormat.Int, "12")] // rounded down
    [InlineData(-0.5f, EnumFloatFormat.Int, "-1")]
    [InlineData(0f, EnumFloatFormat.DurationSecs, "00s")]
    [InlineData(7.9f, EnumFloatFormat.DurationSecs, "07s")]
    [InlineData(59.99f, EnumFloatFormat.DurationSecs, "59s")]
    [InlineData(60f, EnumFloatFormat.DurationSecs, "01:00")]
    [InlineData(125f, EnumFloatFormat.DurationSecs, "02:05")]
    [InlineData(3600f, EnumFloatFormat.DurationSecs, "01:00:00")]
    [InlineData(3725f, EnumFloatFormat.DurationSecs, "01:02:05")]
    [InlineData(12.345f, EnumFloatFormat.Distance, "12.3m")]
    [InlineData(0.5f, EnumFloatFormat.Float_F2, "0.50")]
    [InlineData(3f, EnumFloatFormat.None, "NO_FORMAT_3")]
    [InlineData(3f, (EnumFloatFormat)9, "NO_FORMAT_3")]
    public void Values_become_text_by_format(float value, EnumFloatFormat format, string expected) =>
        Assert.Equal(expected, Tools.Format(value, format));
}
