namespace Engine;

/// <summary>The mixer's strips: the master, which every sound goes through, and the two groups under it.</summary>
public enum MixerChannel
{
    Master,
    Effects,
    Music,
}

/// <summary>
/// The mixer: a level in decibels per channel, each exposed to code under a parameter name the game
/// chooses, a mute over everything, and a duck that lowers the music alone for a moment.
/// </summary>
public sealed class AudioMixer
{
    private readonly float[] _decibels = new float[3];
    private readonly Dictionary<string, MixerChannel> _exposed = new(StringComparer.Ordinal);

    /// <summary>Silences every channel without touching their levels.</summary>
    public bool Muted { get; set; }

    /// <summary>Linear gain over the music channel alone, for the moments another sound should stand out; 1 is none.</summary>
    public float MusicDuck { get; set; } = 1f;

    /// <summary>Makes <paramref name="channel"/>'s level reachable as <paramref name="parameter"/>.</summary>
    public void Expose(string parameter, MixerChannel channel) => _exposed[parameter] = channel;

    /// <summary>Sets an exposed parameter, clamped to [-80, 20] dB; false when the mixer exposes no such parameter.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!_exposed.TryGetValue(name, out var channel) || float.IsNaN(decibels)) return false;
        _decibels[(int)channel] = Math.Clamp(decibels, Engine.Decibels.Silence, Engine.Decibels.Loudest);
        return true;
    }

    public bool GetFloat(string name, out float decibels)
    {
        var exposed = _exposed.TryGetValue(name, out var channel);
        decibels = exposed ? _decibels[(int)channel] : 0f;
        return exposed;
    }

    public float Decibels(MixerChannel channel) => _decibels[(int)channel];

    /// <summary>Linear gain a sound of <paramref name="channel"/> goes out at: its own level through the master's.</summary>
    public float Gain(MixerChannel channel)
    {
        if (Muted) return 0f;
        var gain = Engine.Decibels.ToGain(_decibels[(int)MixerChannel.Master]);
        if (channel != MixerChannel.Master) gain *= Engine.Decibels.ToGain(_decibels[(int)channel]);
        return channel == MixerChannel.Music ? gain * MusicDuck : gain;
    }
}
