/*
 * Gives static access to gamestats by kind: a call finds the record in the live CoreData catalogue
 * and hands over to its instance member, which raises the events and updates the records.
 * CoreData.Instance must therefore exist first. Adding to or setting a current value also moves
 * the persistent one, while the persistent calls leave the current value alone.
 */
namespace Core;

/// <summary>The operations through which every part of the game reads and changes gamestats, by kind.</summary>
public sealed partial class InfoGamestat
{
    public static InfoGamestat GetGameStat(EnumGamestatTypeStd Type_) => CoreData.Instance!.getInfoGamestat(Type_);

    /// <summary>Every record in index order, the <c>None</c> record included.</summary>
    public static IEnumerable<InfoGamestat> GetAllGamestats()
    {
        // Runs lazily: the catalogue is looked up when enumeration starts, not when the method is
        // called.
        foreach (var record in CoreData.Instance!.allInfosGamestat) yield return record;
    }

    public static void AddToValueCurrent(EnumGamestatTypeStd Type_, float valToAdd_) => GetGameStat(Type_).AddToValueCurrent(valToAdd_);

    public static void SetNewValueCurrent(EnumGamestatTypeStd Type_, float valCurrentNew_) => GetGameStat(Type_).SetNewValueCurrent(valCurrentNew_);

    public static void AddToValuePersistent(EnumGamestatTypeStd Type_, float valToAdd_) => GetGameStat(Type_).AddToValuePersistent(valToAdd_);

    public static void SetNewValuePersistent(EnumGamestatTypeStd Type_, int valPersistentNew_)
    {
        var record = GetGameStat(Type_);
        // Turns the target into a difference: with 7 held and 10 asked for, it adds 3.
        record.AddToValuePersistent(valPersistentNew_ - record.ValueCurrentPersistent);
    }

    public static float GetValueCurrent(EnumGamestatTypeStd Type_) => GetGameStat(Type_).ValueCurrent;

    /// <summary>
    /// A none type reads as 0 without a catalogue lookup.
    /// </summary>
    public static float GetValueCurrent(TypeOfGamestat type_) => type_.IsNone() ? 0 : GetValueCurrent(type_.valStandard);

    public static float GetValueCurrentPersistent(EnumGamestatTypeStd Type_) => GetGameStat(Type_).ValueCurrentPersistent;

    public static float GetValueMax(EnumGamestatTypeStd Type_) => GetGameStat(Type_).ValueMax;

    public static float GetValueMaxSinceReset(EnumGamestatTypeStd Type_) => GetGameStat(Type_).ValueMaxSinceReset;

    public static float GetValueCumulated(EnumGamestatTypeStd Type_) => GetGameStat(Type_).ValueCumulated;

    /// <summary>
    /// Higher priority sorts first.
    /// </summary>
    public static int Comparer_Priority(InfoGamestat gamestatA, InfoGamestat gamestatB) => gamestatB.Priority - gamestatA.Priority;

    /// <summary>
    /// Highest first. A new maximum lifts a gamestat: priority 10 shown 3 times gives 10 * 2 + 20 -
    /// 3 = 37, ahead of an unshown priority 30.
    /// </summary>
    public static int Comparer_PriorityShowStat(EnumGamestatTypeStd gamestatA, EnumGamestatTypeStd gamestatB) =>
        GetGameStat(gamestatB).PriorityShowStat - GetGameStat(gamestatA).PriorityShowStat;
}
