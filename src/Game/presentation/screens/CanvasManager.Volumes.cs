using Engine;
using Engine.Ui;

namespace Core;

/// <summary>The settings window's sound section: the master, music and effects sliders and the switch that mutes them all.</summary>
public sealed partial class CanvasManager
{
    /// <summary>The effects slider (the stored effects volume).</summary>
    public Slider? VolumeSlider;

    public Slider? MasterSlider;
    public Slider? MusicSlider;

    /// <summary>The sound switch: its picture takes the on or off colour and its label the matching word.</summary>
    public Image? SoundIcon;
    public Text? SoundLabel;
    public Color SoundOn = Color.Green;
    public Color SoundOff = Color.Gray;

    private string _soundOnText = "";
    private string _soundOffText = "";

    private void InitVolumes()
    {
        VolumeSlider?.OnValueChanged.AddListener(_game.SoundManager.OnChangeVolumeSFX);
        MusicSlider?.OnValueChanged.AddListener(_game.SoundManager.OnChangeVolumeMusic);
        MasterSlider?.OnValueChanged.AddListener(_game.SoundManager.OnChangeVolumeMaster);
    }

    private void ApplyVolumeTexts()
    {
        _soundOnText = InfoText.GetTextLocalizedFrom(EnumTextType.MenuSettings_SoundOn);
        _soundOffText = InfoText.GetTextLocalizedFrom(EnumTextType.MenuSettings_SoundOff);
        ShowVolumes();
    }

    /// <summary>Mutes or brings back every sound at once; the sliders keep their places for when it comes back.</summary>
    public void ClickSound()
    {
        _game.SoundManager.SetSoundOn(!_game.SaveManager.IsSoundOn);
        ShowVolumes();
    }

    private void ShowVolumes()
    {
        var save = _game.SaveManager;
        VolumeSlider?.SetValueWithoutNotify(save.VolumeSFX);
        MusicSlider?.SetValueWithoutNotify(save.VolumeMusic);
        MasterSlider?.SetValueWithoutNotify(save.VolumeMaster);
        var isOn = save.IsSoundOn;
        if (SoundIcon is not null) SoundIcon.Color = isOn ? SoundOn : SoundOff;
        if (SoundLabel is not null) SoundLabel.Value = isOn ? _soundOnText : _soundOffText;
    }
}
