using Engine;
using Engine.Ui;

namespace Core;

/// <summary>
/// The canvas of the screens and the HUD: start, tutorial, end and settings screens shown and hidden in
/// the order the level's life asks, and the counters that follow the gamestats. Every piece is made
/// at load by the scene; a screen left out is skipped.
/// </summary>
public sealed partial class CanvasManager : Component, IUpdate
{
    public GameObject CanvasObject = null!;
    public TutoType TypeTuto = TutoType.Tap;
    public float ScreenFadeSeconds = 0.22f;

    /// <summary>The level bar, coins and settings button across the top.</summary>
    public GameObject? HeaderBG;

    public GameObject? StartObjectSpawned;
    public GameObject? TutoObjectSpawned;
    public GameObject? EndObjectSpawned;

    /// <summary>The end screen's title and button for a lost and for a won level.</summary>
    public GameObject? EndFailureObject;
    public GameObject? EndSuccessObject;
    public Text? EndLevelText;
    public Text? EndScoreText;
    public GameObject? EndRecordObject;
    public Text? StartLevelText;

    /// <summary>The level's own name, and the card of what it brings in, shown only with a text.</summary>
    public Text? StartLevelNameText;
    public GameObject? StartRuleCard;
    public Text? StartRuleText;

    /// <summary>The start screen's Play button.</summary>
    public Button? PlayButton;

    /// <summary>What the start screen's wardrobe button opens; the game sets it.</summary>
    public Action? OnOpenWardrobe;

    /// <summary>Where the final ranking shows on the end screen.</summary>
    public RectTransform? EndRankingRoot;

    private CoreGameManager _game = null!;
    private ScreenFade? _startFade;
    private ScreenFade? _tutoFade;
    private ScreenFade? _endFade;
    private ScreenFade? _headerFade;
    private int _levelPlayed;
    private readonly List<LocalizedText> _localizedTexts = [];

    public void Init(CoreGameManager game_)
    {
        _game = game_;
        _startFade = Fade(StartObjectSpawned, AnimEventHidePlay);
        _tutoFade = Fade(TutoObjectSpawned, AnimEventHideTuto);
        _endFade = Fade(EndObjectSpawned, AnimEventHideEnd);
        _headerFade = Fade(HeaderBG, HideHeaderObject);
        _settingsFade = Fade(SettingsScreen, HideSettingsObject);
        TutoObjectSpawned?.SetActive(false);
        InitCounters();
        InitSettings();
        InitStats();
    }

    public void Reset()
    {
        Score = (int)InfoGamestat.GetValueCurrent(EnumGamestatTypeStd.Score);
        Level = _game.RealLevel;
        Progress = InfoGamestat.GetValueCurrent(EnumGamestatTypeStd.LevelProgress);
        if (!IsPillWaiting) Resources = (int)InfoGamestat.GetValueCurrentPersistent(EnumGamestatTypeStd.SoftCurrency);
        ResetStats();
    }

    /// <summary>Whether a click on the middle of Play would reach it now: the start screen is up and nothing lies over the button.</summary>
    public bool TakesPlayClick()
    {
        if (PlayButton is not { } play || _game is null || !_game.UIManager.IsShowingStartScreen || !play.GameObject.ActiveInHierarchy) return false;
        var rect = play.GetComponent<RectTransform>();
        var hit = rect is null ? null : World.Ui.HitTest(rect.ScreenRect.Center);
        return hit is not null && hit.Transform.IsChildOf(play.Transform) && play.IsInteractable;
    }

    public void ShowScreenPlay(bool show)
    {
        if (_startFade is null)
        {
            if (show) _game.UIManager.OnClickPlay_TitleScreen();
            ShowHeader(true);
            return;
        }
        if (!show)
        {
            _startFade.Hide();
            return;
        }
        ShowStartLevel();
        _startFade.Show();
        // The end screen before it hid the header.
        ShowHeader(true);
    }

