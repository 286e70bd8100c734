using System.Collections.Concurrent;
using System.Text.Json;
using Engine;

namespace Core;

/// <summary>
/// Sounds and tunes rendered once per process: a reload of the game (the admin screen's, a test's) finds
/// the clips of unchanged designer data already made. Keyed by the data itself, so an edited sound is made anew.
/// </summary>
public static class RenderedSounds
{
    private static readonly ConcurrentDictionary<string, AudioClip> Clips = new();
    private static readonly ConcurrentDictionary<string, MusicTune> Tunes = new();

    public static AudioClip Effect(string name, SynthVoice[] voices, float loudnessDb) =>
        Clips.GetOrAdd(name + "|" + loudnessDb + "|" + JsonSerializer.Serialize(voices), _ => SoundSynth.RenderNormalised(name, voices, loudnessDb));

    public static MusicTune Tune(MusicPattern pattern) => Tunes.GetOrAdd(JsonSerializer.Serialize(pattern), _ => MusicSynth.Render(pattern));
}
