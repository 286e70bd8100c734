namespace Engine;

/// <summary>
/// The background music: one tune looping, the one before it fading out for a crossfade, and an
/// intensity that fades the tune's intense layers in and out. It makes samples only when the output
/// asks, a small block at a time, so it never holds up a frame; every change ramps over a block, so
/// none is heard as a click.
/// </summary>
public sealed class MusicPlayer
{
    private MusicTune? _current;
    private MusicTune? _fading;
    private int _position;
    private int _fadingPosition;
    private float _crossfade = 1f;
    private float _crossfadeSecs = 1f;
    private float _intensity;
    private float _gain;

    public MusicTune? Current => _current;

    /// <summary>Where the intensity is heading, 0 (calm) to 1 (every layer).</summary>
    public float IntensityTarget { get; set; }

    public float Intensity => _intensity;

    /// <summary>Seconds the intensity takes to go from 0 to 1.</summary>
    public float IntensitySecs { get; set; } = 1f;

    /// <summary>Fades to silence and holds its place until unpaused.</summary>
    public bool Paused { get; set; }

    /// <summary>Seconds into the current tune.</summary>
    public float Time => _current is null ? 0f : (float)_position / _current.SampleRate;

    /// <summary>Switches to <paramref name="tune"/> (or to silence) over <paramref name="crossfadeSecs"/>; the same tune goes on undisturbed.</summary>
    public void Play(MusicTune? tune, float crossfadeSecs)
    {
        if (tune == _current) return;
        _fading = _current;
        _fadingPosition = _position;
        _current = tune;
        _position = 0;
        _crossfade = 0f;
        _crossfadeSecs = Math.Max(0.01f, crossfadeSecs);
    }

    /// <summary>Fills <paramref name="buffer"/> with the next mono samples at <paramref name="gain"/> (the music channel's).</summary>
    public void Read(Span<float> buffer, int sampleRate, float gain)
    {
        var n = buffer.Length;
        var secs = (float)n / sampleRate;
        var (g0, g1) = (_gain, Paused ? 0f : gain);
        _gain = g1;
        if (g0 <= 0f && g1 <= 0f || _current is null && _fading is null)
        {
            buffer.Clear();
            if (!Paused) Advance(n, secs);
            return;
        }
        var (c0, c1) = (_crossfade, Math.Min(1f, _crossfade + secs / _crossfadeSecs));
        var (i0, i1) = (_intensity, MoveTowards(_intensity, IntensityTarget, secs / Math.Max(0.01f, IntensitySecs)));
        for (var s = 0; s < n; s++)
        {
            var f = (float)s / n;
            var c = c0 + (c1 - c0) * f;
            var intensity = i0 + (i1 - i0) * f;
            // Equal-power curves: two unrelated tunes crossing keep the loudness of one.
            var sample = 0f;
            if (_current is not null) sample += _current.Sample(_position + s, intensity) * MathF.Sin(c * MathF.PI / 2f);
            if (_fading is not null) sample += _fading.Sample(_fadingPosition + s, intensity) * MathF.Cos(c * MathF.PI / 2f);
            buffer[s] = sample * (g0 + (g1 - g0) * f);
        }
        Advance(n, secs);
    }

    private void Advance(int frames, float secs)
    {
        _crossfade = Math.Min(1f, _crossfade + secs / _crossfadeSecs);
        _intensity = MoveTowards(_intensity, IntensityTarget, secs / Math.Max(0.01f, IntensitySecs));
        if (_current is not null) _position = (_position + frames) % _current.Frames;
        if (_fading is not null) _fadingPosition = (_fadingPosition + frames) % _fading.Frames;
        if (_crossfade >= 1f) _fading = null;
    }

    private static float MoveTowards(float from, float to, float step) => from < to ? Math.Min(to, from + step) : Math.Max(to, from - step);
}
