namespace Engine;

/// <summary>
/// Loudness over a sound's life: a rise over <see cref="Attack"/> seconds, a fall to the
/// <see cref="Sustain"/> level over <see cref="Decay"/> seconds, and a fade to silence over the last
/// <see cref="Release"/> seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A short percussive shape: instant rise, quick fall, no held level.</summary>
    public static readonly Envelope Pluck = new(0.005f, 0.15f, 0f, 0.02f);

    /// <summary>Gain at <paramref name="t"/> seconds into a sound lasting <paramref name="length"/> seconds.</summary>
    public float GainAt(float t, float length)
    {
        float gain;
        if (t < Attack) gain = t / Attack;
        else if (t < Attack + Decay) gain = 1f + (Sustain - 1f) * (t - Attack) / Decay;
        else gain = Sustain;
        var left = length - t;
        if (left < Release) gain *= Math.Max(0f, left / Release);
        return gain;
    }
}
