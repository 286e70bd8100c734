using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Plays what the world's audio players say should be heard. Without an audio device (a machine with
/// no sound card) it stays silent and says so once.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    private readonly Log _log;
    private readonly Dictionary<AudioClip, Sound> _clips = [];
    private readonly Dictionary<AudioSource, Voice> _voices = [];
    private readonly MusicStream? _music;
    private int _frame;

    /// <param name="opened">What <see cref="OpenDevice"/> said.</param>
    public AudioOutput(Log log, bool opened)
    {
        _log = log;
        IsReady = opened;
        if (!IsReady) _log.Warning("[AudioOutput] no audio device could be opened: the game runs without sound");
        else _music = new MusicStream();
    }

    public bool IsReady { get; }

    /// <summary>
    /// Opens the audio device, or says it could not. It needs no window, so a worker does it while the window opens:
    /// some milliseconds without a sound card, more with a sound server to reach.
    /// </summary>
    public static bool OpenDevice()
    {
        // The window library's own lines at the window's level: this may come before the window sets it.
        Raylib.SetTraceLogLevel(GameWindow.LibraryLogLevel);
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }

    /// <summary>Sounds started since the output opened, restarts of loops included.</summary>
    public int StartedCount { get; private set; }

    /// <summary>Once per frame, after the world's frame: starts, stops and adjusts sounds to match the players.</summary>
    public void Update(World world)
    {
        if (!IsReady) return;
        _frame++;
        var audio = world.Audio;
        var sources = audio.Sources;
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (!_voices.TryGetValue(source, out var voice)) _voices[source] = voice = new Voice();
            voice.SeenInFrame = _frame;
            if (source.Clip is { } clip && voice.Clip != clip) voice.Assign(clip, SoundOf(clip));
            if (voice.Follow(source, audio.OutputGain(source))) StartedCount++;
        }
        // Players whose object went inactive are no longer listed; their sound ends with them.
        foreach (var voice in _voices.Values)
            if (voice.SeenInFrame != _frame) voice.Silence();
        _music?.Update(audio);
    }

    public void Dispose()
    {
        if (!IsReady) return;
        foreach (var voice in _voices.Values) voice.Release();
        foreach (var sound in _clips.Values) Raylib.UnloadSound(sound);
        _music?.Dispose();
        _voices.Clear();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private unsafe Sound SoundOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var sound)) return sound;
        fixed (float* samples = clip.Samples)
        {
            // The device copies and converts the samples, so they need to stay put only for this call.
            var wave = new Wave
            {
                SampleCount = (uint)clip.Frames,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _clips[clip] = sound;
        return sound;
    }
}
