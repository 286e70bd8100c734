/*
 * Holds the admin screen's state and drives it each frame. Init takes the hub, decides from the
 * build kind and settings what may be shown, and brings switches, read-outs and floating button
 * into line. From then on Update watches for the tap pattern, screen size changes and read-outs
 * switched elsewhere, and refreshes the log and event lists. ShowAdminWindow and ShowPopup switch
 * between open panel and floating button, while ShowTab picks the page. The page objects and
 * controls must be assigned before Init runs.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Ui;
using ScriptsCore.UI;

namespace Admin;

/// <summary>
/// The developer's panel over a running game: six tabs (information and actions, logs, a custom page,
/// tweakables, gamestat overrides, the run's telemetry events), opened from its floating button or a pattern of taps near the bottom corners.
/// </summary>
public sealed partial class AdminScreenManager : Component, IUpdate
{
    public enum TabType
    {
        AdminTab = 0,
        LogsTab = 1,
        CustomTab = 2,
        TweakableTab = 3,
        GameStatsTab = 4,
        EventsTab = 5,
    }

    public CoreData coreData = null!;
    /// <summary>
    /// Null until Init; Update does nothing before that.
    /// </summary>
    private CoreGameManager? _coreGame;
    public GameObject _fpsText = null!;
    public GameObject _memoryText = null!;
    public bool _allowPanelDisplay = true;
    public bool _showAdminButton;
    public bool _enableShortcut;
    [Tweakable] public float _maxTimeBetweenShortcutTaps = 0.6f;
    /// <summary>
    /// Fractions of the screen's width and height, tapped in this order: twice near one side, then
    /// twice near the other. AdminScreenBuilder replaces the list with the content's own.
    /// </summary>
    public List<Vector2> _shortcutTapPositions = [new(0.1f, 0.1f), new(0.1f, 0.1f), new(0.9f, 0.1f), new(0.9f, 0.1f)];
    private float _lastTapTime;
    private bool _firstShortcutTap = true;
    private int _shortcutTapIndex;
    public CanvasGroup _adminWindowCanvasGroup = null!;
    public AdminPopup _popupManager = null!;
    public GameObject _logTab = null!, _infoTab = null!, _customTab = null!, _gameStatsTab = null!, _tweakableTab = null!, _eventsTab = null!;
    public Image _logButton = null!, _tweakableButton = null!, _infoButton = null!, _customButton = null!, _gameStatsButton = null!, _eventsButton = null!;
    public EventListView _eventListView = null!;
    public Color _selectedTabColor = UiFactory.ControlColor;
    public Color _unselectedTabColor = UiFactory.TrackColor;
    public ToggleButton _fpsToggle = null!, _memoryToggle = null!, _shortcutToggle = null!, _adminScreenVisibilityButtonToggle = null!;
    public bool _fpsOn;
    public bool _memoryOn;
    public Text _buildVersion = null!;
    public Text _isReleaseText = null!;
    public DebugLogManager _debugLogManager = null!;
    public GameObject _gameStatOverrideTemplate = null!;
    public GameObject _ScrollViewContent = null!;
    /// <summary>
    /// Kept in step with the panel's canvas group by ShowAdminWindow and ShowPopup; the log and
    /// event lists are rewritten only while it is true.
    /// </summary>
    public bool IsPanelOpen;
    private TabType _currentTab;

    /// <summary>Opens the panel as soon as loading ends, for a developer who asked for it on the command line.</summary>
    public bool _openWhenLoaded;
    /// <summary>
    /// The screen size last seen, compared in Update to notice a resize or rotation.
    /// </summary>
    private (int Width, int Height) _viewport;

    public TabType CurrentTab => _currentTab;

    /// <summary>The tab pages and their buttons, in <see cref="TabType"/> order.</summary>
    private ReadOnlySpan<(GameObject Page, Image Button)> Tabs =>
        new[] { (_infoTab, _infoButton), (_logTab, _logButton), (_customTab, _customButton), (_tweakableTab, _tweakableButton), (_gameStatsTab, _gameStatsButton), (_eventsTab, _eventsButton) };

    public void Init(CoreGameManager coreGameManager)
    {
        _coreGame = coreGameManager;
        coreData = coreGameManager.CoreData;
        IsPanelOpen = false;
        // A release build has no admin screen, whatever the scene says.
        if (coreGameManager.GameOptions.isRelease) (_allowPanelDisplay, _showAdminButton, _openWhenLoaded) = (false, false, false);
        // The builder leaves the object inactive, so this is where the screen comes alive or stays
        // off.
        GameObject.SetActive(_allowPanelDisplay);
        // Overwrites any earlier value: the shortcut starts enabled wherever the panel is allowed.
        _enableShortcut = _allowPanelDisplay;
        if (_allowPanelDisplay)
        {
            _debugLogManager.Init();
            TweakableManager.inst?.AddBehaviour(this);
        }

        // Has to come before ShowPopup below, which uses the canvas group fetched here.
        _popupManager.Init();
        _adminScreenVisibilityButtonToggle.State = _showAdminButton;
        _shortcutToggle.State = _enableShortcut;
        // Three cases: the button is shown; only the shortcut is left, so the button is off but
        // the read-outs keep their settings; or neither is available, as in a release build, and
        // the read-outs go off too.
        if (_showAdminButton) ShowPopup();
        else if (_enableShortcut) _popupManager.GameObject.SetActive(false);
        else
        {
            _fpsOn = _memoryOn = false;
            _popupManager.GameObject.SetActive(false);
        }
        _fpsToggle.State = _fpsOn;
        _fpsText.SetActive(_fpsOn);
        _memoryToggle.State = _memoryOn;
        _memoryText.SetActive(_memoryOn);

        var options = coreGameManager.GameOptions;
        _buildVersion.Value = "Version : " + options.SaveVersion;
        _isReleaseText.Value = "Is release ? " + (options.isRelease ? "Yes" : "No");
        // Runs once the State of all four switches is set above, so each starts from its final
        // value.
        foreach (var toggle in (ReadOnlySpan<ToggleButton>)[_fpsToggle, _memoryToggle, _shortcutToggle, _adminScreenVisibilityButtonToggle]) toggle.InitToggle();
        BuildGameStatOverrides();
        // Recorded here so that the first Update does not take the starting size for a change.
        _viewport = (World.Screen.Width, World.Screen.Height);
    }

    public void Update()
    {
        if (_coreGame is null) return;
        if (_openWhenLoaded && !_coreGame.Loader.IsLoading)
        {
            // Cleared first, so the panel opens by itself only once and stays closed after the
            // developer closes it.
            _openWhenLoaded = false;
            ShowAdminWindow();
        }
        if (_enableShortcut) UpdateShortcut();
        if (_viewport != (World.Screen.Width, World.Screen.Height))
        {
            _viewport = (World.Screen.Width, World.Screen.Height);
            _popupManager.OnViewportDimensionsChanged();
        }
        // Called even with the logs tab hidden, because it also refreshes the badge on the
        // floating button; the argument only decides whether the rows may be rewritten.
        if (_allowPanelDisplay) _debugLogManager.DoUpdate(IsPanelOpen && _currentTab == TabType.LogsTab);
        if (_allowPanelDisplay && IsPanelOpen && _currentTab == TabType.EventsTab) _eventListView.DoUpdate(_coreGame._eventManager._gameEventSender);
        // The read-outs also answer their keys (F2, F3): the switches show what is on screen.
        Follow(_fpsToggle, ref _fpsOn, _fpsText);
        Follow(_memoryToggle, ref _memoryOn, _memoryText);
    }

    private static void Follow(ToggleButton toggle, ref bool isOn, GameObject readout)
    {
        // The read-out's real state wins. ToggleFps and ToggleMemory change flag and object
        // together, so a difference here means the read-out was switched from elsewhere.
        if (readout.ActiveSelf == isOn) return;
        toggle.State = isOn = readout.ActiveSelf;
        toggle.InitToggle();
    }

    /// <summary>
    /// Undoes the registration made in Init, so the tweakable manager does not keep a destroyed
    /// screen.
    /// </summary>
    protected override void OnDestroy() => TweakableManager.inst?.RemoveBehaviour(this);

    public void ShowAdminWindow()
    {
        IsPanelOpen = true;
        (_adminWindowCanvasGroup.Alpha, _adminWindowCanvasGroup.BlocksRaycasts) = (1f, true);
        _popupManager.Hide();
        // Each opening starts on the information tab, whatever tab was shown last.
        ShowTab(TabType.AdminTab);
    }

    public void ShowPopup()
    {
        IsPanelOpen = false;
        (_adminWindowCanvasGroup.Alpha, _adminWindowCanvasGroup.BlocksRaycasts) = (0f, false);
        // With the button disabled, closing leaves nothing on screen and the tap pattern, if
        // enabled, is the way back in.
        if (_showAdminButton) _popupManager.Show();
    }

    public void ShowInfoTab() => ShowTab(TabType.AdminTab);
    public void ShowLogTab() => ShowTab(TabType.LogsTab);
    public void ShowCustomTab() => ShowTab(TabType.CustomTab);
    public void ShowTweakableTab() => ShowTab(TabType.TweakableTab);
    public void ShowGameStatsTab() => ShowTab(TabType.GameStatsTab);
    public void ShowEventsTab() => ShowTab(TabType.EventsTab);

    public void ShowTab(TabType tab)
    {
        // The property builds its array anew on each read, so it is read once for the whole loop.
        var tabs = Tabs;
        // The cast turns a negative value into a very large one, so a single comparison rejects
        // both -1 and 6; the current tab then stays as it is.
        if ((uint)tab >= (uint)tabs.Length) return;
        for (var i = 0; i < tabs.Length; i++)
        {
            tabs[i].Page.SetActive(i == (int)tab);
            tabs[i].Button.Color = i == (int)tab ? _selectedTabColor : _unselectedTabColor;
        }
        _currentTab = tab;
    }

    public void ToggleFps()
    {
        _fpsOn = !_fpsOn;
        _fpsText.SetActive(_fpsOn);
    }

    public void ToggleMemory()
    {
        _memoryOn = !_memoryOn;
        _memoryText.SetActive(_memoryOn);
    }

    public void ToggleShortcut()
    {
        _enableShortcut = !_enableShortcut;
        // Drops a half-entered pattern, so switching the shortcut back on starts from the first
        // tap.
        RestartShortcut();
    }

    public void ToggleAdminButtonVisibility()
    {
        if (_showAdminButton) _popupManager.Hide();
        _showAdminButton = !_showAdminButton;
        // Switching on only activates the object. Opening the panel made the button transparent,
        // and it becomes visible when ShowPopup closes the panel.
        _popupManager.GameObject.SetActive(_showAdminButton);
    }
}
