namespace Engine;

/// <summary>
/// How loud a sound is heard: the RMS of its loudest short stretch, in decibels of full scale. A blip and
/// a long jingle brought to the same figure sound about as loud as each other.
/// </summary>
public static class Loudness
{
    public const float WindowSecs = 0.05f;

    /// <summary>No sample goes past this level, so that a loud sound can gain no more than it has room for.</summary>
    public const float CeilingDb = -1f;

    public static float LoudestDb(ReadOnlySpan<float> samples, int sampleRate) => Decibels.FromGain(LoudestRms(samples, sampleRate));

    /// <summary>The RMS of the loudest window, stepping half a window at a time.</summary>
    public static float LoudestRms(ReadOnlySpan<float> samples, int sampleRate)
    {
        var window = Math.Max(1, (int)(WindowSecs * sampleRate));
        var loudest = 0.0;
        for (var start = 0; start < samples.Length; start += window / 2 + 1)
        {
            var end = Math.Min(samples.Length, start + window);
            var sum = 0.0;
            for (var i = start; i < end; i++) sum += samples[i] * samples[i];
            loudest = Math.Max(loudest, sum / window);
            if (end == samples.Length) break;
        }
        return (float)Math.Sqrt(loudest);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales the samples to the loudness <paramref name="targetDb"/>, less if that would put a peak above <see cref="CeilingDb"/>; silence stays silent.</summary>
    public static void Normalise(Span<float> samples, int sampleRate, float targetDb)
    {
        var rms = LoudestRms(samples, sampleRate);
        var peak = Peak(samples);
        if (rms <= 0f || peak <= 0f) return;
        var gain = Math.Min(Decibels.ToGain(targetDb) / rms, Decibels.ToGain(CeilingDb) / peak);
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
    }
}
