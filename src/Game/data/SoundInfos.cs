using Engine;

namespace Core;

/// <summary>One recorded variant of a sound: a clip of the content folder and its volume.</summary>
public sealed class AudioVariant
{
    public string clip = "";
    public float volume = 1;
}

/// <summary>A sound of the catalogue and its variants, one of which is chosen at random for each play.</summary>
public sealed class SoundInfos
{
    public TypeOfSound TypeSound = new();
    public SoundStyle Style = SoundStyle.SFX;
    public AudioVariant[] allAudio = [];

    /// <summary>The players the sound service makes for each variant, filled on first play.</summary>
    [System.Text.Json.Serialization.JsonIgnore] public Component?[]? allAudioRefUI;

    [System.Text.Json.Serialization.JsonIgnore] public int indexNext;

    public AudioVariant Audio => allAudio[indexNext];

    public int IndexNext => indexNext;

    public void SetupRandomIndex()
    {
        allAudioRefUI ??= new Component?[allAudio.Length];
        if (allAudio.Length > 1) indexNext = CoreData.Instance!.World.Random.Range(0, allAudio.Length);
    }

    public void CheckIntegrity() { }
}
