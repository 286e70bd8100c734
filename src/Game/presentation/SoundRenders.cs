using Engine;

namespace Core;

/// <summary>
/// Every sound of the catalogue and every tune written as 16-bit WAV files, to listen to them outside the
/// game: one file per catalogue entry, its variants one after the other, and one per tune with every layer in.
/// </summary>
public static class SoundRenders
{
    /// <summary>Silence between two variants of one sound in its file.</summary>
    public const float GapSecs = 0.3f;

    public const string MusicPrefix = "music_";

    /// <summary>Writes the files into <paramref name="directory"/> (made if missing) and returns their paths.</summary>
    public static List<string> Write(ContentLibrary content, string directory)
    {
        var catalogue = new CoreData();
        catalogue.LoadContent(content);
        Directory.CreateDirectory(directory);
        var written = new List<string>();
        foreach (var sound in catalogue.allSoundInfos)
        {
            if (sound.variants.Length == 0) continue;
            var name = sound.TypeSound.valStandard.ToString();
            var clips = Array.ConvertAll(sound.variants, v => SoundSynth.RenderNormalised(name, v.voices, catalogue.soundMix.EffectsLoudnessDb));
            written.Add(Save(directory, name, Joined(name, clips)));
        }
        foreach (var tune in catalogue.music.Tunes) written.Add(Save(directory, MusicPrefix + tune.Name, MusicSynth.Render(tune).ToClip()));
        return written;
    }

    private static string Save(string directory, string name, AudioClip clip)
    {
        var path = Path.Combine(directory, name + ".wav");
        WavFile.Write(path, clip);
        return path;
    }

    private static AudioClip Joined(string name, AudioClip[] clips)
    {
        var rate = clips[0].SampleRate;
        var gap = (int)(GapSecs * rate);
        var samples = new List<float>();
        foreach (var clip in clips)
        {
            if (samples.Count > 0) samples.AddRange(new float[gap]);
            samples.AddRange(clip.Samples.ToArray());
        }
        return new AudioClip(name, samples.ToArray(), rate);
    }
}
