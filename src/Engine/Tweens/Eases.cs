namespace Engine;

/// <summary>The ease functions, each mapping progress 0..1 to 0..1 (back and elastic overshoot on the way).</summary>
public static class Eases
{
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        if (ease == Ease.Linear) return t;
        var family = ((int)ease - 1) / 3;
        var mode = ((int)ease - 1) % 3;
        return mode switch
        {
            0 => In(family, t),
            1 => 1f - In(family, 1f - t),
            _ => t < 0.5f ? In(family, 2f * t) / 2f : 1f - In(family, 2f - 2f * t) / 2f,
        };
    }

    // Every family is written once as its "in" form; "out" and "in-out" mirror it.
    private static float In(int family, float t) => family switch
    {
        0 => t * t,
        1 => t * t * t,
        2 => 1f - MathF.Cos(t * MathF.PI / 2f),
        3 => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
        4 => t <= 0f || t >= 1f ? t : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * (2f * MathF.PI / 3f)),
        _ => 1f - OutBounce(1f - t),
    };

    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
