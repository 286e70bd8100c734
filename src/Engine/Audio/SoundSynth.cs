namespace Engine;

/// <summary>Makes the game's sound effects from layered voices, so no recorded sound ships with it.</summary>
public static class SoundSynth
{
    public const int DefaultSampleRate = 44100;

    /// <summary>A mono clip holding every voice mixed, as long as the last one to end; the mix is clipped to [-1, 1].</summary>
    public static AudioClip Render(string name, ReadOnlySpan<SynthVoice> voices, int sampleRate = DefaultSampleRate)
    {
        var length = 0f;
        foreach (var v in voices) length = Math.Max(length, v.Delay + v.Seconds);
        var samples = new float[Math.Max(1, (int)MathF.Ceiling(length * sampleRate))];
        foreach (var v in voices) Add(samples, v, sampleRate);
        for (var i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return new AudioClip(name, samples, sampleRate);
    }

    public static AudioClip Render(string name, SynthVoice voice, int sampleRate = DefaultSampleRate) => Render(name, [voice], sampleRate);

    private static void Add(float[] samples, SynthVoice v, int sampleRate)
    {
        var first = (int)(v.Delay * sampleRate);
        var count = Math.Min(samples.Length - first, (int)(v.Seconds * sampleRate));
        var endHz = v.EndHz > 0f ? v.EndHz : v.StartHz;
        var noise = new Random(v.Seed);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / sampleRate;
            // A glide that is even in pitch, as the ear hears it, rather than in hertz.
            var hz = v.StartHz * MathF.Pow(endHz / v.StartHz, t / v.Seconds);
            phase = (phase + hz / sampleRate) % 1.0;
            var wave = v.Wave switch
            {
                Waveform.Sine => MathF.Sin((float)(phase * 2.0 * Math.PI)),
                Waveform.Square => phase < 0.5 ? 1f : -1f,
                Waveform.Triangle => 4f * MathF.Abs((float)phase - 0.5f) - 1f,
                Waveform.Saw => 2f * (float)phase - 1f,
                _ => 2f * noise.NextSingle() - 1f,
            };
            samples[first + i] += wave * v.Volume * v.Envelope.GainAt(t, v.Seconds);
        }
    }
}
