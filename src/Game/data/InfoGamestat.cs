using System.Globalization;
using System.Text.Json.Serialization;

namespace Core;

public delegate void OnInfoGamestatChanged(float oldVal_, float newVal_);

/// <summary>
/// One tracked number: its value in this game, a persistent value across games and runs, its records
/// ever and since the last reset, and the sum over all games. Changing the current value also moves the
/// persistent value by the same amount.
/// </summary>
public sealed partial class InfoGamestat
{
    private const string KeyPrefix = "iGamestat_";

    public TypeOfGamestat Type = new();
    public int Priority;
    public EnumFloatFormat FormatValue;
    public TypeOfText text = new();
    public float ValueDefault;
    public bool isShowStatMenu_BestSection = true;
    public bool isShowStatMenu_TotalSection = true;

    private float _valCurrent = -1;
    private float _valCurrentPersistent = -1;
    private float _valCumulated;
    private bool _hasGameValue;

    public event OnInfoGamestatChanged? OnValueCurrentChanged;
    public event OnInfoGamestatChanged? OnValueCurrentPersistentChanged;

    [JsonIgnore] public int NbTimeShown { get; private set; }
    [JsonIgnore] public float ValueMax { get; set; }
    [JsonIgnore] public bool IsNewMaxRecord { get; private set; }
    [JsonIgnore] public float ValueMaxSinceReset { get; private set; }
    [JsonIgnore] public float ValueMin { get; set; }
    [JsonIgnore] public bool IsNewMinRecord { get; private set; }

    [JsonIgnore]
    public float ValueCurrent
    {
        get => _valCurrent;
        set
        {
            if (value == _valCurrent) return;
            OnValueCurrentChanged?.Invoke(_valCurrent, value);
            _valCurrent = value;
            if (!IsPlayerPlaying) return;
            if (value > ValueMax) OnNewMax(value);
            if (value > ValueMaxSinceReset) ValueMaxSinceReset = value;
            if (value < ValueMin) OnNewMin(value);
        }
    }

    [JsonIgnore]
    public float ValueCurrentPersistent
    {
        get => _valCurrentPersistent;
        set
        {
            if (value == _valCurrentPersistent) return;
            OnValueCurrentPersistentChanged?.Invoke(_valCurrentPersistent, value);
            _valCurrentPersistent = value;
        }
    }

    /// <summary>The sum over finished games plus the game under way; setting it sets the finished part.</summary>
    [JsonIgnore]
    public float ValueCumulated { get => _valCumulated + _valCurrent; set => _valCumulated = value; }

    [JsonIgnore] public int PriorityShowStat => (IsNewMaxRecord ? Priority * 2 + 20 : Priority) - NbTimeShown;

    public string KeySaveValueMax => KeyPrefix + Type + "_ValueMax";
    public string KeySaveValueMin => KeyPrefix + Type + "_ValueMin";
    public string KeySaveValueCumulated => KeyPrefix + Type + "_ValueCumulated";
    public string KeySaveValueCurrentPersistent => PersistentKey(Type);

    /// <summary>Where the save keeps the lasting value of the gamestat of <paramref name="type"/>.</summary>
    public static string PersistentKey(TypeOfGamestat type) => KeyPrefix + type + "_ValueCurrentPersistent";

    private static bool IsPlayerPlaying => CoreData.Instance?.IsPlayerPlaying ?? true;

    public void AddToValueCurrent(float valToAdd_)
    {
        ValueCurrent = _valCurrent + valToAdd_;
        AddToValuePersistent(valToAdd_);
    }

    public void SetNewValueCurrent(float valCurrentNew_) => AddToValueCurrent(valCurrentNew_ - _valCurrent);

    public void SetValueCurrentForced(float val_) => ValueCurrent = val_;

    public void AddToValuePersistent(float valToAdd_) => ValueCurrentPersistent = _valCurrentPersistent + valToAdd_;

    public void OnNewMax(float valMaxNew_)
    {
        IsNewMaxRecord = true;
        ValueMax = valMaxNew_;
    }

    public void OnNewMin(float valMinNew_)
    {
        IsNewMinRecord = true;
        ValueMin = valMinNew_;
    }

    public void OnUIShown() => NbTimeShown++;

    /// <summary>The statistics menu shows each line under the gamestat's name, so a listed gamestat needs one.</summary>
    public void CheckIntegrity()
    {
        if (!Type.IsNone() && text.IsNone() && (isShowStatMenu_BestSection || isShowStatMenu_TotalSection))
            CoreData.LogError("[AllData] CheckIntegrity Gamestat " + Type + " is in the statistics menu without a name");
    }

    public string FormatMyValue(float value_) => Tools.Format(value_, FormatValue);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"[iGameStat] {Type} ({Priority}) Current: {_valCurrent} Max: {ValueMax} MaxSinceReset: {ValueMaxSinceReset} Cumulated: {ValueCumulated} Persistent: {_valCurrentPersistent}");
}
