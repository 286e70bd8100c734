namespace Engine;

/// <summary>
/// What should be heard: the mixer and every enabled audio player. The engine plays nothing itself;
/// the window's audio output reads this each frame.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _sources = [];

    public AudioMixer Mixer { get; } = new();

    /// <summary>The background music, read by the output as it needs samples.</summary>
    public MusicPlayer Music { get; } = new();

    /// <summary>Players on active objects, in no particular order.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>The gain a player should sound at now: its own volume through its mixer channel, 0 when muted.</summary>
    public float OutputGain(AudioSource source) => source.Mute ? 0f : source.Volume * Mixer.Gain(source.Channel);

    internal void Add(AudioSource source) => _sources.Add(source);

    internal void Remove(AudioSource source)
    {
        var i = _sources.IndexOf(source);
        if (i < 0) return;
        _sources[i] = _sources[^1];
        _sources.RemoveAt(_sources.Count - 1);
    }
}
