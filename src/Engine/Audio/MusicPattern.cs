namespace Engine;

/// <summary>
/// A looping tune as designers write it: a tempo and layers of notes, one token per step. A layer
/// shorter than the longest repeats, so a one-bar drum loop can run under a four-bar melody.
/// </summary>
public sealed record MusicPattern : IContentChecked
{
    public string Name { get; init; } = "";
    public float Bpm { get; init; } = 120f;
    public int StepsPerBeat { get; init; } = 2;

    /// <summary>Loudness of the whole tune with every layer sounding (see <see cref="Loudness"/>).</summary>
    public float LoudnessDb { get; init; } = -20f;

    public MusicLayer[] Layers { get; init; } = [];

    public float StepSecs => 60f / Bpm / StepsPerBeat;

    /// <summary>Steps of the loop: those of the longest layer.</summary>
    public int Steps
    {
        get
        {
            var steps = 0;
            foreach (var layer in Layers) steps = Math.Max(steps, layer.Steps.Length);
            return steps;
        }
    }

    public void Check(string file)
    {
        var at = "tunes." + Name;
        if (Name.Length == 0 || !Name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-'))
            throw new ContentException(file, "tunes.name", $"'{Name}' is not a tune name: letters, digits, '_' and '-' only");
        if (Bpm is < 30f or > 300f) throw new ContentException(file, at + ".bpm", "must be in [30, 300] beats a minute");
        if (StepsPerBeat is < 1 or > 8) throw new ContentException(file, at + ".stepsPerBeat", "must be in [1, 8]");
        if (LoudnessDb is < -60f or > -3f) throw new ContentException(file, at + ".loudnessDb", "must be in [-60, -3] dB");
        if (Layers.Length == 0) throw new ContentException(file, at + ".layers", "a tune needs at least one layer");
        var steps = Steps;
        for (var i = 0; i < Layers.Length; i++)
        {
            var layerAt = $"{at}.layers[{i}]";
            Layers[i].Instrument.Check(file);
            var own = Layers[i].Steps.Length;
            if (own == 0 || steps % own != 0)
                throw new ContentException(file, layerAt + ".notes", $"has {own} steps, which must divide the tune's {steps}");
            foreach (var token in Layers[i].Steps)
                if (token is not ("." or "-" or "x") && !NoteNames.TryHz(token, out _))
                    throw new ContentException(file, layerAt + ".notes", $"'{token}' is not a note (C4, F#3, Bb5), a hit (x), a hold (-) or a rest (.)");
        }
    }
}

/// <summary>
/// One voice of a tune: an instrument (a voice whose pitch each note replaces) and its notes. Tokens:
/// a note such as C4, F#3 or Bb5; "x" for a hit at the instrument's own pitch; "-" holds the note before;
/// "." is a rest; "|" marks a bar and is skipped.
/// </summary>
public sealed record MusicLayer
{
    private string[]? _steps;

    public SynthVoice Instrument { get; init; } = new();
    public string Notes { get; init; } = "";

    /// <summary>Heard only as the tune's intensity rises (the last seconds, a fever), faded in over the rest.</summary>
    public bool Intense { get; init; }

    public string[] Steps => _steps ??= Notes.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Where(t => t != "|").ToArray();
}
