namespace Engine;

/// <summary>A tune rendered once, at load: one loop of samples per layer, all of the same length.</summary>
public sealed class MusicTune
{
    public MusicTune(string name, int sampleRate, float[][] layers, bool[] intense)
    {
        Name = name;
        SampleRate = sampleRate;
        Layers = layers;
        Intense = intense;
        Frames = layers.Length == 0 ? 0 : layers[0].Length;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public float[][] Layers { get; }

    /// <summary>Per layer: heard only with the intensity up.</summary>
    public bool[] Intense { get; }

    public int Frames { get; }

    public float Length => (float)Frames / SampleRate;

    /// <summary>The loop's sample at <paramref name="frame"/> (wrapped), intense layers scaled by <paramref name="intensity"/>.</summary>
    public float Sample(int frame, float intensity)
    {
        frame %= Frames;
        var sum = 0f;
        for (var i = 0; i < Layers.Length; i++) sum += Intense[i] ? Layers[i][frame] * intensity : Layers[i][frame];
        return sum;
    }

    /// <summary>Every layer together at full intensity, as a clip (to listen to or to check).</summary>
    public AudioClip ToClip()
    {
        var samples = new float[Frames];
        for (var f = 0; f < Frames; f++) samples[f] = Sample(f, 1f);
        return new AudioClip(Name, samples, SampleRate);
    }

    public override string ToString() => $"{Name} ({Length:0.##} s, {Layers.Length} layers)";
}
