namespace Engine;

/// <summary>Makes the game's sounds from layered voices, so no recorded sound ships with it.</summary>
public static class SoundSynth
{
    public const int DefaultSampleRate = 44100;

    /// <summary>
    /// Every voice fades in and out over at least this long, whatever its envelope says: a sound that
    /// starts or stops on a sample far from zero is heard as a click.
    /// </summary>
    public const float EdgeFadeSecs = 0.003f;

    /// <summary>A mono clip holding every voice mixed, as long as the last one to end; the mix is clipped to [-1, 1].</summary>
    public static AudioClip Render(string name, ReadOnlySpan<SynthVoice> voices, int sampleRate = DefaultSampleRate)
    {
        var samples = Mix(voices, sampleRate);
        for (var i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return new AudioClip(name, samples, sampleRate);
    }

    public static AudioClip Render(string name, SynthVoice voice, int sampleRate = DefaultSampleRate) => Render(name, [voice], sampleRate);

    /// <summary>The mix brought to <paramref name="loudnessDb"/> (see <see cref="Loudness"/>), so every sound of a catalogue sits at one level.</summary>
    public static AudioClip RenderNormalised(string name, ReadOnlySpan<SynthVoice> voices, float loudnessDb, int sampleRate = DefaultSampleRate)
    {
        var samples = Mix(voices, sampleRate);
        Loudness.Normalise(samples, sampleRate, loudnessDb);
        return new AudioClip(name, samples, sampleRate);
    }

    /// <summary>The voices added together, unclipped, as long as the last one to end.</summary>
    public static float[] Mix(ReadOnlySpan<SynthVoice> voices, int sampleRate)
    {
        var length = 0f;
        foreach (var v in voices) length = Math.Max(length, v.Delay + v.Seconds);
        var samples = new float[Math.Max(1, (int)MathF.Ceiling(length * sampleRate))];
        foreach (var v in voices) Add(samples, v, sampleRate);
        return samples;
    }

    /// <summary>Adds one voice into <paramref name="samples"/> from its delay on; what runs past the end is cut.</summary>
    public static void Add(float[] samples, SynthVoice v, int sampleRate)
    {
        var first = (int)(v.Delay * sampleRate);
        var count = Math.Min(samples.Length - first, (int)(v.Seconds * sampleRate));
        var endHz = v.EndHz > 0f ? v.EndHz : v.StartHz;
        var endCutoff = v.LowPassEndHz > 0f ? v.LowPassEndHz : v.LowPassHz;
        var nyquist = 0.45f * sampleRate;
        var noise = new Random(v.Seed);
        var arpeggio = Array.ConvertAll(v.Arpeggio, Semitones);
        // Glides and sweeps even in pitch, as the ear hears them, rather than in hertz: one ratio a sample.
        var lengthInSamples = v.Seconds * sampleRate;
        var glide = Math.Pow(endHz / v.StartHz, 1.0 / lengthInSamples);
        var sweep = v.LowPassHz > 0f ? Math.Pow(endCutoff / v.LowPassHz, 1.0 / lengthInSamples) : 1.0;
        double glidingHz = v.StartHz, cutoff = v.LowPassHz;
        var a = LowPassCoefficient((float)cutoff, nyquist, sampleRate);
        var phase = 0.0;
        float low1 = 0f, low2 = 0f;
        for (var i = 0; i < count; i++, glidingHz *= glide)
        {
            var t = (float)i / sampleRate;
            var hz = (float)glidingHz;
            if (arpeggio.Length > 0) hz *= arpeggio[(int)(t / v.ArpeggioSecs) % arpeggio.Length];
            if (v.VibratoHz > 0f) hz *= Semitones(v.VibratoSemitones * MathF.Sin(2f * MathF.PI * v.VibratoHz * t));
            var step = Math.Min(hz, nyquist) / sampleRate;
            phase = (phase + step) % 1.0;
            var wave = Wave(v.Wave, (float)phase, step, noise);
            if (v.LowPassHz > 0f)
            {
                if (sweep != 1.0) a = LowPassCoefficient((float)(cutoff *= sweep), nyquist, sampleRate);
                // Two one-pole stages: a gentle 12 dB per octave that stays stable however fast it sweeps.
                low1 += a * (wave - low1);
                low2 += a * (low1 - low2);
                wave = low2;
            }
            var edge = Math.Min(1f, Math.Min(t, v.Seconds - t) / EdgeFadeSecs);
            samples[first + i] += wave * v.Volume * v.Envelope.GainAt(t, v.Seconds) * Math.Max(0f, edge);
        }
    }

    private static float LowPassCoefficient(float cutoff, float nyquist, int sampleRate) => 1f - MathF.Exp(-2f * MathF.PI * Math.Min(cutoff, nyquist) / sampleRate);

    public static float Semitones(float semitones) => MathF.Pow(2f, semitones / 12f);

    // Square and saw jump once or twice a cycle; smoothing each jump over a sample either side keeps
    // the harmonics above half the sample rate from folding back as a whine.
    private static float Wave(Waveform wave, float phase, float step, Random noise) => wave switch
    {
        Waveform.Sine => MathF.Sin(phase * 2f * MathF.PI),
        Waveform.Square => (phase < 0.5f ? 1f : -1f) + Blep(phase, step) - Blep((phase + 0.5f) % 1f, step),
        Waveform.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
        Waveform.Saw => 2f * phase - 1f - Blep(phase, step),
        _ => 2f * noise.NextSingle() - 1f,
    };

    private static float Blep(float phase, float step)
    {
        if (phase < step)
        {
            var x = phase / step;
            return x + x - x * x - 1f;
        }
        if (phase > 1f - step)
        {
            var x = (phase - 1f) / step;
            return x * x + x + x + 1f;
        }
        return 0f;
    }
}
