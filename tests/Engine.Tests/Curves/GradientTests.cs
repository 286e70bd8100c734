/*
 * Checks that a gradient blends linearly between timed colour keys, holds the end colours outside
 * them, and reports a bad key list by naming the key. The blending test samples one shared
 * gradient, while the content test parses JSON and then validates it in a separate step.
 */
namespace Engine.Tests.Curves;

public class GradientTests
{
    /// <summary>
    /// Keys start at 0.2 so that times before the first key can be sampled. At 0.8 the weight is
    /// (0.8 - 0.6) / (1 - 0.6) = 0.5, half green and half blue.
    /// </summary>
    private static readonly Gradient RedToGreen = new() { Keys = [new(0.2f, Color.Red), new(0.6f, Color.Green), new(1f, Color.Blue)] };

    [Theory]
    // time, red, green, blue
    [InlineData(0.2f, 1f, 0f, 0f)]
    [InlineData(0.4f, 0.5f, 0.5f, 0f)]  // halfway between the first two keys
    [InlineData(0.8f, 0f, 0.5f, 0.5f)]
    [InlineData(-3f, 1f, 0f, 0f)]       // held before the first key and after the last
    [InlineData(7f, 0f, 0f, 1f)]
    [InlineData(float.NaN, 1f, 0f, 0f)]
    public void Blends_between_keys_and_holds_outside_them(float time, float r, float g, float b)
    {
        var color = RedToGreen.Evaluate(time);
        Assert.Equal(r, color.R, 4);
        Assert.Equal(g, color.G, 4);
        Assert.Equal(b, color.B, 4);
    }

    [Theory]
    [InlineData("""{ "keys": [] }""", "look.keys", "at least one key")]
    [InlineData("""{ "keys": [{ "time": 0.5, "color": "#ffffff" }, { "time": 0.5, "color": "#000000" }] }""", "look.keys[1]", "must be after")]
    [InlineData("""{ "keys": [{ "time": 1.5, "color": "#ffffff" }] }""", "look.keys[0]", "between 0 and 1")]
    public void Content_with_bad_keys_names_the_key(string json, string field, string problem)
    {
        // Parsing stands outside the assertion, so bad keys must get through it; only Check may
        // throw.
        var gradient = ContentLibrary.Parse<Gradient>("look.json", json);
        var e = Assert.Throws<ContentException>(() => gradient.Check("look.json", "look.keys"));
        Assert.Equal(field, e.Field);
        Assert.Contains(problem, e.Message);
    }
}
