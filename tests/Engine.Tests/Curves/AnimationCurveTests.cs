/*
 * Checks that curves, built from keys in code or parsed from JSON, pass through their keys and
 * hold the end values outside them. Tangents left out are worked out from the keys, and given ones
 * take precedence. Parsing CurveData refuses an empty list and times that do not rise, before
 * ToCurve is called.
 */
namespace Engine.Tests.Curves;

public class AnimationCurveTests
{
    /// <summary>
    /// At time 0.5 the curve has half the rise, 1, plus an eighth of the first key's slope of 2:
    /// 1.25. The peak's slope is 0 and adds nothing.
    /// </summary>
    private static readonly AnimationCurve Hill = new(new CurveKey(0f, 0f), new CurveKey(1f, 2f), new CurveKey(3f, 0f));

    [Theory]
    // time, value
    [InlineData(0f, 0f)]    // through each key
    [InlineData(1f, 2f)]
    [InlineData(3f, 0f)]
    [InlineData(-5f, 0f)]   // held at the ends
    [InlineData(9f, 0f)]
    [InlineData(0.5f, 1.25f)]  // smooth between: the peak key is flat, the first one slopes
    public void A_curve_passes_through_its_keys_smoothly_and_holds_outside_them(float time, float expected) =>
        Assert.Equal(expected, Hill.Evaluate(time), 4);

    [Fact]
    public void Two_keys_make_a_line_and_given_tangents_win()
    {
        Assert.Equal(0.75f, AnimationCurve.Linear(0f, 0f, 2f, 1.5f).Evaluate(1f), 5);
        var eased = new AnimationCurve(new CurveKey(0f, 0f, OutTangent: 0f), new CurveKey(1f, 1f, InTangent: 0f));
        // With both tangents flat the curve is 3t² - 2t³, which gives 0.15625 at 0.25, where a
        // straight line would give 0.25.
        Assert.Equal(0.15625f, eased.Evaluate(0.25f), 5);
        Assert.Equal(3f, Hill.LastKeyTime);
    }

    [Fact]
    public void A_curve_loads_from_content()
    {
        var curve = ContentLibrary.Parse<CurveData>("curves/fade.json",
            """{ "keys": [ { "time": 0, "value": 1 }, { "time": 0.33, "value": 0, "inTangent": 0 } ] }""").ToCurve();
        Assert.Equal(0.33f, curve.LastKeyTime);
        Assert.Equal(1f, curve.Evaluate(0f));
        Assert.Equal(0f, curve.Evaluate(1f));
    }

    [Theory]
    // keys, field named, fragment of the problem
    [InlineData("[]", "keys", "at least one key")]
    [InlineData("[{\"time\":0,\"value\":0},{\"time\":1,\"value\":1},{\"time\":1,\"value\":2}]", "keys[2]", "after the time")]
    [InlineData("[{\"time\":1,\"value\":0},{\"time\":0.5,\"value\":1}]", "keys[1]", "after the time")]
    public void Bad_keys_are_refused_at_load_naming_the_key(string keys, string field, string fragment)
    {
        // With $$ only double braces interpolate, so the single ones stay part of the JSON. Equal
        // times are refused as well as falling ones, and the later key of the pair is named,
        // counted from zero.
        var e = Assert.Throws<ContentException>(() => ContentLibrary.Parse<CurveData>("curves/bad.json", $$"""{ "keys": {{keys}} }"""));
        Assert.Equal(field, e.Field);
        Assert.Contains(fragment, e.Message);
        Assert.Contains("curves/bad.json", e.Message);
    }
}
