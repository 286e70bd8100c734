/*
 * Checks the timer's text and its last-seconds beat by calling UpdateTimerTxt directly, with no
 * countdown or running timer involved.
 */
using Game.Tests.core;

namespace Game.Tests.Arena.Flow;

[Collection(HubCollection.Name)]
public class TimerTextTests
{
    /// <summary>Long enough that the new level's full time shows without a beat.</summary>
    private const float LongLevel = 90f;

    /// <summary>
    /// Seconds are rounded before they are split: 59.6 becomes 60 and reads 01:00, and 4.6 reads
    /// 00:05 with a big 5.
    /// </summary>
    [Theory]
    [InlineData(65f, "01:05", null)]
    [InlineData(59.6f, "01:00", null)]
    [InlineData(4.6f, "00:05", "5")]
    [InlineData(2.5f, "00:02", "2")] // halves round to the even second
    [InlineData(0f, "00:00", "0")]
    public void The_timer_shows_minutes_and_seconds_and_beats_the_last_five(float timeLeft, string shown, string? bigDigit)
    {
        var hud = new FlowWorld(level: 2, levelTime: LongLevel).Hud;

        hud.UpdateTimerTxt(timeLeft);

        Assert.Equal(shown, hud._timerTxt.Value);
        Assert.Equal(bigDigit is not null, hud._lastSecondsObj.ActiveSelf);
        if (bigDigit is not null) Assert.Equal(bigDigit, hud._lastSecondsTxt.Value);
    }

    [Fact]
    public void A_beat_lasts_half_a_second_and_the_timer_colour_comes_back()
    {
        var flow = new FlowWorld(level: 2, levelTime: LongLevel);
        // Taken before the beat, as the colour that must return.
        var colour = flow.Hud._timerTxt.Color;

        flow.Hud.UpdateTimerTxt(3f);
        flow.Host.RunSeconds(0.2f);
        Assert.NotEqual(colour, flow.Hud._timerTxt.Color);
        // Brings the total to 0.55 s, just past the beat's half second.
        flow.Host.RunSeconds(0.35f);

        Assert.False(flow.Hud._lastSecondsObj.ActiveSelf);
        Assert.Equal(colour, flow.Hud._timerTxt.Color);
        // The scale is compared to three decimals.
        Assert.Equal(1f, flow.Hud._timerTxt.Transform.LocalScale.X, 3);
    }
}
