using Core;
using Engine;

namespace CustomGame;

/// <summary>The arena HUD: countdown, level timer, fever text and the first level's hint.</summary>
public sealed partial class UIManager : BaseUIManager
{
    public GameObject _firstLevelTutoObj = null!;

    /// <summary>The hint and the fever text are written in the player's language, known by now.</summary>
    public override void Init(CoreGameManager game_)
    {
        base.Init(game_);
        _firstLevelTutoObj.GetComponentInChildren<LocalizedText>(includeInactive: true)?.Apply();
        _feverIndicationText?.GetComponentInChildren<LocalizedText>(includeInactive: true)?.Apply();
        _feverBannerObj.GetComponentInChildren<LocalizedText>(includeInactive: true)?.Apply();
        // What the HUD's tweens call back, made once, so that play makes none.
        _hideCountDown = () => _countDownObj.SetActive(false);
        (_shrinkLastSeconds, _hideLastSeconds) = (ShrinkLastSeconds, () => _lastSecondsObj.SetActive(false));
        (_getFeverFill, _setFeverFill) = (() => _feverFillImage!.FillAmount, v => _feverFillImage!.FillAmount = v);
        _hideBanner = () => _feverBannerObj.SetActive(false);
    }

    /// <summary>A new level shows none of the last one's countdown, timer, hint or fever.</summary>
    public override void Reset()
    {
        base.Reset();
        _countDownObj.Transform.KillTweens();
        _countDownObj.SetActive(false);
        ShowTimer(false);
        ShowFirstLevelTuto(false);
        ResetFever();
        ResetFeverFood();
    }

    public void ShowFirstLevelTuto(bool show) => _firstLevelTutoObj.SetActive(show);

    /// <summary>Closing the end screen plays the next level (the same one after a failure).</summary>
    public override void HideDeathScreen()
    {
        base.HideDeathScreen();
        _game.OnNewGame();
    }
}
