using Engine;

namespace Core;

/// <summary>One variant of a sound as designers write it: the synthesised layers and the player's volume.</summary>
public sealed class AudioVariant
{
    public float volume = 1;
    public SynthVoice[] voices = [];
}

/// <summary>A sound of the catalogue and its variants, one of which is chosen at random for each play.</summary>
public sealed class SoundInfos
{
    public TypeOfSound TypeSound = new();
    public SoundStyle Style = SoundStyle.SFX;
    public AudioVariant[] variants = [];

    /// <summary>One player per variant, made with the catalogue.</summary>
    [System.Text.Json.Serialization.JsonIgnore] public AudioSource[] allAudio = [];

    /// <summary>The copies the sound service plays from, filled on first play.</summary>
    [System.Text.Json.Serialization.JsonIgnore] public AudioSource?[]? allAudioRefUI;

    [System.Text.Json.Serialization.JsonIgnore] public int indexNext;

    [System.Text.Json.Serialization.JsonIgnore] public AudioSource Audio => allAudio[indexNext];

    public int IndexNext => indexNext;

    /// <summary>Renders every variant once and gives it a player under <paramref name="parent"/>.</summary>
    public void CreatePlayers(Transform parent)
    {
        allAudio = new AudioSource[variants.Length];
        for (var i = 0; i < variants.Length; i++)
        {
            var name = TypeSound.valStandard + "_" + i;
            var player = new GameObject(name, parent).AddComponent<AudioSource>();
            player.Clip = SoundSynth.Render(name, variants[i].voices);
            player.Volume = variants[i].volume;
            allAudio[i] = player;
        }
    }

    public void SetupRandomIndex()
    {
        allAudioRefUI ??= new AudioSource?[allAudio.Length];
        if (allAudio.Length > 1) indexNext = CoreData.Instance!.World.CosmeticRandom.Range(0, allAudio.Length);
    }

    public void CheckIntegrity() { }
}
