/*
 * Drives the settings window through simulated taps and slides and checks what they reach: the
 * stored preferences, the audio mixer, the pause state and the event calls. Each test builds its
 * own HubWorld and brings it to the state it needs. The restart test starts two worlds on one
 * temporary data folder, so the second reads what the first wrote. The last test opens the window
 * while the tutorial is up, to show that the two hold the game separately.
 */
using Core;
using Game.Tests.core;

namespace Game.Tests.presentation;

[Collection(HubCollection.Name)]
public class SettingsScreenTests
{
    [Theory]
    // slider, the mixer parameter it drives, where it is stored
    [InlineData(ScreenTaps.MasterSlider, SoundManager.ParamVolumeMaster, SaveManager.keySaveVolumeMaster)]
    [InlineData(ScreenTaps.MusicSlider, SoundManager.ParamVolumeMusic, SaveManager.keySaveVolumeMusic)]
    [InlineData(ScreenTaps.EffectsSlider, SoundManager.ParamVolumeSFX, SaveManager.keySaveVolumeSFX)]
    public void Each_volume_slider_sets_its_mixer_level_and_is_stored_and_the_window_pauses_while_open(string path, string parameter, string key)
    {
        var game = new HubWorld().WithOptions(o => o.isUseSaveManager = true).Playing();
        var scene = game.Hub.GameObject.Scene!;
        // Events sent while the game was starting are counted here, so Skip(sent) further down
        // leaves only those caused by the taps of this test.
        var sent = game.Events.Calls.Count;

        ScreenTaps.Tap(game.Host, scene, ScreenTaps.SettingsButton);
        Assert.True(game.Hub.IsPaused);
        game.Host.RunSeconds(0.5f);
        ScreenTaps.Slide(game.Host, scene, path, 0.25f);

        // The fallback of -1 lies outside the slider's range, so a key that was never written
        // fails here instead of passing as a quiet volume.
        Assert.Equal(0.25f, game.World.Prefs.GetFloat(key, -1f), 2);
        Assert.True(game.World.Audio.Mixer.GetFloat(parameter, out var decibels));
        // The expected level comes from the stored value and not from 0.25: the slide is only
        // checked to two decimals, and that slack would otherwise spoil the comparison to three
        // decimals.
        Assert.Equal(game.Hub.CurveManager.curveVolumeSliderToDB.Evaluate(game.World.Prefs.GetFloat(key, -1f)), decibels, 3);
        ScreenTaps.Tap(game.Host, scene, ScreenTaps.ResumeButton);
        Assert.False(game.Hub.IsPaused);
        Assert.True(game.Hub.IsGameRunning, game.Hub.StoppedAt);
        Assert.Equal(["enter_menu(settings)", "exit_menu(settings)"], game.Events.Calls.Skip(sent));
    }

    [Fact]
    public void The_sound_switch_reads_on_at_the_first_run_and_mutes_everything_leaving_the_sliders_where_they_are()
    {
        var game = new HubWorld().Playing();
        var scene = game.Hub.GameObject.Scene!;
        var canvas = game.Hub.UIManager.CanvasManager;
        var mixer = game.World.Audio.Mixer;
        Assert.True(game.Hub.SaveManager.IsSoundOn);
        Assert.Equal(InfoText.GetTextLocalizedFrom(EnumTextType.MenuSettings_SoundOn), canvas.SoundLabel!.Value);

        ScreenTaps.Tap(game.Host, scene, ScreenTaps.SettingsButton);
        game.Host.RunSeconds(0.5f);
        ScreenTaps.Tap(game.Host, scene, ScreenTaps.SoundSwitch);

        Assert.False(game.Hub.SaveManager.IsSoundOn);
        Assert.Equal(InfoText.GetTextLocalizedFrom(EnumTextType.MenuSettings_SoundOff), canvas.SoundLabel.Value);
        Assert.All(Enum.GetValues<Engine.MixerChannel>(), c => Assert.Equal(0f, mixer.Gain(c)));
        // Muting must not go through the sliders. They keep 0.5, 0.5 and 1 while every channel's
        // gain is zero, which is what lets the switch restore the sound without the player setting
        // anything again.
        Assert.Equal(0.5f, canvas.VolumeSlider!.Value);
        Assert.Equal(0.5f, canvas.MusicSlider!.Value);
        Assert.Equal(1f, canvas.MasterSlider!.Value);

        ScreenTaps.Tap(game.Host, scene, ScreenTaps.SoundSwitch);
        Assert.True(game.Hub.SaveManager.IsSoundOn);
        Assert.True(mixer.Gain(Engine.MixerChannel.Effects) > 0f);
    }

