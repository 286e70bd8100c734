namespace Engine;

/// <summary>One colour of a gradient at a time from 0 to 1.</summary>
public readonly record struct GradientKey(float Time, Color Color);

/// <summary>
/// Colours along a normalised input, blended linearly between keys and held beyond the first and last.
/// Designers write it as <c>{ "keys": [ { "time": 0, "color": "#ff3030" }, ... ] }</c>.
/// </summary>
public sealed record Gradient
{
    public required GradientKey[] Keys { get; init; }

    public static Gradient Plain(Color color) => new() { Keys = [new GradientKey(0f, color)] };

    public Color Evaluate(float time)
    {
        if (float.IsNaN(time) || time <= Keys[0].Time) return Keys[0].Color;
        for (var i = 1; i < Keys.Length; i++)
        {
            var (a, b) = (Keys[i - 1], Keys[i]);
            if (time < b.Time) return Color.LerpUnclamped(a.Color, b.Color, (time - a.Time) / (b.Time - a.Time));
        }
        return Keys[^1].Color;
    }

    public void Check(string file, string field)
    {
        if (Keys.Length == 0) throw new ContentException(file, field, "a gradient needs at least one key");
        for (var i = 0; i < Keys.Length; i++)
        {
            if (!float.IsFinite(Keys[i].Time) || Keys[i].Time < 0f || Keys[i].Time > 1f)
                throw new ContentException(file, $"{field}[{i}]", "a key's time lies between 0 and 1");
            if (i > 0 && Keys[i].Time <= Keys[i - 1].Time)
                throw new ContentException(file, $"{field}[{i}]", $"time {Keys[i].Time} must be after the time of the key before it ({Keys[i - 1].Time})");
        }
    }
}
