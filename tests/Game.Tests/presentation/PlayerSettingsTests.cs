/*
 * Covers the player's settings: stored between runs, applied at start-up, and changed from the
 * settings screen or by desktop keys. Tests about storage build worlds on the temporary folder of
 * the base class, so a second HubWorld on that folder stands for the next run. The others change a
 * setting in one world and look at the screen, haptics or texts it drives.
 */
using Engine;
using Engine.Ui;
using Game.Tests.core;
using Game.Tests.data;

namespace Game.Tests.presentation;

[Collection(HubCollection.Name)]
public sealed class PlayerSettingsTests : TempFolderTest
{
    /// <summary>
    /// Ends in a slash so that the row paths can be appended directly.
    /// </summary>
    private const string Choices = "Screens/SettingsScreen/Card/Face/Sections/Column0/";
    private const string LanguageChoice = Choices + "GameSection/LanguageRow/LanguageChoice";
    private const string FullScreenChoice = Choices + "GameSection/FullScreenRow/FullScreenChoice";
    private const string SettingsTitle = "Screens/SettingsScreen/Card/Face/Title/TitleText";

    [Fact]
    public void Every_choice_is_stored_and_applied_again_at_the_next_run()
    {
        var first = new HubWorld(isDevelopment: false, dataDirectory: Folder).Loaded();
        var settings = first.Hub.Settings;
        // Each value set here differs from its first-run default, so one that was not stored would
        // come back as the default and fail the comparison.
        settings.Language = SystemLanguage.French;
        settings.IsFullScreen = true;
        settings.IsVibrationOn = false;
        settings.IsColourBlindPalette = true;
        settings.IsReducedMotion = true;
        settings.TextScale = 1.5f;
        settings.IsPlayerOutline = true;
        settings.IsCaptionsOn = false;
        first.World.Prefs.Save(); // as the desktop does when the game exits

        var next = new HubWorld(isDevelopment: false, dataDirectory: Folder).Loaded();
        var again = next.Hub.Settings;
        Assert.Equal(SystemLanguage.French, again.Language);
        Assert.Equal((true, false, true, true, 1.5f, true, false),
            (again.IsFullScreen, again.IsVibrationOn, again.IsColourBlindPalette, again.IsReducedMotion, again.TextScale, again.IsPlayerOutline, again.IsCaptionsOn));
        Assert.True(next.World.Screen.ReducedMotion);
        // Applied at start-up, before any window is opened.
        Assert.True(next.World.Screen.FullScreen);
        Assert.False(next.World.Haptics.Enabled);
        Assert.Equal(1.5f, next.World.Ui.TextScale);
        // The title is read from the scene, which shows that the stored language reached the texts
        // and not just the settings object.
        Assert.Equal("Réglages", next.Hub.GameObject.Scene!.Find(SettingsTitle)!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_first_run_follows_the_device_language_and_keeps_vibration_and_captions_on()
    {
        var game = new HubWorld(isDevelopment: false, dataDirectory: Folder).Loaded();
        var settings = game.Hub.Settings;

        // Null means the player has chosen no language, which leaves the device's language in
        // force.
        Assert.Null(settings.Language);
        Assert.Equal((false, true, false, false, 1f, false, true),
            (settings.IsFullScreen, settings.IsVibrationOn, settings.IsColourBlindPalette, settings.IsReducedMotion, settings.TextScale, settings.IsPlayerOutline, settings.IsCaptionsOn));
        Assert.True(game.World.Haptics.Enabled);
    }

    [Fact]
    public void The_language_choice_turns_every_open_text_into_the_other_language_at_once_and_beats_the_device()
    {
        var game = new HubWorld(isDevelopment: false).Loaded();
        // With the device set to English, French can only come from the player's choice.
        game.Hub.CoreData.DeviceLanguage = SystemLanguage.English;
        Assert.True(game.Host.RunUntil(() => game.Loading is null, 600));
        var scene = game.Hub.GameObject.Scene!;
        game.Hub.UIManager.CanvasManager.ShowSettings();
        game.Host.RunSeconds(0.5f);

        // One tap steps the choice from English to French.
        ScreenTaps.Tap(game.Host, scene, LanguageChoice);

        Assert.Equal(SystemLanguage.French, game.Hub.Settings.Language);
        Assert.Equal("Réglages", scene.Find(SettingsTitle)!.GetComponent<Text>()!.Value);
        Assert.Equal("Français", scene.Find(LanguageChoice + "/ChoiceText")!.GetComponent<Text>()!.Value);
        // The start screen lies under the open settings, and its texts must change too, without
        // being reopened.
        Assert.Equal("Jouer", scene.Find("Screens/StartScreen/PlayButton/Face/Label")!.GetComponent<Text>()!.Value);
        // This text has the level number put into it, so it has to be built again in the new
        // language, not just looked up.
        Assert.Equal("Niveau 1", game.Hub.UIManager.CanvasManager.StartLevelText!.Value);
        Assert.Equal("Activé", game.Hub.UIManager.CanvasManager.SoundLabel!.Value);
    }

    [Theory]
    [InlineData(Key.F11, Key.None)]
    [InlineData(Key.Enter, Key.LeftAlt)]
    [InlineData(Key.Enter, Key.RightAlt)]
    public void Full_screen_follows_its_switch_and_the_desktop_keys(Key key, Key held)
    {
        var game = new HubWorld().Playing();
        var scene = game.Hub.GameObject.Scene!;

        // The Alt key must be down before Enter is seen, since Enter alone does not switch. F11
        // needs no held key, which Key.None stands for.
        if (held != Key.None) game.World.Input.KeyDown(held);
        game.World.Input.KeyDown(key);
        game.Host.RunFrame();
        Assert.True(game.World.Screen.FullScreen);
        Assert.True(game.Hub.Settings.IsFullScreen);
        // Only the press may toggle. If the release counted as well, full screen would be off
        // again after this frame.
        game.World.Input.KeyUp(key);
        game.Host.RunFrame();
        Assert.True(game.World.Screen.FullScreen, "letting go of the key switched it back");

        game.Hub.UIManager.CanvasManager.ShowSettings();
        game.Host.RunSeconds(0.5f);
        // Full screen was turned on by key, so one tap on the switch turns it off: both work on
        // the same state.
        ScreenTaps.Tap(game.Host, scene, FullScreenChoice);
        Assert.False(game.World.Screen.FullScreen);
    }

    [Fact]
    public void Enter_alone_does_not_switch_full_screen()
    {
        var game = new HubWorld().Playing();
        // The counterpart of the Alt+Enter cases: Enter also presses focused buttons, so without
        // Alt it must leave the window as it is.
        game.World.Input.KeyDown(Key.Enter);
        game.Host.RunFrame();
        Assert.False(game.World.Screen.FullScreen);
    }

    [Fact]
    public void With_vibration_off_no_pulse_is_played()
    {
        var game = new HubWorld().Playing();
        game.Hub.Settings.IsVibrationOn = false;
        game.World.Haptics.Play(HapticPulse.HeavyImpact);
        // Count goes up only for pulses really played, so the request made while vibration was off
        // leaves it at 0 and the next one makes it 1.
        Assert.Equal(0, game.World.Haptics.Count);
        game.Hub.Settings.IsVibrationOn = true;
        game.World.Haptics.Play(HapticPulse.HeavyImpact);
        Assert.Equal(1, game.World.Haptics.Count);
    }
}
