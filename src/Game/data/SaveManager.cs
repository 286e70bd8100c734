/*
 * Serves saved progress, purchases, volume and other player data through cached properties over
 * the world's key-value store. Each property passes its field by reference to GetValue or
 * SetValue: a field still holding its marker is filled from the store or the default, and a write
 * goes to the field and then, if the option is on, to the store. Init must hand over the game
 * before gamestats are loaded, or simulated overrides are not applied. The static overloads serve
 * callers that have only a store.
 */
using Engine;

namespace Core;

/// <summary>
/// The one door to stored settings. Each property reads the store once and then serves its cache, so a
/// value changed in the store behind its back is seen only by the next save manager (after a reload).
/// With <see cref="Options.isUseSaveManager"/> off, values live in memory only.
/// </summary>
public sealed partial class SaveManager : Component
{
    /// <summary>
    /// These strings identify values in existing saves: after a rename, the old value is no longer
    /// found and the default is read instead.
    /// </summary>
    public const string keyHasDoneFirstLoading = "General_HasDoneFirstLoading";
    public const string keyHasDoneFirstInteraction = "General_HasDoneFirstInteraction";
    public const string keyHasBoughtSomething = "General_HasBoughtSomething";
    public const string KeySaveTotalBoughtValue = "General_TotalBoughtValue";
    public const string KeySaveNbGames = "General_NbGames";
    public const string keyHasFinishedTheGame = "General_HasFinishedTheGame";
    public const string keySaveVolumeSFX = "Volume_SFX";
    public const string keyHasRatedApp = "General_HasRatedApp";
    public const string KeySaveTimePlayedLastTryShowRate = "General_TimePlayedLastTryShowRate";
    public const string keySaveVersion = "General_SaveVersion";

    /// <summary>An int cache (booleans included) that was never read.</summary>
    public const int IntMarker = int.MinValue;

    /// <summary>A float cache that was never read.</summary>
    public const float FloatMarker = float.MinValue;

    private int _hasDoneFirstInteraction = IntMarker;
    private int _hasBoughtSomething = IntMarker;
    private float _totalboughtValue = FloatMarker;
    private int _nbGames = IntMarker;
    private int _hasFinishedTheGame = IntMarker;
    private float _volSFX = FloatMarker;
    private int _hasRatedApp = IntMarker;
    private float _timePlayedLastTryShowRate = FloatMarker;
    private CoreGameManager? _game;
    /// <summary>
    /// Scratch targets for the keyed Save overloads, which have no field to cache in. The keyed
    /// Load overloads start from a fresh local marker instead, so they consult the store on each
    /// call.
    /// </summary>
    private int _intTemp = IntMarker;
    private float _floatTemp = FloatMarker;

    /// <summary>
    /// LoadInfoGamestat turns this off while it fills a record and back on in its finally block. It
    /// holds back the keyed Save overloads; the property setters do not consult it.
    /// </summary>
    public bool IsSaveAllowed { get; private set; } = true;

    public bool HasDoneFirstInteraction { get => GetValue(ref _hasDoneFirstInteraction, keyHasDoneFirstInteraction, false); set => SetValue(ref _hasDoneFirstInteraction, keyHasDoneFirstInteraction, value); }
    public bool HasBoughtSomething { get => GetValue(ref _hasBoughtSomething, keyHasBoughtSomething, false); set => SetValue(ref _hasBoughtSomething, keyHasBoughtSomething, value); }
    public bool FinishedGame { get => GetValue(ref _hasFinishedTheGame, keyHasFinishedTheGame, false); set => SetValue(ref _hasFinishedTheGame, keyHasFinishedTheGame, value); }
    public bool HasRatedApp { get => GetValue(ref _hasRatedApp, keyHasRatedApp, false); set => SetValue(ref _hasRatedApp, keyHasRatedApp, value); }
    public int NbGames { get => GetValue(ref _nbGames, KeySaveNbGames, 0); set => SetValue(ref _nbGames, KeySaveNbGames, value); }
    public float TotalBoughtValue { get => GetValue(ref _totalboughtValue, KeySaveTotalBoughtValue, 0f); set => SetValue(ref _totalboughtValue, KeySaveTotalBoughtValue, value); }
    public float TimePlayedLastTryShowRate { get => GetValue(ref _timePlayedLastTryShowRate, KeySaveTimePlayedLastTryShowRate, 0f); set => SetValue(ref _timePlayedLastTryShowRate, KeySaveTimePlayedLastTryShowRate, value); }
    public float VolumeSFX { get => GetValue(ref _volSFX, keySaveVolumeSFX, 0.5f); set => SetValue(ref _volSFX, keySaveVolumeSFX, value); }

