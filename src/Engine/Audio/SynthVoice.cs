namespace Engine;

/// <summary>
/// One layer of a generated sound, as designers write it in content: a waveform gliding from
/// <see cref="StartHz"/> to <see cref="EndHz"/> over <see cref="Seconds"/>, shaped by an envelope.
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
    }

    private static void Require(string file, string field, bool ok, string problem)
    {
        if (!ok) throw new ContentException(file, field, problem);
    }
}
