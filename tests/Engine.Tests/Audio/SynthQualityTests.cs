namespace Engine.Tests.Audio;

/// <summary>What makes a generated sound pleasant to hear: no whine folded back from above the sample rate, no clicks at its edges, one loudness.</summary>
public class SynthQualityTests
{
    private const int Rate = 44100;
    private static readonly Envelope Held = new(0f, 0f, 1f, 0f);

    [Theory]
    // wave, fundamental; the 9th harmonic of 4 kHz lies at 36 kHz and folds back to 8.1 kHz, where no harmonic belongs
    [InlineData(Waveform.Saw, 4000f, 8100f)]
    [InlineData(Waveform.Square, 4000f, 8100f)]
    [InlineData(Waveform.Saw, 3000f, 14100f)] // the 10th, 30 kHz, folds back to 14.1 kHz
    public void Bright_waves_keep_their_folded_back_harmonics_far_below_the_tone(Waveform wave, float hz, float aliasHz)
    {
        var clip = SoundSynth.Render("bright", new SynthVoice { Wave = wave, StartHz = hz, Seconds = 0.5f, Volume = 0.5f, Envelope = Held }, Rate);

        var tone = Magnitude(clip.Samples, Rate, hz);
        var alias = Magnitude(clip.Samples, Rate, aliasHz);

        // Left as drawn, a saw's 9th and 10th harmonics fold back at a 9th and a 10th of the tone: -19 and -20 dB.
        Assert.True(Decibels.FromGain(alias / tone) < -33f, $"the alias at {aliasHz} Hz is {Decibels.FromGain(alias / tone):F1} dB under the tone");
    }

    [Theory]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Noise)]
    public void A_voice_with_no_attack_and_no_release_still_starts_and_ends_at_silence(Waveform wave)
    {
        var clip = SoundSynth.Render("edge", new SynthVoice { Wave = wave, StartHz = 330f, Seconds = 0.2f, Volume = 1f, Envelope = Held }, Rate);
        var samples = clip.Samples;

        Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f, $"edges at {samples[0]} and {samples[^1]}");
        Assert.True(Loudness.Peak(samples[..20]) < 0.2f, "the first samples jump in");
        Assert.True(Loudness.Peak(samples[^20..]) < 0.2f, "the last samples stop short");
    }

    [Fact]
    public void An_arpeggio_steps_through_its_intervals_in_turn()
    {
        var voice = new SynthVoice { StartHz = 200f, Seconds = 0.4f, Arpeggio = [0f, 12f], ArpeggioSecs = 0.1f, Envelope = Held };
        var samples = SoundSynth.Render("arp", voice, Rate).Samples;
        var step = (int)(0.1f * Rate);

        Assert.InRange(SignChanges(samples[..step]), 38, 42);          // 200 Hz for 0.1 s: 20 cycles
        Assert.InRange(SignChanges(samples[step..(2 * step)]), 78, 82); // an octave up
        Assert.InRange(SignChanges(samples[(2 * step)..(3 * step)]), 38, 42);
    }

    [Fact]
    public void The_low_pass_filter_darkens_noise_and_its_sweep_opens_it_up()
    {
        SynthVoice Noise(float cutoff, float endCutoff) => new() { Wave = Waveform.Noise, Seconds = 0.4f, Volume = 1f, Envelope = Held, LowPassHz = cutoff, LowPassEndHz = endCutoff };
        var open = SoundSynth.Render("open", Noise(0f, 0f), Rate).Samples;
        var dark = SoundSynth.Render("dark", Noise(400f, 0f), Rate).Samples;
        var sweep = SoundSynth.Render("sweep", Noise(300f, 8000f), Rate).Samples;
        var half = sweep.Length / 2;

        Assert.True(Roughness(dark) < Roughness(open) / 10f, "a 400 Hz cut-off should take most of the hiss away");
        Assert.True(Roughness(sweep[half..]) > 3f * Roughness(sweep[..half]), "an opening sweep is brighter at its end");
    }

    [Fact]
    public void Quiet_and_loud_sounds_are_brought_to_one_loudness_and_a_spike_is_held_under_the_ceiling()
    {
        var quiet = SoundSynth.RenderNormalised("quiet", [new SynthVoice { Seconds = 0.3f, Volume = 0.05f }], -16f, Rate);
        var loud = SoundSynth.RenderNormalised("loud", [new SynthVoice { Wave = Waveform.Square, Seconds = 0.3f, Volume = 1f, LowPassHz = 3000f }], -16f, Rate);
        // A click's worth of sound in a long silence: reaching the loudness would take it far past full scale.
        var spike = SoundSynth.RenderNormalised("spike", [new SynthVoice { Seconds = 0.004f, Delay = 0.5f, Envelope = Held }], -6f, Rate);

        Assert.Equal(-16f, Loudness.LoudestDb(quiet.Samples, Rate), 1);
        Assert.Equal(-16f, Loudness.LoudestDb(loud.Samples, Rate), 1);
        Assert.Equal(Decibels.ToGain(Loudness.CeilingDb), Loudness.Peak(spike.Samples), 3);
    }

    /// <summary>The strength of one frequency in the samples (a single-bin Fourier transform).</summary>
    private static float Magnitude(ReadOnlySpan<float> samples, int rate, float hz)
    {
        double re = 0, im = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // A Hann window, so that the tone's own skirt does not spill into the bin.
            var w = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (samples.Length - 1));
            var a = 2 * Math.PI * hz * i / rate;
            re += samples[i] * w * Math.Cos(a);
            im += samples[i] * w * Math.Sin(a);
        }
        return (float)Math.Sqrt(re * re + im * im);
    }

    private static float Roughness(ReadOnlySpan<float> samples)
    {
        var sum = 0f;
        for (var i = 1; i < samples.Length; i++) sum += MathF.Abs(samples[i] - samples[i - 1]);
        return sum / samples.Length;
    }

    private static int SignChanges(ReadOnlySpan<float> samples)
    {
        var changes = 0;
        for (var i = 1; i < samples.Length; i++)
            if ((samples[i - 1] < 0f) != (samples[i] < 0f)) changes++;
        return changes;
    }
}