    private void ShowStartLevel()
    {
        if (StartLevelText is not null) StartLevelText.Value = InfoText.GetTextLocalizedFrom(EnumTextType.ScreenStartGame_Title, HudCounter.TextOf(_game.RealLevel));
    }

    public void ShowHeader(bool show)
    {
        if (_headerFade is null || _headerFade.IsShown == show) return;
        if (show) _headerFade.Show();
        else _headerFade.Hide();
    }

    /// <summary>Answers whether an end screen shows; without one the end is closed at once.</summary>
    public bool ShowScreenEnd(bool show, bool success)
    {
        World.Log.Info(show ? "show end screen : True" : "show end screen : False");
        if (_endFade is null)
        {
            if (show) _game.UIManager.HideDeathScreen();
            else ShowHeader(true);
            return false;
        }
        ShowHeader(false);
        if (!show)
        {
            _endFade.Hide();
            return true;
        }
        EndFailureObject?.SetActive(!success);
        EndSuccessObject?.SetActive(success);
        if (EndLevelText is not null) EndLevelText.Value = InfoText.GetTextLocalizedFrom(EnumTextType.ScreenStartGame_Title, HudCounter.TextOf(_levelPlayed));
        if (EndScoreText is not null) EndScoreText.Value = HudCounter.TextOf(InfoGamestat.GetValueCurrent(EnumGamestatTypeStd.Score));
        // A record means something only for a level that was won.
        EndRecordObject?.SetActive(success && InfoGamestat.GetGameStat(EnumGamestatTypeStd.Score).IsNewMaxRecord);
        ShowLevelStory(success);
        _endFade.Show();
        return true;
    }

    /// <summary>
    /// After the play button: the tutorial, whose button starts the real game; without one the real game
    /// starts here, or nothing would ever lift the pause an earlier end screen left.
    /// </summary>
    public void ClickPlay()
    {
        _levelPlayed = _game.RealLevel;
        ShowScreenPlay(false);
        ShowHeader(true);
        if (TypeTuto != TutoType.Disabled && _tutoFade is not null) ShowTuto(true);
        else _game.OnRealGameStarts();
    }

    /// <summary>Told by the game before the start screen shows: the level's name and, at its first play, what it brings in.</summary>
    public void IntroduceLevel(string levelName, string? ruleCard)
    {
        if (StartLevelNameText is not null) StartLevelNameText.Value = levelName;
        StartRuleCard?.SetActive(ruleCard is not null);
        if (StartRuleText is not null) StartRuleText.Value = ruleCard ?? "";
    }

    public void OpenWardrobe() => OnOpenWardrobe?.Invoke();

    public void ClickContinue()
    {
        ShowScreenEnd(false, true);
        StartCoinFlight();
    }

    public void ShowTuto(bool show)
    {
        if (!show)
        {
            HideTuto();
            return;
        }
        _tutoFade?.Show();
        _game.TutoManager.ShowTutoPopup();
    }

    /// <summary>The tutorial's button: the real game starts.</summary>
    public void HideTuto()
    {
        if (!_game.TutoManager.IsShowingTutorialPopup) return;
        _tutoFade?.Hide();
        _game.TutoManager.OnHideCurrentTutoPopup();
        ShowHeader(true);
        _game.OnRealGameStarts();
    }

    public void AnimEventHidePlay() => StartObjectSpawned?.SetActive(false);
    public void AnimEventHideEnd() => EndObjectSpawned?.SetActive(false);
    public void AnimEventHideTuto() => TutoObjectSpawned?.SetActive(false);
    private void HideHeaderObject() => HeaderBG?.SetActive(false);

    public void Update()
    {
        StepCounters(World.Time.DeltaTime);
        StepLevelStory(World.Time.DeltaTime);
        StepCoinFlight(World.Time.DeltaTime);
        // The keys wait for the hub's start-up to hand the canvas its services.
        if (_game is null) return;
        StepWindowKeys();
        StepNavigation();
    }

    private ScreenFade? Fade(GameObject? screen, Action onHidden) => screen is null ? null : new ScreenFade(screen, ScreenFadeSeconds, onHidden);
}
