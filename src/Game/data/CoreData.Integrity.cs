namespace Core;

/// <summary>
/// Development builds also check what does not stop a build (every kind already has its record in its place
/// once the files load) and log each problem. Nothing is repaired and nothing stops: a designer sees every
/// fault in one run.
/// </summary>
public sealed partial class CoreData
{
    public void CheckIntegrity()
    {
        if (Options.Current?.isRelease ?? false) return;
        if (publishingConfig is null) LogError("[AllData] CheckIntegrity Config File is not present");
        CheckNoExtra<EnumTextType>(allInfosText, nameof(allInfosText));
        foreach (var text in allInfosText) text.CheckIntegrity();
        CheckNoExtra<SoundRef>(allSoundInfos, nameof(allSoundInfos));
        foreach (var sound in allSoundInfos) sound.CheckIntegrity();
        CheckNoExtra<EffectType>(allSFXInfos, nameof(allSFXInfos));
        CheckNoExtra<EnumGamestatTypeStd>(allInfosGamestat, nameof(allInfosGamestat));
        foreach (var gamestat in allInfosGamestat) gamestat.CheckIntegrity();
        CheckNoExtra<EnumAnimationHumanType>(allAnimationHumanInfos, nameof(allAnimationHumanInfos));
    }

    private static void CheckNoExtra<TEnum>(Array records, string arrayName) where TEnum : struct, Enum
    {
        if (records.Length > Enum.GetValues<TEnum>().Length) LogError("[AllData] CheckIntegrity Length " + arrayName + " FAILED");
    }
}
