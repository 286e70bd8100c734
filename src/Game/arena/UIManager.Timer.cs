using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Ui;

namespace CustomGame;

/// <summary>The level timer as minutes and seconds, with a beat on each of the last five seconds.</summary>
public sealed partial class UIManager
{
    public const int LastSeconds = 5;
    public const float BeatSecs = 0.2f;
    public const float BeatScale = 1.2f;
    public const float LastSecondsSmallScale = 0.3f;
    public const float LastSecondsHoldSecs = 0.1f;

    private static readonly string[] LastSecondsTexts = ["0", "1", "2", "3", "4", "5"];

    public GameObject _timerObj = null!;
    public Text _timerTxt = null!;
    public GameObject _lastSecondsObj = null!;
    public Text _lastSecondsTxt = null!;
    public Color _lastSecondsColor = Color.Red;
    public int _lastMinute = -1;
    public int _lastSecond = -1;

    /// <summary>"mm:ss" for every whole second a level can show, made at load.</summary>
    private string[] _timerTexts = [];
    private Action _shrinkLastSeconds = null!, _hideLastSeconds = null!;

    public void ShowTimer(bool show) => _timerObj.SetActive(show);

    /// <summary>Makes the timer's texts for levels up to <paramref name="levelTime"/> seconds long.</summary>
    public void PrepareTimerTexts(float levelTime)
    {
        _timerTexts = new string[(int)MathF.Ceiling(levelTime) + 1];
        for (var s = 0; s < _timerTexts.Length; s++) _timerTexts[s] = MinutesAndSeconds(s);
    }

    /// <summary>Does nothing while the shown minute and second stay the same.</summary>
    public void UpdateTimerTxt(float timeLeft)
    {
        var total = (int)MathF.Round(timeLeft);
        var (minutes, seconds) = (total / 60, total % 60);
        if (minutes == _lastMinute && seconds == _lastSecond) return;
        (_lastMinute, _lastSecond) = (minutes, seconds);
        if (minutes == 0 && seconds <= LastSeconds) BeatLastSecond(seconds);
        _timerTxt.Value = total < _timerTexts.Length ? _timerTexts[total] : MinutesAndSeconds(total);
    }

    /// <summary>The beat climbs a little with each of the last seconds.</summary>
    public const float BeatPitchStep = 0.06f;

    /// <summary>The last seconds beat in red; with reduced motion they only show big, steadily, with no flash or swell.</summary>
    private void BeatLastSecond(int seconds)
    {
        Core.CoreGameManager.Instance?.SoundManager.Play(Core.SoundRef.Arena_TimerBeat, 1f + BeatPitchStep * (LastSeconds - seconds));
        _lastSecondsObj.SetActive(true);
        _lastSecondsTxt.Value = LastSecondsTexts[seconds];
        var big = _lastSecondsTxt.Transform;
        big.KillTweens();
        if (World.Screen.ReducedMotion)
        {
            big.LocalScale = Vector3.One;
            ShrinkLastSeconds();
            return;
        }
        World.Tweens.Color(_timerTxt, _lastSecondsColor, BeatSecs).SetLoops(2, LoopType.Yoyo);
        _timerTxt.Transform.TweenScale(BeatScale, BeatSecs).SetLoops(2, LoopType.Yoyo);
        big.LocalScale = new Vector3(LastSecondsSmallScale);
        big.TweenScale(1f, BeatSecs).OnComplete(_shrinkLastSeconds);
    }

    private void ShrinkLastSeconds() =>
        _lastSecondsTxt.Transform.TweenScale(LastSecondsSmallScale, BeatSecs).SetDelay(LastSecondsHoldSecs)
            .OnComplete(_hideLastSeconds);

    private static string MinutesAndSeconds(int total) =>
        (total / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (total % 60).ToString("00", CultureInfo.InvariantCulture);
}
