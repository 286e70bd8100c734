namespace Core;

/// <summary>
/// Development builds check that every array has one record per constant, in constant order, and log
/// each problem. Nothing is repaired and nothing stops: a designer sees every fault in one run.
/// </summary>
public sealed partial class CoreData
{
    public void CheckIntegrity()
    {
        if (Options.Current?.isRelease ?? false) return;
        if (publishingConfig is null) LogError("[AllData] CheckIntegrity Config File is not present");
        CheckOrder(allInfosText, nameof(allInfosText), "Text", t => t.TypeText.valStandard, t => t.TypeText.ToString());
        foreach (var text in allInfosText) text.CheckIntegrity();
        CheckOrder(allSoundInfos, nameof(allSoundInfos), "Sound", s => s.TypeSound.valStandard, s => s.TypeSound.ToString());
        foreach (var sound in allSoundInfos) sound.CheckIntegrity();
        CheckOrder(allSFXInfos, nameof(allSFXInfos), "VFX", e => e.TypeVFX.valStandard, e => e.TypeVFX.ToString());
        // Lookups index these two arrays as well, so a misplaced record would read the wrong kind.
        CheckOrder(allInfosGamestat, nameof(allInfosGamestat), "Gamestat", g => g.Type.valStandard, g => g.Type.ToString());
        foreach (var gamestat in allInfosGamestat) gamestat.CheckIntegrity();
        CheckOrder(allAnimationHumanInfos, nameof(allAnimationHumanInfos), "Animation", a => a.AnimationType, a => a.AnimationType.ToString());
    }

    private static void CheckOrder<T, TEnum>(T[] records, string arrayName, string label, Func<T, TEnum> kindOf, Func<T, string> kindText)
        where TEnum : struct, Enum
    {
        if (records.Length != Enum.GetValues<TEnum>().Length) LogError("[AllData] CheckIntegrity Length " + arrayName + " FAILED");
        for (var i = 0; i < records.Length; i++)
        {
            if (Convert.ToInt32(kindOf(records[i]), System.Globalization.CultureInfo.InvariantCulture) == i) continue;
            var expected = Enum.ToObject(typeof(TEnum), i);
            LogError("[AllData] CheckIntegrity " + label + " i: " + i + " Type must be: " + expected + " but it is: " + kindText(records[i]));
        }
    }
}
