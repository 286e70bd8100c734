/*
 * Keeps a level badge in step with two gamestats: Init subscribes once, the handlers pass each new
 * value to UpdateProgress and UpdateLevel, and OnDestroy unsubscribes. With
 * _isAutoChangedFromGamestat off nothing is subscribed and the update methods have to be called
 * directly. Subscribing draws nothing by itself, so the badge is filled only by the first change
 * or direct update.
 */
using Engine.Ui;

namespace Core;

/// <summary>The level badge: this level, the next one, and a fill for the progress through it.</summary>
public sealed class UIGroupLevel : BaseUIElement
{
    public bool _isAutoChangedFromGamestat = true;
    public bool _displayRealLevel = true;
    public Image imgToFillWithProgress = null!;
    public Text txtLvlLeft = null!;
    public Text txtLvlRight = null!;

    public override void Init()
    {
        // Read before base.Init, which sets _isSetup; read afterwards it would be true even on the
        // first call, and the badge would never subscribe.
        var wasSetup = _isSetup;
        base.Init();
        if (wasSetup || !_isAutoChangedFromGamestat) return;
        InfoGamestat.GetGameStat(EnumGamestatTypeStd.LevelProgress).OnValueCurrentChanged += OnProgressChanged;
        InfoGamestat.GetGameStat(EnumGamestatTypeStd.Level).OnValueCurrentPersistentChanged += OnLevelChanged;
    }

    protected override void OnDestroy()
    {
        // Mirrors the condition in Init, so _isAutoChangedFromGamestat must not change in between.
        // Once CoreData is gone the gamestats are not looked up.
        if (!_isSetup || !_isAutoChangedFromGamestat || CoreData.Instance is null) return;
        InfoGamestat.GetGameStat(EnumGamestatTypeStd.LevelProgress).OnValueCurrentChanged -= OnProgressChanged;
        InfoGamestat.GetGameStat(EnumGamestatTypeStd.Level).OnValueCurrentPersistentChanged -= OnLevelChanged;
    }

    public void OnProgressChanged(float oldProgress, float newProgress) => UpdateProgress(newProgress);

    public void OnLevelChanged(float oldLvl, float newLvl) => UpdateLevel(newLvl);

    public void UpdateProgress(float newProgress) => imgToFillWithProgress.FillAmount = newProgress;

    public void UpdateLevel(float newLvl)
    {
        var shown = _displayRealLevel ? newLvl : CoreGameManager.InstanceIn(World)?.RealLevel ?? newLvl;
        txtLvlLeft.Value = HudCounter.TextOf(shown);
        txtLvlRight.Value = HudCounter.TextOf(shown + 1);
    }
}
