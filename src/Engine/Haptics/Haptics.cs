namespace Engine;

/// <summary>
/// Vibration pulses. A desktop has no motor, so each pulse is recorded (the most recent ones are kept)
/// and logged at debug level.
/// </summary>
public sealed class Haptics
{
    private static readonly string[] LogLines = Enum.GetNames<HapticPulse>().Select(n => $"[Haptics] {n}").ToArray();

    private readonly HapticPulse[] _recent = new HapticPulse[32];
    private readonly Log _log;

    internal Haptics(Log log) => _log = log;

    /// <summary>Pulses played since the start or the last <see cref="Clear"/>.</summary>
    public int Count { get; private set; }

    /// <summary>How many of the latest pulses are kept.</summary>
    public int RecentCount => Math.Min(Count, _recent.Length);

    /// <summary>The player's vibration switch: while off, pulses are neither played nor recorded.</summary>
    public bool Enabled { get; set; } = true;

    public void Play(HapticPulse pulse)
    {
        if (!Enabled) return;
        _recent[Count % _recent.Length] = pulse;
        Count++;
        _log.Debug(LogLines[(int)pulse]);
    }

    /// <summary>A kept pulse, 0 being the latest.</summary>
    public HapticPulse Recent(int ago)
    {
        if ((uint)ago >= (uint)RecentCount) throw new ArgumentOutOfRangeException(nameof(ago));
        return _recent[(Count - 1 - ago) % _recent.Length];
    }

    public void Clear() => Count = 0;
}
