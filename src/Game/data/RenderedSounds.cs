using System.Collections.Concurrent;
using Engine;

namespace Core;

/// <summary>
/// Sounds and tunes rendered once per process: a reload of the game (the admin screen's, a test's) finds
/// the clips of unchanged designer data already made. Keyed by the data itself, so an edited sound is made anew.
/// </summary>
public static class RenderedSounds
{
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Clips = new();
    private static readonly ConcurrentDictionary<string, Lazy<MusicTune>> Tunes = new();

    public static AudioClip Effect(string name, SynthVoice[] voices, float loudnessDb) => EffectRender(name, voices, loudnessDb).Value;

    public static MusicTune Tune(MusicPattern pattern) => TuneRender(pattern).Value;

    /// <summary>
    /// Starts making every sound and tune of the catalogue on worker threads as soon as it is read, so that the
    /// scene's build, a few frames later, finds them made, or waits only for what is left, instead of making them all in one frame.
    /// Even naming them (by their data, written as the designer files write it) is left to the workers: the rest of the designer files are still being read.
    /// </summary>
    public static void RenderAhead(CoreData catalogue) => Task.Run(() =>
    {
        // The tunes first: they take longest, and the start screen's music is one of them.
        var renders = new List<Action>();
        foreach (var pattern in catalogue.music.Tunes)
        {
            var tune = TuneRender(pattern);
            renders.Add(() => _ = tune.Value);
        }
        foreach (var sound in catalogue.allSoundInfos)
            for (var i = 0; i < sound.variants.Length; i++)
            {
                var clip = EffectRender(sound.VariantName(i), sound.variants[i].voices, catalogue.soundMix.EffectsLoudnessDb);
                renders.Add(() => _ = clip.Value);
            }
        // One render at a time to each worker, in this order, rather than each worker a run of them.
        Parallel.ForEach(Partitioner.Create(renders, EnumerablePartitionerOptions.NoBuffering), render => render());
    });

    private static Lazy<AudioClip> EffectRender(string name, SynthVoice[] voices, float loudnessDb) =>
        Clips.GetOrAdd(name + "|" + loudnessDb + "|" + ContentLibrary.Write(voices), _ => new Lazy<AudioClip>(() => SoundSynth.RenderNormalised(name, voices, loudnessDb)));

    private static Lazy<MusicTune> TuneRender(MusicPattern pattern) =>
        Tunes.GetOrAdd(ContentLibrary.Write(pattern), _ => new Lazy<MusicTune>(() => MusicSynth.Render(pattern)));
}
