using System.Collections;
using ScriptsCore.Tools;
using ScriptsCore.Tools.Events;

namespace Core;

public sealed partial class CoreGameManager
{
    public const string RunningReason = "game running !";

    /// <summary>The one test of whether play is under way; <see cref="StoppedAt"/> keeps the check that answered.</summary>
    public bool IsGameRunning
    {
        get
        {
            if (Stops("game loading", !_hasGameLoaded)) return false;
            if (Stops("game paused or tuto", IsPaused)) return false;
            if (Stops("instance null or loading", SceneLoader.Instance is { IsLoadingScene: true })) return false;
            if (Stops("showing popup", UIManager.IsShowingPopUp)) return false;
            if (Stops("admin screen open", UIManager.AdminPanel is { IsPanelOpen: true })) return false;
            if (Stops("showing start screen", UIManager.IsShowingStartScreen)) return false;
            if (Stops("showing end screen", UIManager.IsShowingDeathScreen)) return false;
            if (Stops("game not running", !GameManagerSpecific.IsGameRunning)) return false;
            StoppedAt = RunningReason;
            return true;
        }
    }

    private bool Stops(string reason, bool stopped)
    {
        StoppedAt = reason;
        return stopped;
    }

    public void OnNewGame() => StartRoutine(ctrn_NewGame());

    public IEnumerator ctrn_NewGame()
    {
        _hasLevelEnded = false;
        KeepLevelPlayable();
        RandomGenerator = CreateRandomGenerator(RealLevel);
        CoreData.Reset();
        TransitionManager.Reset();
        UIManager.Reset();
        TimeManager.Reset();
        if (AdvancementEventManager.IsInit()) AdvancementEventManager.Reset();
        InfoGamestat.AddToValueCurrent(EnumGamestatTypeStd.NbGames, 1f);
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.LevelProgress, 0f);
        yield return GameManagerSpecific.ctrn_NewGame();
    }

    /// <summary>
    /// A level below the first has no arena. It comes from a damaged save or a developer's entry, so it is
    /// treated as a damaged value: logged, and the first level played instead; every other value stays.
    /// </summary>
    private void KeepLevelPlayable()
    {
        var level = CoreData.getInfoGamestat(EnumGamestatTypeStd.Level);
        if (level.ValueCurrentPersistent >= 1f && float.IsFinite(level.ValueCurrentPersistent)) return;
        World.Log.Warning($"[CoreGameManager] the stored level {level.ValueCurrentPersistent} is not a level; playing level {level.ValueDefault} instead");
        level.ValueCurrentPersistent = level.ValueDefault;
    }

    public void OnRealGameStarts()
    {
        World.Log.Info("Real game starts here");
        TogglePause(false, false);
        EventManager.SendStartLevelEvent();
        EventManager.SendUserStatusEvent(GameManagerSpecific.GetNbMaxLevel());
        GameManagerSpecific.OnRealGameStarts();
    }

    /// <summary>Without <paramref name="isChangeTimeScale"/> a pause freezes nothing: it only stops the game running.</summary>
    public void TogglePause(bool isPaused_, bool isChangeTimeScale)
    {
        World.Log.Info(isPaused_ ? "Pause to :True" : "Pause to :False");
        var time = World.Time;
        // A second freezing pause keeps the time scale saved by the first, or the game would stay frozen.
        if (isChangeTimeScale && isPaused_ && !_isTimeFrozen)
        {
            _isTimeFrozen = true;
            _timeScaleBeforePause = time.TimeScale;
            _timeScaleFixedBeforePause = time.FixedDeltaTime;
            time.TimeScale = 0f;
            time.FixedDeltaTime = 0f;
        }
        else if (isChangeTimeScale && !isPaused_)
        {
            _isTimeFrozen = false;
            if (_timeScaleBeforePause >= 0f) time.TimeScale = _timeScaleBeforePause;
            if (_timeScaleFixedBeforePause >= 0f) time.FixedDeltaTime = _timeScaleFixedBeforePause;
        }
        GameManagerSpecific.TogglePause(isPaused_);
        IsPaused = isPaused_;
    }

    /// <summary>The end-level event still reports the level just played; the counter moves on afterwards.</summary>
    public void CompletedLevel()
    {
        if (EndsLevelAgain()) return;
        World.Log.Info("Completed level !");
        EventManager.SendEndLevelEvent(true);
        EventManager.SendUserStatusEvent(GameManagerSpecific.GetNbMaxLevel());
        AdsEventStrategy.SendAdEventIfAppropriate(AdsEventStrategyImpl.AdType.Interstitial);
        if (RealLevel == GameManagerSpecific.GetNbMaxLevel() && !SaveManager.FinishedGame) EventManager.SendFinishAllLevelsEvent();
        InfoGamestat.AddToValueCurrent(EnumGamestatTypeStd.Level, 1f);
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.LevelProgress, 0f);
        GameManagerSpecific.CompletedLevel();
    }

    /// <summary>The level counter stays, so the same level is played again.</summary>
    public void FailedLevel()
    {
        if (EndsLevelAgain()) return;
        if (GameManagerSpecific.IsPlayerPlaying) InfoGamestat.AddToValueCurrent(EnumGamestatTypeStd.Death, 1f);
        EventManager.SendEndLevelEvent(false);
        EventManager.SendUserStatusEvent(GameManagerSpecific.GetNbMaxLevel());
        AdsEventStrategy.SendAdEventIfAppropriate(AdsEventStrategyImpl.AdType.Interstitial);
        GameManagerSpecific.FailedLevel();
    }

    /// <summary>
    /// A level ends once: a meal or timer that finishes after the first end would otherwise move the level
    /// counter again or count a death after a win.
    /// </summary>
    private bool EndsLevelAgain()
    {
        if (!_hasLevelEnded)
        {
            _hasLevelEnded = true;
            return false;
        }
        World.Log.Warning("[CoreGameManager] the level has already ended; this end is ignored");
        return true;
    }

    public void SetupAdvancementStrategy(AdvancementMetric metric, float[]? milestones, float milestoneStep)
    {
        var followed = metric switch
        {
            AdvancementMetric.Score => EnumGamestatTypeStd.Score,
            AdvancementMetric.Progress => EnumGamestatTypeStd.LevelProgress,
            _ => throw new ArgumentOutOfRangeException(nameof(metric), metric, "only Progress and Score can be followed"),
        };
        if (milestones is null)
        {
            (milestones, milestoneStep) = metric == AdvancementMetric.Score
                ? (AdvancementConstant.DEFAULT_SCORE_ADVANCEMENT_STRATEGY, AdvancementConstant.DEFAULT_SCORE_STEP)
                : (AdvancementConstant.DEFAULT_PROGRESS_ADVANCEMENT_STRATEGY, AdvancementConstant.DEFAULT_PROGRESS_STEP);
        }
        AdvancementEventManager.Init(metric, milestones, milestoneStep);
        InfoGamestat.GetGameStat(followed).OnValueCurrentChanged += (_, newVal_) =>
        {
            if (AdvancementEventManager.IsInit()) AdvancementEventManager.UpdateMetric(newVal_);
        };
    }
}
