namespace Core;

/// <summary>One sound the service started: which, in which frame, at what level and pitch.</summary>
public readonly record struct PlayedSound(SoundRef Sound, int Frame, float Gain, float Pitch);

/// <summary>
/// The sounds started lately, kept whether or not a device plays them, so tests and captions can tell
/// what a player would have heard. A fixed ring: recording allocates nothing, and only the latest
/// <see cref="Capacity"/> are kept.
/// </summary>
public sealed class SoundRecord
{
    public const int Capacity = 1024;

    private readonly PlayedSound[] _ring = new PlayedSound[Capacity];
    private int _next;

    /// <summary>Sounds started since the record began, the forgotten ones included.</summary>
    public int Total { get; private set; }

    public int Kept => Math.Min(Total, Capacity);

    public void Add(PlayedSound played)
    {
        _ring[_next] = played;
        _next = (_next + 1) % Capacity;
        Total++;
    }

    /// <summary>Kept plays of <paramref name="sound"/>.</summary>
    public int Count(SoundRef sound)
    {
        var count = 0;
        for (var i = 0; i < Kept; i++)
            if (_ring[i].Sound == sound) count++;
        return count;
    }

    public bool Contains(SoundRef sound) => Count(sound) > 0;

    /// <summary>The kept plays, oldest first.</summary>
    public PlayedSound[] ToArray()
    {
        var kept = new PlayedSound[Kept];
        var first = Total > Capacity ? _next : 0;
        for (var i = 0; i < kept.Length; i++) kept[i] = _ring[(first + i) % Capacity];
        return kept;
    }

    public void Clear()
    {
        _next = 0;
        Total = 0;
    }
}
