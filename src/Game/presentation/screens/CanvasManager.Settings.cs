using Engine;
using Engine.Ui;

namespace Core;

/// <summary>The settings window: the volume slider and the sound switch, shown over a paused game.</summary>
public sealed partial class CanvasManager
{
    public GameObject? SettingsScreen;
    public Slider? VolumeSlider;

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

    private void InitSettings()
    {
        _soundOnText = InfoText.GetTextLocalizedFrom(EnumTextType.MenuSettings_SoundOn);
        _soundOffText = InfoText.GetTextLocalizedFrom(EnumTextType.MenuSettings_SoundOff);
        VolumeSlider?.OnValueChanged.AddListener(OnVolumeChanged);
        ShowSound(_game.SaveManager.VolumeSFX);
    }

    /// <summary>Pauses without freezing time; closing gives back whatever pause there was before (a tutorial's, an end screen's).</summary>
    public void ShowSettings()
    {
        if (_settingsFade is null || _settingsFade.IsShown) return;
        ShowSound(_game.SaveManager.VolumeSFX);
        _settingsFade.Show();
        _pausedBeforeSettings = _game.IsPaused;
        _game.TogglePause(true, false);
        _game.EventManager.SendEnterMenuEvent(CoreUIManager.MenuSettings);
    }

    public void HideSettings()
    {
        if (_settingsFade is not { IsShown: true }) return;
        _settingsFade.Hide();
        _game.TogglePause(_pausedBeforeSettings, false);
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