    [Fact]
    public void The_sliders_and_the_switch_come_back_as_they_were_left_at_the_next_start()
    {
        var folder = Directory.CreateTempSubdirectory("bb-volumes-").FullName;
        try
        {
            var first = new HubWorld(dataDirectory: folder).WithOptions(o => o.isUseSaveManager = true).Playing();
            var scene = first.Hub.GameObject.Scene!;
            ScreenTaps.Tap(first.Host, scene, ScreenTaps.SettingsButton);
            first.Host.RunSeconds(0.5f);
            ScreenTaps.Slide(first.Host, scene, ScreenTaps.MasterSlider, 0.8f);
            ScreenTaps.Slide(first.Host, scene, ScreenTaps.MusicSlider, 0.3f);
            ScreenTaps.Slide(first.Host, scene, ScreenTaps.EffectsSlider, 0.6f);
            ScreenTaps.Tap(first.Host, scene, ScreenTaps.SoundSwitch);
            first.World.Prefs.Save();  // as the desktop does when the game exits

            // A second world on the same folder stands for the next start. It shares nothing with
            // the first but the files, so the Save above has to come before it.
            var next = new HubWorld(dataDirectory: folder).WithOptions(o => o.isUseSaveManager = true).Playing();
            var canvas = next.Hub.UIManager.CanvasManager;
            next.Hub.UIManager.CanvasManager.ShowSettings();

            Assert.Equal(0.8f, canvas.MasterSlider!.Value, 2);
            Assert.Equal(0.3f, canvas.MusicSlider!.Value, 2);
            Assert.Equal(0.6f, canvas.VolumeSlider!.Value, 2);
            Assert.False(next.Hub.SaveManager.IsSoundOn);
            Assert.True(next.World.Audio.Mixer.Muted);
            // The mixer is muted, yet its music parameter still holds the level that belongs to
            // the slider at 0.3. The mute and the levels are restored independently.
            Assert.True(next.World.Audio.Mixer.GetFloat(SoundManager.ParamVolumeMusic, out var music));
            Assert.Equal(next.Hub.CurveManager.curveVolumeSliderToDB.Evaluate(canvas.MusicSlider.Value), music, 3);
        }
        finally
        {
            // Runs when an assertion fails too. The delete is recursive because the folder holds
            // saved files by then, and a plain delete throws on a folder that is not empty.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Closing_the_settings_over_the_tutorial_leaves_the_game_held()
    {
        // Stops at Loaded instead of Playing, so that the test presses play on the title screen
        // itself and meets the tutorial.
        var game = new HubWorld().Loaded();
        Assert.True(game.Host.RunUntil(() => game.Loading is null, 600));
        game.Hub.UIManager.OnClickPlay_TitleScreen();
        var canvas = game.Hub.UIManager.CanvasManager;

        canvas.ShowSettings();
        canvas.HideSettings();

        // Closing the settings gives up only their own hold on the game. The tutorial still has
        // its hold, and the game runs once HideTuto drops that as well.
        Assert.True(game.Hub.IsPaused);
        canvas.HideTuto();
        Assert.True(game.Hub.IsGameRunning, game.Hub.StoppedAt);
    }
}
