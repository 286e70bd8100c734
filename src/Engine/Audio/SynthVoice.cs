namespace Engine;

/// <summary>
/// One layer of a generated sound, as designers write it in content: a waveform gliding from
/// <see cref="StartHz"/> to <see cref="EndHz"/> over <see cref="Seconds"/>, shaped by an envelope,
/// optionally stepping through an arpeggio, wobbling with vibrato and darkened by a low-pass filter.
/// </summary>
public sealed record SynthVoice : IContentChecked
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    public float StartHz { get; init; } = 440f;

    /// <summary>Frequency at the end; 0 holds <see cref="StartHz"/>.</summary>
    public float EndHz { get; init; }

    public float Seconds { get; init; } = 0.2f;
    public float Volume { get; init; } = 0.5f;

    /// <summary>Seconds after the start of the sound at which this layer begins.</summary>
    public float Delay { get; init; }

    public Envelope Envelope { get; init; } = Envelope.Pluck;

    /// <summary>Seed of the noise waveform, so a sound is the same on every run.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Semitones above the glide, stepped through in turn every <see cref="ArpeggioSecs"/>; empty plays no arpeggio.</summary>
    public float[] Arpeggio { get; init; } = [];

    public float ArpeggioSecs { get; init; } = 0.06f;

    /// <summary>Wobbles of the pitch per second; 0 for none.</summary>
    public float VibratoHz { get; init; }

    /// <summary>How far the vibrato swings either way, in semitones.</summary>
    public float VibratoSemitones { get; init; }

    /// <summary>Cut-off of the low-pass filter at the start, in hertz; 0 leaves the layer unfiltered.</summary>
    public float LowPassHz { get; init; }

    /// <summary>Cut-off at the end, swept evenly in pitch; 0 holds <see cref="LowPassHz"/>.</summary>
    public float LowPassEndHz { get; init; }

    public void Check(string file)
    {
        Require(file, nameof(StartHz), StartHz is > 0f and <= 20000f, "must be in (0, 20000] Hz");
        Require(file, nameof(EndHz), EndHz is >= 0f and <= 20000f, "must be in [0, 20000] Hz");
        Require(file, nameof(Seconds), Seconds is > 0f and <= 10f, "must be in (0, 10] seconds");
        Require(file, nameof(Volume), Volume is >= 0f and <= 1f, "must be in [0, 1]");
        Require(file, nameof(Delay), Delay is >= 0f and <= 10f, "must be in [0, 10] seconds");
        var e = Envelope;
        Require(file, nameof(Envelope), e.Attack >= 0f && e.Decay >= 0f && e.Release >= 0f && e.Sustain is >= 0f and <= 1f,
            "needs non-negative times and a sustain level in [0, 1]");
        Require(file, nameof(Arpeggio), Array.TrueForAll(Arpeggio, s => s is >= -24f and <= 24f), "steps must be within two octaves, [-24, 24] semitones");
        Require(file, nameof(ArpeggioSecs), ArpeggioSecs is >= 0.01f and <= 2f, "must be in [0.01, 2] seconds");
        Require(file, nameof(VibratoHz), VibratoHz is >= 0f and <= 40f, "must be in [0, 40] Hz");
        Require(file, nameof(VibratoSemitones), VibratoSemitones is >= 0f and <= 12f, "must be in [0, 12] semitones");
        Require(file, nameof(LowPassHz), LowPassHz is >= 0f and <= 20000f, "must be in [0, 20000] Hz");
        Require(file, nameof(LowPassEndHz), LowPassEndHz is >= 0f and <= 20000f, "must be in [0, 20000] Hz");
    }

    private static void Require(string file, string field, bool ok, string problem)
    {
        if (!ok) throw new ContentException(file, field, problem);
    }
}
