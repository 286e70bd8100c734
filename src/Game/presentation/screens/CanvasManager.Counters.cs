/*
 * Drives the score, coin and level numbers and the progress bar of the HUD. InitCounters wraps the
 * texts that exist in counters and, if asked, subscribes to four gamestats, whose handlers set the
 * properties here. Each setter stores the new value at once and only starts an animation;
 * StepCounters moves the animations on and has to be called with the frame's time. Coin changes
 * are held back while the pill waits for a coin flight, and OnDestroy undoes the subscriptions.
 */
using System.Numerics;
using Engine;
using Engine.Ui;

namespace Core;

/// <summary>The HUD counters: each new value is reached over <see cref="CounterSeconds"/> of game time.</summary>
public sealed partial class CanvasManager
{
    private const float CoinTurnDegrees = 1080f;

    public Text? _scoreText;
    public Text? _resourceText;
    public Image? _resourceImage;
    public Text? _levelCurrentText;
    public Text? _levelNextText;
    public Image? _progressFill;

    /// <summary>The HUD follows the gamestats' change events.</summary>
    public bool ListenToGameStats = true;

    /// <summary>When false, any level given shows the hub's real level instead.</summary>
    public bool DisplayRealLevel = true;

    public float CounterSeconds = 1f;

    /// <summary>How much larger a counter grows at the peak of the swell curve.</summary>
    public float CounterSwell = 0.05f;

    private int _score;
    private int _resources;
    private int _level;
    private float _progress;
    private HudCounter? _scoreCounter;
    private HudCounter? _resourceCounter;
    private HudCounter? _levelCounter;
    private HudCounter? _nextLevelCounter;
    private readonly HudBlend _progressBlend = new();
    /// <summary>
    /// The position in this array decides which event is used: 0 progress, 1 level, 2 score, 3
    /// coins. InitCounters and OnDestroy both rely on that order, so change them together.
    /// </summary>
    private InfoGamestat[] _followed = [];
    /// <summary>
    /// Flat at 0 until InitCounters puts the game's curve in its place.
    /// </summary>
    private AnimationCurve _swellCurve = AnimationCurve.Linear(0f, 0f, 1f, 0f);

    public int Score
    {
        get => _score;
        set
        {
            // Starts from the last target, not from the number on screen: going from 10 to 20 and
            // then set to 35 midway, the count restarts at 20. The old value must be read before
            // it is overwritten.
            Animate(_scoreCounter, _score, value);
            _score = value;
        }
    }

    public int Resources
    {
        get => _resources;
        set
        {
            Animate(_resourceCounter, _resources, value);
            _resources = value;
        }
    }

    public int Level
    {
        get => _level;
        set
        {
            // Replaced before anything uses it, so the getter returns the real level too: with
            // RealLevel 12, setting 3 sends the two counters to 12 and 13.
            if (!DisplayRealLevel) value = _game.RealLevel;
            Animate(_levelCounter, _level, value);
            Animate(_nextLevelCounter, _level + 1, value + 1);
            _level = value;
        }
    }

    public float Progress
    {
        get => _progress;
        set
        {
            // A blend under way goes on from the fill now shown, so the bar does not jump: set to
            // 0.8 while passing 0.4 on the way to 0.6, it runs from 0.4 to 0.8.
            var from = _progressBlend.IsRunning && _progressFill is not null ? _progressFill.FillAmount : _progress;
            _progressBlend.Start(from, value);
            _progress = value;
        }
    }

    /// <summary>
    /// Needs _game to be set already. ListenToGameStats is read only here, so changing it later
    /// neither adds nor removes a subscription.
    /// </summary>
    private void InitCounters()
    {
        _swellCurve = _game.CurveManager.curveShakeCam;
        _scoreCounter = Counter(_scoreText);
        _resourceCounter = Counter(_resourceText);
        _levelCounter = Counter(_levelCurrentText);
        _nextLevelCounter = Counter(_levelNextText);
        if (!ListenToGameStats) return;
        _followed = [Stat(EnumGamestatTypeStd.LevelProgress), Stat(EnumGamestatTypeStd.Level), Stat(EnumGamestatTypeStd.Score), Stat(EnumGamestatTypeStd.SoftCurrency)];
        _followed[0].OnValueCurrentChanged += OnProgressChanged;
        _followed[1].OnValueCurrentPersistentChanged += OnLevelChanged;
        _followed[2].OnValueCurrentChanged += OnScoreChanged;
        // The coins held are the persistent value: the current one starts again at each game.
        _followed[3].OnValueCurrentPersistentChanged += OnResourcesChanged;
    }

    protected override void OnDestroy()
    {
        // Empty when the counters were never set up or do not listen, and there is then nothing to
        // undo. Otherwise the stats would keep calling a destroyed manager.
        if (_followed.Length == 0) return;
        _followed[0].OnValueCurrentChanged -= OnProgressChanged;
        _followed[1].OnValueCurrentPersistentChanged -= OnLevelChanged;
        _followed[2].OnValueCurrentChanged -= OnScoreChanged;
        _followed[3].OnValueCurrentPersistentChanged -= OnResourcesChanged;
    }

    private static InfoGamestat Stat(EnumGamestatTypeStd type) => InfoGamestat.GetGameStat(type);

    private void OnProgressChanged(float oldVal_, float newVal_) => Progress = newVal_;
    private void OnLevelChanged(float oldVal_, float newVal_) => Level = (int)newVal_;
    private void OnScoreChanged(float oldVal_, float newVal_) => Score = (int)newVal_;
    private void OnResourcesChanged(float oldVal_, float newVal_)
    {
        // A change skipped here is not lost, because UpdatePill reads the persistent value itself
        // when the coins land.
        if (!IsPillWaiting) Resources = (int)newVal_;
    }

    private static HudCounter? Counter(Text? text) => text is null ? null : new HudCounter(text);

    /// <summary>Starts over from <paramref name="from"/>: a count still under way stops where it is.</summary>
    private static void Animate(HudCounter? counter, int from, int to) => counter?.Animate(from, to);

    private void StepCounters(float dt)
    {
        _scoreCounter?.Step(dt, CounterSeconds, CounterSwell, _swellCurve);
        _levelCounter?.Step(dt, CounterSeconds, CounterSwell, _swellCurve);
        _nextLevelCounter?.Step(dt, CounterSeconds, CounterSwell, _swellCurve);
        if (_resourceCounter is { IsRunning: true } coins)
        {
            // Taken before the step, so that comparing afterwards tells whether this step changed
            // the number; the sound then plays once per new number, not once per frame.
            var shown = coins.Text.Value;
            coins.Step(dt, CounterSeconds, CounterSwell, _swellCurve);
            // The texts of counts are made once, so a new count is a new string.
            if (!ReferenceEquals(shown, coins.Text.Value)) _game.SoundManager.Play(SoundRef.Core_GatherRuby1);
            // The picture is at 540 degrees at T = 0.5 and at 1080 at T = 1, which is three whole
            // turns, so it ends upright.
            if (_resourceImage is not null) _resourceImage.Transform.LocalEulerAngles = new Vector3(0f, 0f, Mathf.SmoothStep(0f, CoinTurnDegrees, coins.T));
        }
        // The blend moves on only when there is a bar to fill; without one, Progress still stores
        // its value.
        if (_progressBlend.IsRunning && _progressFill is not null) _progressFill.FillAmount = _progressBlend.Step(dt, CounterSeconds);
    }
}
