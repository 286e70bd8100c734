/*
 * Checks the easing functions as pure maps from progress to value. Every ease must hit 0 and 1 at
 * its ends, a few are pinned to known values, and two must rise above 1 on the way.
 */
namespace Engine.Tests.Tweens;

public class EaseTests
{
    /// <summary>
    /// Read from the enum, so a newly added ease is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Eases.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// Worked values: OutQuad gives 1 - 0.5² = 0.75, and InOutCubic gives 4 × 0.25³ = 0.0625.
    /// </summary>
    [Theory]
    // ease, progress, value
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.36363637f, 1f)]  // the first landing
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]   // draws back before it goes
    public void Eases_take_their_shape(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void Back_and_elastic_overshoot_the_end(Ease ease) =>
        Assert.Contains(Enumerable.Range(1, 99), i => Eases.Evaluate(ease, i / 100f) > 1.01f);
}
