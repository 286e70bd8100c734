namespace Core;

/// <summary>Load and save by key, and the four stored values of each gamestat.</summary>
public sealed partial class SaveManager
{
    public int Load(string keySave, int valDefault_)
    {
        var fresh = IntMarker;
        return GetValue(ref fresh, keySave, valDefault_);
    }

    public float Load(string keySave, float valDefault_)
    {
        var fresh = FloatMarker;
        return GetValue(ref fresh, keySave, valDefault_);
    }

    public bool Load(string keySave, bool valDefault_)
    {
        var fresh = IntMarker;
        return GetValue(ref fresh, keySave, valDefault_);
    }

    public void Save(string keySave, int valToSave_)
    {
        if (IsSaveAllowed) SetValue(ref _intTemp, keySave, valToSave_);
    }

    public void Save(string keySave, float valToSave_)
    {
        if (IsSaveAllowed) SetValue(ref _floatTemp, keySave, valToSave_);
    }

    public void Save(string keySave, bool valToSave_)
    {
        if (IsSaveAllowed) SetValue(ref _intTemp, keySave, valToSave_);
    }

    public void SaveInfoGamestat(InfoGamestat iGamestat)
    {
        Save(iGamestat.KeySaveValueMax, iGamestat.ValueMax);
        Save(iGamestat.KeySaveValueMin, iGamestat.ValueMin);
        Save(iGamestat.KeySaveValueCumulated, iGamestat.ValueCumulated);
        Save(iGamestat.KeySaveValueCurrentPersistent, iGamestat.ValueCurrentPersistent);
    }

    /// <summary>Nothing is saved while a gamestat is half loaded, so a listener that saves on a change cannot store a mix.</summary>
    public void LoadInfoGamestat(InfoGamestat iGamestat)
    {
        IsSaveAllowed = false;
        try
        {
            var valueDefault = iGamestat.ValueDefault;
            iGamestat.ValueMax = Load(iGamestat.KeySaveValueMax, valueDefault);
            iGamestat.ValueMin = Load(iGamestat.KeySaveValueMin, valueDefault);
            // The stored total includes the default a reset gave the next game, which that game brings again.
            iGamestat.ValueCumulated = Load(iGamestat.KeySaveValueCumulated, valueDefault) - valueDefault;
            iGamestat.ValueCurrentPersistent = Load(iGamestat.KeySaveValueCurrentPersistent, valueDefault);
            if (Options.Current is { isRelease: false } && _game?.ProgressSimulator is { } simulator && simulator.HasOverride(iGamestat.Type))
                iGamestat.ApplyOverride(simulator.GetSimulatedGameStatInfo(iGamestat.Type)!.defaultValue);
        }
        finally
        {
            IsSaveAllowed = true;
        }
    }
}
