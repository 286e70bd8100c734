namespace Engine;

/// <summary>Levels in decibels as a mixer shows them, and the linear gains that samples are multiplied by.</summary>
public static class Decibels
{
    /// <summary>The quietest level; at or below it a sound is silent.</summary>
    public const float Silence = -80f;

    public const float Loudest = 20f;

    public static float ToGain(float decibels) => decibels <= Silence ? 0f : MathF.Pow(10f, decibels / 20f);

    public static float FromGain(float gain) => gain <= 0f ? Silence : Math.Clamp(20f * MathF.Log10(gain), Silence, Loudest);
}
