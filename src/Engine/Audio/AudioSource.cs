namespace Engine;

/// <summary>
/// An audio player on an object. It keeps its playback position from the loop's real time (sound goes on
/// while the game is paused), so it knows when a clip has ended without the output telling it.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _playing;
    private bool _paused;
    private float _positionAtAnchor;
    private float _anchorTime;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }

    /// <summary>The mixer channel it plays through.</summary>
    public MixerChannel Channel { get; set; } = MixerChannel.Effects;

    /// <summary>Starts playing whenever the object becomes active.</summary>
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Speed of playback, which also raises or lowers the tone; clamped to [0, 3].</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            Rebase();
            _pitch = Math.Clamp(value, 0f, 3f);
        }
    }

    /// <summary>Incremented by every <see cref="Play"/>, so the output can tell a restart from a sound still playing.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Started and not yet at its end; a paused player counts as playing.</summary>
    public bool IsPlaying => _playing && Clip is not null && (Loop || RawPosition < Clip.Length);

    /// <summary>Held where it was by <see cref="Pause"/> until <see cref="UnPause"/>.</summary>
    public bool IsPaused => _paused && IsPlaying;

    /// <summary>Seconds into the clip.</summary>
    public float Time => Clip is null || !IsPlaying ? 0f : Loop ? RawPosition % Clip.Length : RawPosition;

    public void Play()
    {
        if (Clip is null) return;
        if (!IsActiveAndEnabled)
        {
            World.Log.Warning($"[AudioSource] cannot play '{Name}': the object is inactive");
            return;
        }
        _playing = true;
        _paused = false;
        _positionAtAnchor = 0f;
        _anchorTime = Now;
        PlayCount++;
    }

    public void Stop() => _playing = false;

    /// <summary>Holds the sound where it is; a player that is not playing stays as it is.</summary>
    public void Pause()
    {
        if (_paused || !IsPlaying) return;
        Rebase();
        _paused = true;
    }

    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        _anchorTime = Now;
    }

    protected internal override void OnEnable()
    {
        World.Audio.Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        World.Audio.Remove(this);
    }

    protected internal override void OnCopied()
    {
        _playing = false;
        _paused = false;
        PlayCount = 0;
    }

    private float Now => World.Time.RealtimeSinceStartup;

    private float RawPosition => _paused ? _positionAtAnchor : _positionAtAnchor + (Now - _anchorTime) * _pitch;

    private void Rebase()
    {
        if (!_playing || _paused) return;
        _positionAtAnchor = RawPosition;
        _anchorTime = Now;
    }
}
