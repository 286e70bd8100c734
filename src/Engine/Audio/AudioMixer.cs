namespace Engine;

/// <summary>
/// The master mixer. Its volume, in decibels, is exposed to code under a parameter name that the
/// game chooses; every player's output is scaled by it.
/// </summary>
public sealed class AudioMixer
{
    private float _masterDecibels;

    /// <summary>Name under which the master volume is exposed; null exposes nothing.</summary>
    public string? MasterParameter { get; set; }

    public float MasterDecibels => _masterDecibels;

    /// <summary>Linear gain of the master volume.</summary>
    public float MasterGain => Decibels.ToGain(_masterDecibels);

    /// <summary>Sets an exposed parameter, clamped to [-80, 20] dB; false when the mixer exposes no such parameter.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!IsExposed(name) || float.IsNaN(decibels)) return false;
        _masterDecibels = Math.Clamp(decibels, Decibels.Silence, Decibels.Loudest);
        return true;
    }

    public bool GetFloat(string name, out float decibels)
    {
        decibels = IsExposed(name) ? _masterDecibels : 0f;
        return IsExposed(name);
    }

    private bool IsExposed(string name) => MasterParameter is not null && string.Equals(name, MasterParameter, StringComparison.Ordinal);
}
