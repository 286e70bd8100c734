/*
 * Lists the sounds a TypeOfSound can hold. Designer files name them by constant, and SoundInfos
 * builds its player, clip and log names from that same text, so renaming a constant changes all of
 * them. Values are written out because they double as indices.
 */
namespace Core;

/// <summary>Every sound of the catalogue; a value is also the record's index. The arena's own sounds follow the framework's.</summary>
public enum SoundRef
{
    None = 0,
    Core_Achievement = 1,
    Core_BigSuccess = 2,
    Core_Buy = 3,
    Core_CraftFeedback = 4,
    Core_CraftSuccess = 5,
    Core_Death = 6,
    Core_DeathEnemy = 7,
    Core_Equip = 8,
    Core_Failure = 9,
    Core_GatherHealth = 10,
    Core_GatherRuby1 = 11,
    Core_GatherRuby10 = 12,
    Core_HumanHurt = 13,
    Core_MoonFeedback = 14,
    Core_MoonFeedbackB = 15,
    Core_Sell = 16,
    Core_SoftClick = 17,
    Core_Spin = 18,
    Core_SunFeedback = 19,
    Core_WarningLowLife = 20,
    Core_WindFeedback = 21,
    Arena_Throw = 22,
    Arena_CatchPop = 23,
    Arena_Chomp = 24,
    Arena_SourNote = 25,
    Arena_Thud = 26,
    Arena_StunBirdies = 27,
    Arena_StunTap = 28,
    Arena_FeverGulp = 29,
    Arena_FeverStart = 30,
    Arena_FeverEnd = 31,
    Arena_GoldenFood = 32,
    Arena_ColumnBlink = 33,
    Arena_ColumnRise = 34,
    Arena_CountdownBeep = 35,
    Arena_CountdownGo = 36,
    Arena_TimerBeat = 37,
    Arena_CrownChange = 38,
}

/// <summary>
/// Music is the zero value, but SoundInfos starts its Style at SFX, so a record that leaves the
/// style out is an effect.
/// </summary>
public enum SoundStyle
{
    Music = 0,
    SFX = 1,
}
