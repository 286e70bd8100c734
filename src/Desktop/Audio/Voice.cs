using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>The sound of one audio player: its own alias of the clip's sound, so players of one clip overlap.</summary>
internal sealed class Voice
{
    // The device cannot resample at a speed of 0; the slowest it is asked for is near silence anyway.
    private const float SlowestPitch = 0.01f;

    private Sound _alias;
    private int _playCount = -1;
    private bool _paused;

    public AudioClip? Clip { get; private set; }
    public int SeenInFrame { get; set; }

    public void Assign(AudioClip clip, Sound sound)
    {
        Release();
        Clip = clip;
        _alias = Raylib.LoadSoundAlias(sound);
        _playCount = -1;
    }

    /// <summary>Matches the sound to the player; true when that started it.</summary>
    public bool Follow(AudioSource source, float gain)
    {
        if (Clip is null) return false;
        if (!source.IsPlaying || source.Clip != Clip)
        {
            Silence();
            return false;
        }
        Raylib.SetSoundVolume(_alias, gain);
        Raylib.SetSoundPitch(_alias, Math.Max(SlowestPitch, source.Pitch));
        if (_playCount == source.PlayCount && source.IsPaused != _paused)
        {
            _paused = source.IsPaused;
            if (_paused) Raylib.PauseSound(_alias);
            else Raylib.ResumeSound(_alias);
            return false;
        }
        // A new Play restarts the sound; a loop that reached its end starts over.
        if (_playCount == source.PlayCount && (_paused || !source.Loop || Raylib.IsSoundPlaying(_alias))) return false;
        Raylib.PlaySound(_alias);
        _playCount = source.PlayCount;
        _paused = false;
        if (source.IsPaused) Follow(source, gain);
        return true;
    }

    public void Silence()
    {
        if (Clip is not null && Raylib.IsSoundPlaying(_alias)) Raylib.StopSound(_alias);
    }

    public void Release()
    {
        if (Clip is null) return;
        Raylib.StopSound(_alias);
        Raylib.UnloadSoundAlias(_alias);
        Clip = null;
    }
}
