using Engine;

namespace CustomGame;

/// <summary>The life of a level after the start screen: the countdown, the timer and what ends the level.</summary>
public sealed partial class GameManager
{
    public const float CountDownStepSecs = 1f;
    public const float CountDownGoSecs = 0.5f;

    /// <summary>Places from the top that win when the timer runs out.</summary>
    public const int WinningPlaces = 3;

    /// <summary>Length of the level timer, in seconds of game time.</summary>
    public float _levelTime = 60f;

    /// <summary>The countdown's first number; "GO" is step 0.</summary>
    public const int CountDownFirstStep = 3;

    private float _timerValue;
    private bool _isCountingDown;
    private float _countDownElapsed;
    private int _countDownStep;

    /// <summary>Time left in the level; setting it shows it, floored at 0.</summary>
    public float TimerValue
    {
        get => _timerValue;
        private set
        {
            _timerValue = value;
            uiManager.UpdateTimerTxt(MathF.Max(0f, value));
        }
    }

    /// <summary>Still within the level's grace time after GO, when no bot picks a fight with the player.</summary>
    public bool IsPlayerSpared => _countDownOver && _levelTime - _timerValue < LevelManager.CurrentLevel.PlayerGraceTime;

    /// <summary>Whether the countdown has ended (or was skipped) and the level's rules run.</summary>
    public bool IsCountDownOver => _countDownOver;

    /// <summary>The tutorial level has no countdown: play starts at once.</summary>
    public override void OnRealGameStarts()
    {
        _levelPlayed = GameCore!.RealLevel;
        MarkRulesSeen();
        if (GameCore!.RealLevel == 1)
        {
            OnEndCountdown();
            return;
        }
        _countDownElapsed = 0f;
        _countDownStep = CountDownFirstStep;
        _isCountingDown = true;
        uiManager.ShowCountDown(true);
        ShowCountDownStep(_countDownStep);
    }

    /// <summary>
    /// Counted in the level's own frames, so that a pause holds it and a new level drops it; the player can
    /// already walk meanwhile, while the bots stay hidden and the timer waits.
    /// </summary>
    private void RunCountDown()
    {
        _countDownElapsed += World.Time.DeltaTime;
        if (_countDownElapsed >= CountDownFirstStep * CountDownStepSecs + CountDownGoSecs)
        {
            _isCountingDown = false;
            OnEndCountdown();
            return;
        }
        var step = Math.Max(0, CountDownFirstStep - (int)MathF.Floor(_countDownElapsed / CountDownStepSecs));
        if (step == _countDownStep) return;
        _countDownStep = step;
        ShowCountDownStep(step);
    }

    /// <summary>Each number beeps; "GO" sounds a chord.</summary>
    private void ShowCountDownStep(int step)
    {
        uiManager.UpdateCountDown(step);
        GameCore!.SoundManager.Play(step > 0 ? Core.SoundRef.Arena_CountdownBeep : Core.SoundRef.Arena_CountdownGo);
    }

    private void OnEndCountdown()
    {
        if (GameCore!.RealLevel > 1)
        {
            RankingManager.ShowRanking(true);
            uiManager.ShowTimer(true);
            uiManager.ShowCountDown(false);
        }
        else
        {
            uiManager.ShowFirstLevelTuto(true);
        }
        FoodSpawner.StartLevel(GameCore.RealLevel);
        _countDownOver = true;
        for (var i = 1; i < PlayersInGame.Length; i++) PlayersInGame[i].GameObject.SetActive(true);
    }

    private void RunTimer()
    {
        TimerValue -= World.Time.DeltaTime;
        CheckHalfTime();
        if (TimerValue <= 0f) CheckWin();
    }

    /// <summary>
    /// The timer ran out: a place among the best three wins, a place shared with the third included, as
    /// the final list shows it. A player who scored nothing has not played and wins nothing.
    /// </summary>
    private void CheckWin()
    {
        var ranked = RankingManager.GetRankedPlayers();
        var player = PlayersInGame[0];
        var place = RankingManager.PlaceAt(ranked, ranked.IndexOf(player));
        if (player.IsAlive && player.Score > 0 && place <= WinningPlaces) GameCore!.CompletedLevel();
        else GameCore!.FailedLevel();
    }

    /// <summary>The hub has already moved the level counter on, so level 2 won shows the final ranking and level 1 does not.</summary>
    public override void CompletedLevel()
    {
        if (GameCore!.RealLevel > 2) RankingManager.ShowFinalRanking(true);
        EndLevel(isSuccess: true);
    }

    public override void FailedLevel()
    {
        RankingManager.ShowFinalRanking(true);
        EndLevel(isSuccess: false);
    }

    /// <summary>A meal still under way would change the weights, and so the final ranking, after the end.</summary>
    private void EndLevel(bool isSuccess)
    {
        // A hit-stop under way would go on slowing the end screen: its clock stops with the level.
        GameCore!.TimeManager.StopTimeWarp();
        TellLevelStory(isSuccess);
        for (var i = 0; i < PlayersInGame.Length; i++) PlayersInGame[i].CharacterBehavior.StopMeal();
        RankingManager.ShowRanking(false);
        uiManager.ShowTimer(false);
        uiManager.ShowFirstLevelTuto(false);
        GameCore!.SoundManager.Play(isSuccess ? Core.SoundRef.Core_BigSuccess : Core.SoundRef.Core_Failure);
        GameCore.UIManager.ShowDeathScreen(isSuccess);
    }
}
