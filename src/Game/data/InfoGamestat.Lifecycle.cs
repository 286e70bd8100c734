namespace Core;

/// <summary>Reset at each new game, save after the end screen, load at start-up.</summary>
public sealed partial class InfoGamestat
{
    /// <summary>
    /// Adds the finished game to the cumulated sum. The first reset of a run follows the load, when the
    /// current value is still the unloaded -1: adding it would take 1 off every total at each launch.
    /// </summary>
    public void Reset()
    {
        if (Type.IsNone()) return;
        if (IsPlayerPlaying && _hasGameValue) _valCumulated += _valCurrent;
        _hasGameValue = true;
        ValueCurrent = ValueDefault;
        IsNewMaxRecord = false;
        IsNewMinRecord = false;
        ValueMaxSinceReset = ValueDefault;
    }

    public void SaveToLocalSaveAndReset()
    {
        if (Type.IsNone()) return;
        Reset();
        SaveManagerOf?.SaveInfoGamestat(this);
    }

    public void LoadFromSerializedData()
    {
        if (Type.IsNone()) return;
        SaveManagerOf?.LoadInfoGamestat(this);
    }

    /// <summary>A developer's simulated progress replaces what was loaded (development builds only).</summary>
    internal void ApplyOverride(float defaultValue)
    {
        _valCumulated = defaultValue;
        ValueCurrentPersistent = defaultValue;
        ValueCurrent = defaultValue;
    }

    private static SaveManager? SaveManagerOf => CoreData.Instance?.SaveManager;
}
