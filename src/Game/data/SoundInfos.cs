using System.Text.Json.Serialization;
using Engine;

namespace Core;

/// <summary>One variant of a sound as designers write it: the synthesised layers and the player's volume.</summary>
public sealed class AudioVariant
{
    public float volume = 1;
    public SynthVoice[] voices = [];
}

/// <summary>
/// A sound of the catalogue and its variants, one of which is chosen at random for each play, with how
/// many of it may sound at once, how much its pitch wanders from play to play, and how it sits in the mix.
/// </summary>
public sealed class SoundInfos
{
    public TypeOfSound TypeSound = new();
    public SoundStyle Style = SoundStyle.SFX;
    public AudioVariant[] variants = [];

    /// <summary>Plays of this sound heard together at most; one more replaces the quietest, or is dropped when that is louder.</summary>
    public int maxAtOnce = 3;

    /// <summary>Each play's pitch is multiplied by a random factor within this much either side of 1.</summary>
    public float pitchJitter = 0.03f;

    /// <summary>The music dips while it plays (jingles).</summary>
    public bool ducksMusic;

    /// <summary>A sound of the menus: heard at full level wherever it comes from, and not held by a pause.</summary>
    public bool isInterface;

    /// <summary>One player per variant, made with the catalogue.</summary>
    [JsonIgnore] public AudioSource[] allAudio = [];

    [JsonIgnore] public int indexNext;

    /// <summary>The players its plays sound on, <see cref="maxAtOnce"/> of them, and the priority each last started with.</summary>
    [JsonIgnore] public AudioSource[] Voices = [];

    [JsonIgnore] public float[] VoicePriorities = [];

    /// <summary>"sound: " and the sound's name, made once for the log of sounds.</summary>
    [JsonIgnore] public string LogLine = "";

    [JsonIgnore] public AudioSource Audio => allAudio[indexNext];

    public int IndexNext => indexNext;

    /// <summary>Renders every variant once, at <paramref name="loudnessDb"/>, and gives the sound its players under <paramref name="parent"/>.</summary>
    public void CreatePlayers(Transform parent, float loudnessDb)
    {
        LogLine = "sound: " + TypeSound.valStandard;
        allAudio = new AudioSource[variants.Length];
        for (var i = 0; i < variants.Length; i++)
        {
            var name = VariantName(i);
            var player = new GameObject(name, parent).AddComponent<AudioSource>();
            player.Clip = RenderedSounds.Effect(name, variants[i].voices, loudnessDb);
            player.Volume = variants[i].volume;
            allAudio[i] = player;
        }
        var voices = variants.Length == 0 ? 0 : Math.Max(1, maxAtOnce);
        Voices = new AudioSource[voices];
        VoicePriorities = new float[voices];
        for (var i = 0; i < voices; i++) Voices[i] = new GameObject(TypeSound.valStandard + "_voice" + i, parent).AddComponent<AudioSource>();
    }

    /// <summary>The name of variant <paramref name="index"/>'s player and clip.</summary>
    public string VariantName(int index) => TypeSound.valStandard + "_" + index;

    /// <summary>The variant to play next: uniform among several, the only one otherwise.</summary>
    public void SetupRandomIndex()
    {
        if (allAudio.Length > 1) indexNext = CoreData.Instance!.World.CosmeticRandom.Range(0, allAudio.Length);
    }

    /// <summary>The index of a player for a play of <paramref name="priority"/>: a silent one, else the one of lowest priority if lower; -1 drops the play.</summary>
    public int VoiceFor(float priority)
    {
        var quietest = -1;
        for (var i = 0; i < Voices.Length; i++)
        {
            if (!Voices[i].IsPlaying) return i;
            if (quietest < 0 || VoicePriorities[i] < VoicePriorities[quietest]) quietest = i;
        }
        return quietest >= 0 && VoicePriorities[quietest] < priority ? quietest : -1;
    }

    public void CheckIntegrity() { }
}
