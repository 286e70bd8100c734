using Engine;

namespace Core;

/// <summary>The catalogue's designer files under <c>data/</c> of the content folder.</summary>
public sealed partial class CoreData
{
    public const string TextsFile = "data/texts.json";
    public const string GamestatsFile = "data/gamestats.json";
    public const string SoundsFile = "data/sounds.json";
    public const string EffectsFile = "data/effects.json";
    public const string AnimationsFile = "data/animations.json";
    public const string OptionsFile = "data/options.json";

    /// <summary>Reads every catalogue file; a file that cannot be read throws one <see cref="ContentException"/> naming file, line and field.</summary>
    public void LoadContent(ContentLibrary content)
    {
        allInfosText = content.Load<InfoText[]>(TextsFile);
        allInfosGamestat = content.Load<InfoGamestat[]>(GamestatsFile);
        allSoundInfos = content.Load<SoundInfos[]>(SoundsFile);
        foreach (var sound in allSoundInfos)
            foreach (var variant in sound.variants)
                foreach (var voice in variant.voices) voice.Check(SoundsFile + " (" + sound.TypeSound.valStandard + ")");
        allSFXInfos = content.Load<SpecialEffectInfos[]>(EffectsFile);
        allAnimationHumanInfos = content.Load<InfoAnimationHuman[]>(AnimationsFile);
        optionsTemplate = content.Load<Options>(OptionsFile);
    }
}
