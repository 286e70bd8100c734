using Core;
using Game.Tests.core;

namespace Game.Tests.presentation;

[Collection(HubCollection.Name)]
public class SettingsScreenTests
{
    [Fact]
    public void The_volume_slider_sets_the_mixer_and_is_stored_and_the_window_pauses_while_open()
    {
        var game = new HubWorld().Playing();
        var scene = game.Hub.GameObject.Scene!;
        var sent = game.Events.Calls.Count;

        ScreenTaps.Tap(game.Host, scene, ScreenTaps.SettingsButton);
        Assert.True(game.Hub.IsPaused);
        game.Host.RunSeconds(0.5f);
        var slider = ScreenTaps.ScreenRect(scene, ScreenTaps.VolumeSlider);
        game.Host.Press(slider.X + slider.Width * 0.25f, slider.Center.Y);
        game.Host.RunFrame();
        game.Host.Release();
        game.Host.RunFrame();

        Assert.Equal(0.25f, game.Hub.SaveManager.VolumeSFX, 2);
        Assert.True(game.World.Audio.Mixer.GetFloat(SoundManager.ParamVolumeSFX, out var decibels));
        Assert.Equal(game.Hub.CurveManager.curveVolumeSliderToDB.Evaluate(game.Hub.SaveManager.VolumeSFX), decibels, 3);
        ScreenTaps.Tap(game.Host, scene, ScreenTaps.ResumeButton);
        Assert.False(game.Hub.IsPaused);
        Assert.True(game.Hub.IsGameRunning, game.Hub.StoppedAt);
        Assert.Equal(["enter_menu(settings)", "exit_menu(settings)"], game.Events.Calls.Skip(sent));
    }

    [Fact]
    public void The_sound_switch_reads_on_at_the_first_run_and_mutes_at_the_first_press()
    {
        var game = new HubWorld().Playing();
        var canvas = game.Hub.UIManager.CanvasManager;
        Assert.Equal(0.5f, game.Hub.SaveManager.VolumeSFX);
        Assert.Equal(InfoText.GetTextLocalizedFrom(EnumTextType.MenuSettings_SoundOn), canvas.SoundLabel!.Value);

        canvas.ClickSound();

        Assert.Equal(0f, game.Hub.SaveManager.VolumeSFX);
        Assert.Equal(InfoText.GetTextLocalizedFrom(EnumTextType.MenuSettings_SoundOff), canvas.SoundLabel.Value);
        Assert.Equal(0f, canvas.VolumeSlider!.Value);
    }

    [Fact]
    public void Closing_the_settings_over_the_tutorial_leaves_the_game_held()
    {
        var game = new HubWorld().Loaded();
        Assert.True(game.Host.RunUntil(() => game.Loading is null, 600));
        game.Hub.UIManager.OnClickPlay_TitleScreen();
        var canvas = game.Hub.UIManager.CanvasManager;

        canvas.ShowSettings();
        canvas.HideSettings();

        Assert.True(game.Hub.IsPaused);
        canvas.HideTuto();
        Assert.True(game.Hub.IsGameRunning, game.Hub.StoppedAt);
    }
}
