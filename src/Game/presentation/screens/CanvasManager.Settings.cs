using Engine;

namespace Core;

/// <summary>The settings window over a paused game: the volumes, the sound switch and the player's choices.</summary>
public sealed partial class CanvasManager
{
    public GameObject? SettingsScreen;

    /// <summary>The words of the key sounds while the sound is off.</summary>
    public SoundCaptions? Captions;

    /// <summary>The choices of the window, shown afresh whenever a setting changes.</summary>
    public readonly List<SettingChoice> SettingChoices = [];

    private ScreenFade? _settingsFade;
    private bool _pausedBeforeSettings;

    private SystemLanguage _shownLanguage;

    public PlayerSettings Settings => _game.Settings;

    private void InitSettings()
    {
        InitVolumes();
        Captions?.Init(_game);
        _shownLanguage = Settings.ShownLanguage;
        ApplyTexts();
        Settings.Changed += OnSettingsChanged;
    }

    /// <summary>Every fixed text of the game's scene in the language shown now.</summary>
    private void ApplyTexts()
    {
        foreach (var root in _game.GameObject.Scene!.RootObjects)
        {
            _localizedTexts.Clear();
            root.GetComponentsInChildren(_localizedTexts, includeInactive: true);
            foreach (var text in _localizedTexts) text.Apply();
        }
        ApplyVolumeTexts();
        foreach (var choice in SettingChoices) choice.Refresh();
        MenuStats?.ApplyTexts();
    }

    private void OnSettingsChanged()
    {
        if (Settings.ShownLanguage != _shownLanguage)
        {
            _shownLanguage = Settings.ShownLanguage;
            ApplyTexts();
            if (StartObjectSpawned is { ActiveSelf: true }) ShowStartLevel();
        }
        foreach (var choice in SettingChoices) choice.Refresh();
    }

    /// <summary>F11 and Alt+Enter switch full screen, as on most desktop games, and the choice is kept like the window's.</summary>
    private void StepWindowKeys()
    {
        var input = World.Input;
        var alt = input.IsKeyHeld(Key.LeftAlt) || input.IsKeyHeld(Key.RightAlt);
        if (input.IsKeyPressed(Key.F11) || (alt && input.IsKeyPressed(Key.Enter))) Settings.IsFullScreen = !Settings.IsFullScreen;
    }

    /// <summary>Pauses without freezing time; closing gives back whatever pause there was before (a tutorial's, an end screen's).</summary>
    public void ShowSettings()
    {
        if (_settingsFade is null || _settingsFade.IsShown) return;
        ShowVolumes();
        foreach (var choice in SettingChoices) choice.Refresh();
        _settingsFade.Show();
        _pausedBeforeSettings = _game.IsPaused;
        _game.TogglePause(true, false);
        _game.SoundManager.SetPaused(true);
        _game.EventManager.SendEnterMenuEvent(CoreUIManager.MenuSettings);
    }

    public void HideSettings()
    {
        if (_settingsFade is not { IsShown: true }) return;
        _settingsFade.Hide();
        _game.TogglePause(_pausedBeforeSettings, false);
        _game.SoundManager.SetPaused(false);
        _game.EventManager.SendExitMenuEvent(CoreUIManager.MenuSettings);
    }

    private void HideSettingsObject() => SettingsScreen?.SetActive(false);
}
