namespace Desktop.Rendering;

/// <summary>What a tag's picture shows: the same key, the same picture, whatever its fade.</summary>
internal readonly record struct TagKey(string Text, int Rgb, bool Outline, int Pixels);

/// <summary>
/// Which slot of the tag picture holds each tag: the slot that already shows it, else the one left unshown
/// the longest, which is then drawn again. Tags that are gone (a game built anew has new characters) just
/// stop being shown, and their slots go to the next new tags.
/// </summary>
internal sealed class TagSlots
{
    private readonly TagKey[] _keys;
    private readonly long[] _shown;

    public TagSlots(int count)
    {
        _keys = new TagKey[count];
        _shown = new long[count];
        Array.Fill(_shown, long.MinValue);
    }

    /// <summary>
    /// The slot showing <paramref name="key"/> in <paramref name="frame"/>, <paramref name="draw"/> when it must be
    /// drawn first; -1 when every slot already shows another tag in this frame.
    /// </summary>
    public int Take(in TagKey key, long frame, out bool draw)
    {
        var oldest = 0;
        for (var i = 0; i < _keys.Length; i++)
        {
            if (_keys[i].Equals(key))
            {
                _shown[i] = frame;
                draw = false;
                return i;
            }
            if (_shown[i] < _shown[oldest]) oldest = i;
        }
        draw = _shown[oldest] < frame;
        if (!draw) return -1;
        _keys[oldest] = key;
        _shown[oldest] = frame;
        return oldest;
    }
}
