using Engine;

namespace Core;

/// <summary>The catalogue's designer files under <c>data/</c> of the content folder.</summary>
public sealed partial class CoreData
{
    public const string TextsFile = "data/texts.json";
    public const string GamestatsFile = "data/gamestats.json";
    public const string SoundsFile = "data/sounds.json";
    public const string SoundMixFile = "data/sound-mix.json";
    public const string MusicFile = "data/music.json";
    public const string EffectsFile = "data/effects.json";
    public const string AnimationsFile = "data/animations.json";
    public const string OptionsFile = "data/options.json";

    /// <summary>Takes the records another catalogue has read, so a file checked at start-up is not read again for the first scene.</summary>
    public void TakeContent(CoreData read)
    {
        (allInfosText, allInfosGamestat, allSoundInfos, soundMix) = (read.allInfosText, read.allInfosGamestat, read.allSoundInfos, read.soundMix);
        (music, allSFXInfos, allAnimationHumanInfos, optionsTemplate) = (read.music, read.allSFXInfos, read.allAnimationHumanInfos, read.optionsTemplate);
    }

    /// <summary>Reads every catalogue file; a file that cannot be read throws one <see cref="ContentException"/> naming file, line and field.</summary>
    public void LoadContent(ContentLibrary content)
    {
        // All read at once, taken in this order: of two bad files the first listed is the one named.
        var texts = content.LoadAhead<InfoText[]>(TextsFile);
        var gamestats = content.LoadAhead<InfoGamestat[]>(GamestatsFile);
        var sounds = content.LoadAhead<SoundInfos[]>(SoundsFile);
        var mix = content.LoadAhead<SoundMix>(SoundMixFile);
        var tunes = content.LoadAhead<MusicContent>(MusicFile);
        var effects = content.LoadAhead<SpecialEffectInfos[]>(EffectsFile);
        var animations = content.LoadAhead<InfoAnimationHuman[]>(AnimationsFile);
        var options = content.LoadAhead<Options>(OptionsFile);
        allInfosText = Indexed(texts.Value, TextsFile, t => t.TypeText.valStandard);
        allInfosGamestat = Indexed(gamestats.Value, GamestatsFile, g => g.Type.valStandard);
        allSoundInfos = Indexed(sounds.Value, SoundsFile, s => s.TypeSound.valStandard);
        foreach (var sound in allSoundInfos)
            foreach (var variant in sound.variants)
                foreach (var voice in variant.voices) voice.Check(SoundsFile + " (" + sound.TypeSound.valStandard + ")");
        soundMix = mix.Value;
        music = tunes.Value;
        allSFXInfos = Indexed(effects.Value, EffectsFile, e => e.TypeVFX.valStandard);
        allAnimationHumanInfos = Indexed(animations.Value, AnimationsFile, a => a.AnimationType);
        optionsTemplate = options.Value;
    }

    /// <summary>
    /// Lookups read the record at a kind's number, so each kind needs its record in its place: a missing one
    /// would read past the end, a misplaced one the wrong kind. Records past the last kind are only extra.
    /// </summary>
    private static T[] Indexed<T, TKind>(T[] records, string file, Func<T, TKind> kindOf) where TKind : struct, Enum
    {
        foreach (var kind in Enum.GetValues<TKind>())
        {
            var place = Convert.ToInt32(kind, System.Globalization.CultureInfo.InvariantCulture);
            if (place >= records.Length)
                throw new ContentException(file, null, $"no record for {kind} (the file ends after {records.Length} records)");
            var found = kindOf(records[place]);
            if (!EqualityComparer<TKind>.Default.Equals(found, kind))
                throw new ContentException(file, null, $"no record for {kind} at place {place + 1} (it holds {found})");
        }
        return records;
    }
}
