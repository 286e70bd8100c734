using System.Numerics;
using Engine;

namespace Core;

/// <summary>
/// Effects: a catalogue sound started on one of its own players, a random variant at a slightly random
/// pitch, fainter the further it is on screen from the listener, within the sound's limit of plays at once.
/// </summary>
public sealed partial class SoundManager
{
    // A play of the listener's own outranks any other of the same sound when players run short.
    private const float OwnPriority = 1f;

    private bool _isPaused;

    /// <summary>Whose sounds are heard at full level (the player's character); the others fade with their distance from it on screen.</summary>
    public Transform? Listener { get; set; }

    /// <summary>What the service started, whether or not a device plays it.</summary>
    public SoundRecord Record { get; } = new();

    /// <summary>Writes one info line "sound: NAME" per sound started.</summary>
    public bool LogSounds { get; set; }

    /// <summary>Told of every sound started (captions, tools).</summary>
    public event Action<SoundRef>? Started;

    /// <summary>A sound from nowhere in the world (the menus, the countdown), at full level.</summary>
    public void Play(SoundRef sound, float pitch = 1f) => Start(sound, 1f, OwnPriority, pitch);

    /// <summary>A sound from <paramref name="position"/>, fainter the further it is on screen from the listener.</summary>
    public void PlayAt(SoundRef sound, Vector3 position, float pitch = 1f)
    {
        var gain = mixSettings.GainAtDistance(ScreenDistance(position));
        Start(sound, gain, gain, pitch);
    }

    /// <summary>A sound of <paramref name="source"/>: full level for the listener's own, by distance for the others'.</summary>
    public void PlayFrom(SoundRef sound, Transform source, float pitch = 1f)
    {
        if (source == Listener) Start(sound, 1f, 1f + OwnPriority, pitch);
        else PlayAt(sound, source.Position, pitch);
    }

    /// <summary>Holds every sound of the world where it is (the menus' go on), and the music with them.</summary>
    public void SetPaused(bool isPaused)
    {
        if (_isPaused == isPaused) return;
        _isPaused = isPaused;
        World.Audio.Music.Paused = isPaused;
        foreach (var infos in _game.CoreData.allSoundInfos)
        {
            if (infos.isInterface) continue;
            foreach (var voice in infos.Voices)
                if (isPaused) voice.Pause();
                else voice.UnPause();
        }
    }

    /// <summary>Distance between the listener and <paramref name="position"/> on screen, in screen heights; 0 without a listener or a camera.</summary>
    public float ScreenDistance(Vector3 position)
    {
        if (Listener is null || _game.cam?.CamCurrent is not { } camera || World.Screen.Height <= 0) return 0f;
        var from = camera.WorldToScreenPoint(Listener.Position);
        var to = camera.WorldToScreenPoint(position);
        return new Vector2(to.X - from.X, to.Y - from.Y).Length() / World.Screen.Height;
    }

    private void Start(SoundRef sound, float gain, float priority, float pitch)
    {
        var infos = _game.CoreData.GetSoundInfos(sound);
        if (infos.allAudio.Length == 0) return;
        var slot = infos.VoiceFor(priority);
        if (slot < 0) return;
        infos.SetupRandomIndex();
        var variant = infos.Audio;
        var voice = infos.Voices[slot];
        infos.VoicePriorities[slot] = priority;
        voice.Clip = variant.Clip;
        voice.Volume = variant.Volume * gain;
        voice.Pitch = pitch * (1f + World.CosmeticRandom.Range(-infos.pitchJitter, infos.pitchJitter));
        voice.Play();
        if (_isPaused && !infos.isInterface) voice.Pause();
        LastAudioPlayed = voice;
        if (infos.ducksMusic) Duck(variant.Clip!.Length / Math.Max(0.01f, voice.Pitch));
        Record.Add(new PlayedSound(sound, World.Time.FrameCount, voice.Volume, voice.Pitch));
        if (LogSounds) World.Log.Info(infos.LogLine);
        Started?.Invoke(sound);
    }
}
