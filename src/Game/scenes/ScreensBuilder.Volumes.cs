/*
 * Builds the volume part of the settings as one section of four rows: three sliders and a sound
 * switch. Each control is handed to the CanvasManager, and only the switch gets its listener here,
 * so the sliders' values and reactions are left to the code that reads those properties.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Ui;

namespace Scenes;

public static partial class ScreensBuilder
{
    private static readonly Vector2 VolumeSliderSize = new(380f, 44f);

    /// <summary>The volumes: a slider each for the master, the music and the effects, and the switch that mutes them all.</summary>
    private static RectTransform VolumeSection(Transform column, ScreensContent content, CanvasManager manager)
    {
        var section = Section(column, "VolumeSection");
        manager.MasterSlider = VolumeRow(section, "Master", EnumTextType.MenuSettings_VolumeMaster, content);
        manager.MusicSlider = VolumeRow(section, "Music", EnumTextType.MenuSettings_VolumeMusic, content);
        // Despite its general name, VolumeSlider is the effects slider; the overall volume is
        // MasterSlider.
        manager.VolumeSlider = VolumeRow(section, "Effects", EnumTextType.MenuSettings_VolumeEffects, content);

        var sound = SettingRow(section, "SoundRow", EnumTextType.MenuSettings_Sound, content);
        // Half the height as corner radius rounds the ends fully. The pill starts in the colour
        // that Build also gives the manager as SoundOn.
        var pill = ScreenStyle.Panel(sound, "SoundToggle", ChoiceSize, content.SuccessColor, ChoiceSize.Y / 2f, new Vector2(1f, 0.5f), Vector2.Zero);
        manager.SoundIcon = pill;
        manager.SoundLabel = ScreenStyle.Label(pill.Transform, "SoundText", "", 46f, Color.White);
        pill.GameObject.AddComponent<Button>().OnClick.AddListener(manager.ClickSound);
        return Fitted(section);
    }

    private static Slider VolumeRow(Transform section, string name, EnumTextType label, ScreensContent content)
    {
        var row = SettingRow(section, name + "Row", label, content);
        var slider = UiFactory.Slider(row, name + "Slider", VolumeSliderSize);
        ScreenStyle.Place(slider.GetComponent<RectTransform>()!, new Vector2(1f, 0.5f), new Vector2(-30f, 0f));
        // The colouring relies on UiFactory.Slider supplying an Image on the slider, its fill and
        // its handle; without one of them this throws while the screens are being built.
        slider.GetComponent<Image>()!.Color = content.TrackColor;
        slider.FillRect!.GameObject.GetComponent<Image>()!.Color = content.SecondaryColor;
        slider.HandleRect!.SizeDelta = new Vector2(72f, 28f);
        slider.HandleRect.GameObject.GetComponent<Image>()!.Color = content.AccentColor;
        return slider;
    }
}
