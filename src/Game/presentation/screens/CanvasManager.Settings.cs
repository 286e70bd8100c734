using Engine;
using Engine.Ui;

namespace Core;

/// <summary>The settings window over a paused game: the volumes, the sound switch and the player's choices.</summary>
public sealed partial class CanvasManager
{
    public GameObject? SettingsScreen;
    public Slider? VolumeSlider;

    /// <summary>The choices of the window, shown afresh whenever a setting changes.</summary>
    public readonly List<SettingChoice> SettingChoices = [];

    /// <summary>The sound switch: its picture takes the on or off colour and its label the matching word.</summary>
    public Image? SoundIcon;
    public Text? SoundLabel;
    public Color SoundOn = Color.Green;
    public Color SoundOff = Color.Gray;

    private ScreenFade? _settingsFade;
    private bool _isSoundOn = true;
    private bool _pausedBeforeSettings;
    private string _soundOnText = "";
    private string _soundOffText = "";

    private SystemLanguage _shownLanguage;

    public PlayerSettings Settings => _game.Settings;

    private void InitSettings()
    {
        VolumeSlider?.OnValueChanged.AddListener(OnVolumeChanged);
        _shownLanguage = Settings.ShownLanguage;
        ApplyTexts();
        Settings.Changed += OnSettingsChanged;
    }

    /// <summary>Every fixed text of the game's scene in the language shown now.</summary>
    private void ApplyTexts()
    {
        foreach (var root in _game.GameObject.Scene!.RootObjects)
        {
            root.GetComponentsInChildren(_localizedTexts, includeInactive: true);
            foreach (var text in _localizedTexts) text.Apply();
        }
        _soundOnText = InfoText.GetTextLocalizedFrom(EnumTextType.MenuSettings_SoundOn);
        _soundOffText = InfoText.GetTextLocalizedFrom(EnumTextType.MenuSettings_SoundOff);
        ShowSound(_game.SaveManager.VolumeSFX);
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
        ShowSound(_game.SaveManager.VolumeSFX);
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

    /// <summary>Sound fully on or off, applied to the mixer at once so the switch is heard when it is pressed.</summary>
    public void ClickSound() => SetVolume(_isSoundOn ? 0f : 1f);

    private void OnVolumeChanged(float volume) => SetVolume(volume);

    private void SetVolume(float volume)
    {
        _game.SoundManager.OnChangeVolumeSFX(volume);
        ShowSound(volume);
    }

    private void ShowSound(float volume)
    {
        _isSoundOn = volume > 0f;
        VolumeSlider?.SetValueWithoutNotify(volume);
        if (SoundIcon is not null) SoundIcon.Color = _isSoundOn ? SoundOn : SoundOff;
        if (SoundLabel is not null) SoundLabel.Value = _isSoundOn ? _soundOnText : _soundOffText;
    }

    private void HideSettingsObject() => SettingsScreen?.SetActive(false);
}