    private KeyValueStore Prefs => World.Prefs;

    /// <summary>
    /// Evaluated on each access. Without any options it is false, so a property read that early
    /// caches its default and keeps it even after the options turn the store on.
    /// </summary>
    private static bool UseStore => Options.Current?.isUseSaveManager ?? false;

    public void Init(CoreGameManager game_) => _game = game_;

    /// <summary>Older saves are not converted; the version only records which build wrote them.</summary>
    public void CheckSaveVersion()
    {
        // UseStore is true only when there are options, so Current is not null here.
        if (UseStore) Prefs.SetInt(keySaveVersion, Options.Current!.SaveVersion);
    }

    /// <summary>
    /// Does not consult UseStore.
    /// </summary>
    public void ForceSave() => Prefs.Save();

    /// <summary>Whether the first loading ever has run; read and written straight, whatever the options say.</summary>
    public static bool HasDoneFirstLoading(KeyValueStore prefs) => GetValue(prefs, keyHasDoneFirstLoading, false);

    public static void SetHasDoneFirstLoading(KeyValueStore prefs, bool value) => SetValue(prefs, keyHasDoneFirstLoading, value);

    /// <summary>
    /// Only a stored 1 counts as true; the default becomes 1 or 0 so that a missing key gives it
    /// back.
    /// </summary>
    public static bool GetValue(KeyValueStore prefs, string keyForSave_, bool valueDefault_) => prefs.GetInt(keyForSave_, valueDefault_ ? 1 : 0) == 1;

    public static void SetValue(KeyValueStore prefs, string keyForSave_, bool newValue_) => prefs.SetInt(keyForSave_, newValue_ ? 1 : 0);

    /// <summary>
    /// Goes through the int overload so that the marker test applies: a missing key with default
    /// true caches 1 and returns true.
    /// </summary>
    private bool GetValue(ref int cache, string keyForSave_, bool valueDefault_) => GetValue(ref cache, keyForSave_, valueDefault_ ? 1 : 0) == 1;

    private int GetValue(ref int cache, string keyForSave_, int valueDefault_)
    {
        // The marker is reserved: a real value equal to it would count as unread.
        if (cache != IntMarker) return cache;
        // The default is cached but not written to the store, so a later change of default reaches
        // players who never set the value.
        cache = UseStore ? Prefs.GetInt(keyForSave_, valueDefault_) : valueDefault_;
        return cache;
    }

    private float GetValue(ref float cache, string keyForSave_, float valueDefault_)
    {
        // Exact comparison works because the marker is assigned, not calculated. It is the most
        // negative float, so 0 is an ordinary cached value.
        if (cache != FloatMarker) return cache;
        cache = UseStore ? Prefs.GetFloat(keyForSave_, valueDefault_) : valueDefault_;
        return cache;
    }

    private void SetValue(ref int cache, string keyForSave_, bool newValue_) => SetValue(ref cache, keyForSave_, newValue_ ? 1 : 0);

    private void SetValue(ref int cache, string keyForSave_, int newValue_)
    {
        // The cache is set whatever the options say, so with the store off the value still lasts
        // as long as this save manager.
        cache = newValue_;
        if (UseStore) Prefs.SetInt(keyForSave_, newValue_);
    }

    private void SetValue(ref float cache, string keyForSave_, float newValue_)
    {
        cache = newValue_;
        if (UseStore) Prefs.SetFloat(keyForSave_, newValue_);
    }
}
