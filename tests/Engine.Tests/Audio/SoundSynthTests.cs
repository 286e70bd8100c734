/*
 * Renders short voices to clips and judges them by measurement: pitch by counting sign changes,
 * noise and layers by the samples themselves, envelopes by their gain at chosen times. It also
 * checks that voices parsed from JSON keep their values or are refused with the field named, and
 * that 16-bit samples convert to floats. The tests share nothing but the sample rate and the
 * SignChanges counter.
 */
namespace Engine.Tests.Audio;

public class SoundSynthTests
{
    private const int Rate = 44100;

    [Theory]
    // wave, start Hz, end Hz, expected sign changes over 0.5 s (two per cycle)
    [InlineData(Waveform.Sine, 200f, 0f, 200)]
    [InlineData(Waveform.Square, 200f, 0f, 200)]
    [InlineData(Waveform.Saw, 100f, 0f, 100)]
    [InlineData(Waveform.Sine, 100f, 400f, 216)] // an even glide averages (400 - 100) / ln 4 Hz
    public void Pitch_and_glides_give_the_expected_number_of_cycles(Waveform wave, float startHz, float endHz, int signChanges)
    {
        // An EndHz of 0 means no glide: those rows stay at startHz throughout.
        var voice = new SynthVoice { Wave = wave, StartHz = startHz, EndHz = endHz, Seconds = 0.5f, Envelope = new(0f, 0f, 1f, 0f) };
        var clip = SoundSynth.Render("tone", voice, Rate);

        Assert.Equal(Rate / 2, clip.Frames);
        // Two changes a cycle over half a second make the count equal to the average frequency in
        // Hz. The margin of two allows for partial cycles at the edges.
        Assert.InRange(SignChanges(clip.Samples), signChanges - 2, signChanges + 2);
    }

    [Fact]
    public void A_rising_glide_has_more_cycles_in_its_second_half()
    {
        var clip = SoundSynth.Render("up", new SynthVoice { StartHz = 200f, EndHz = 800f, Seconds = 0.4f, Envelope = new(0f, 0f, 1f, 0f) }, Rate);
        var half = clip.Frames / 2;
        // An even glide from 200 to 800 Hz passes 400 Hz half way, so the second half has about
        // twice the cycles of the first, well above the 1.5 asked for.
        Assert.True(SignChanges(clip.Samples[half..]) > 1.5 * SignChanges(clip.Samples[..half]));
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_and_differs_between_seeds()
    {
        SynthVoice Burst(int seed) => new() { Wave = Waveform.Noise, Seconds = 0.05f, Seed = seed };
        // The first two clips share a seed but not a name, so the name must have no effect on the
        // noise.
        var a = SoundSynth.Render("a", Burst(7), Rate).Samples.ToArray();
        var b = SoundSynth.Render("b", Burst(7), Rate).Samples.ToArray();
        var c = SoundSynth.Render("c", Burst(8), Rate).Samples.ToArray();
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    [Fact]
    public void Layers_start_at_their_delay_and_the_mix_stays_within_full_scale()
    {
        SynthVoice Square(float volume, float delay) => new() { Wave = Waveform.Square, Volume = volume, Seconds = 0.2f, Delay = delay, Envelope = new(0f, 0f, 1f, 0f) };
        // The quiet layer runs from 0 to 0.2 s and the loud pair from 0.1 to 0.3 s, which sets the
        // clip's length. The samples below are taken at 0.05 and 0.25 s, where the two groups do
        // not overlap.
        var clip = SoundSynth.Render("hit", [Square(0.25f, 0f), Square(1f, 0.1f), Square(1f, 0.1f)], Rate);

        Assert.Equal(0.3f, clip.Length, 3);
        Assert.Equal(0.25f, MathF.Abs(clip.Samples[(int)(0.05f * Rate)])); // before the delay only the quiet layer sounds
        Assert.Equal(1f, MathF.Abs(clip.Samples[(int)(0.25f * Rate)]));    // two full-scale layers clip to full scale
        Assert.All(clip.Samples.ToArray(), s => Assert.InRange(s, -1f, 1f));
    }

    /// <summary>
    /// Sustain is a level, the other three are seconds. With 0.1, 0.2, 0.5, 0.2 the gain reaches 1
    /// at 0.1 s, falls to 0.5 by 0.3 s, holds until 0.8 s and is 0 at 1 s, so at 0.2 s it is 1 -
    /// 0.5 * 0.5 = 0.75.
    /// </summary>
    [Theory]
    // attack, decay, sustain, release over a 1 s sound; time; expected gain
    [InlineData(0.1f, 0.2f, 0.5f, 0.2f, 0.05f, 0.5f)]  // half-way up the attack
    [InlineData(0.1f, 0.2f, 0.5f, 0.2f, 0.2f, 0.75f)]  // half-way down the decay
    [InlineData(0.1f, 0.2f, 0.5f, 0.2f, 0.5f, 0.5f)]   // held
    [InlineData(0.1f, 0.2f, 0.5f, 0.2f, 0.9f, 0.25f)]  // half-way through the release
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f)]               // zero-length stages are skipped, not divided by
    [InlineData(0f, 0f, 1f, 0f, 1f, 1f)]
    public void Envelope_stages(float attack, float decay, float sustain, float release, float t, float expected) =>
        Assert.Equal(expected, new Envelope(attack, decay, sustain, release).GainAt(t, 1f), 4);

    [Fact]
    public void Voices_load_from_content_and_out_of_range_values_are_named()
    {
        var voice = ContentLibrary.Parse<SynthVoice>("sfx.json",
            """{ "wave": "Triangle", "startHz": 300, "endHz": 90, "seconds": 0.3, "envelope": { "attack": 0.01, "decay": 0.1, "sustain": 0.4, "release": 0.1 } }""");
        Assert.Equal(Waveform.Triangle, voice.Wave);
        Assert.Equal(0.4f, voice.Envelope.Sustain);

        var e = Assert.Throws<ContentException>(() => ContentLibrary.Parse<SynthVoice>("sfx.json", """{ "seconds": 0 }"""));
        // A range error carries the property name, Seconds, rather than the JSON key, seconds.
        Assert.Equal("Seconds", e.Field);
    }

    [Fact]
    public void Pcm16_samples_become_floats_of_full_scale()
    {
        var clip = AudioClip.FromPcm16("pcm", [short.MinValue, 0, 16384, 1, -1, 0], 8000, channels: 2);
        // Samples are divided by 32768, so the lowest value lands exactly on -1 and the highest
        // stays just under 1.
        Assert.Equal([-1f, 0f, 0.5f, 1f / 32768f, -1f / 32768f, 0f], clip.Samples.ToArray());
        // Six interleaved samples on two channels are three frames. Three samples do not divide
        // evenly between two channels, hence the exception below.
        Assert.Equal(3, clip.Frames);
        Assert.Throws<ArgumentException>(() => new AudioClip("odd", new float[3], 8000, channels: 2));
    }

    private static int SignChanges(ReadOnlySpan<float> samples)
    {
        var changes = 0;
        // Zero counts as positive, so -1, 0, 1 is one change and 1, 0, 1 is none.
        for (var i = 1; i < samples.Length; i++)
            if ((samples[i - 1] < 0f) != (samples[i] < 0f)) changes++;
        return changes;
    }
}
