/*
 * Follows the game through its screens: loading, start, tutorial, end screen and on to the next
 * game or run. The tests tap real buttons or call the UI manager, then compare what shows, whether
 * the hub runs or is paused, and the recorded events and manager calls. Screens count as closed at
 * once, but their objects stay active until their fade is over, so several tests run the host
 * before looking at them. Saving is checked by loading a second world on the same folder.
 */
using Core;
using Engine;
using Game.Tests.core;
using Game.Tests.data;

namespace Game.Tests.presentation;

[Collection(HubCollection.Name)]
public sealed class ScreensFlowTests : TempFolderTest
{
    /// <summary>
    /// Loads the game and runs it until the loading screen is gone, giving up after 600 frames.
    /// </summary>
    private static HubWorld ShowingStartScreen(bool isDevelopment = true, string? folder = null)
    {
        var game = new HubWorld(isDevelopment, folder).Loaded();
        Assert.True(game.Host.RunUntil(() => game.Loading is null, 600), "the loading screen never went away");
        return game;
    }

    private static Scene SceneOf(HubWorld game) => game.Hub.GameObject.Scene!;

    [Theory]
    [InlineData(TutoType.Tap, true)] // level 1: the hint holds the game until its button
    [InlineData(TutoType.Disabled, false)] // no hint: play starts the real game at once
    public void The_start_screen_holds_the_game_until_play_and_the_tutorial_until_its_button(TutoType tuto, bool hintShows)
    {
        var game = ShowingStartScreen();
        var ui = game.Hub.UIManager;
        // Set before Play is tapped, because that tap decides whether the hint shows.
        ui.CanvasManager.TypeTuto = tuto;
        Assert.Equal(1, game.Hub.RealLevel);
        Assert.False(game.Hub.IsGameRunning);
        Assert.Equal("showing start screen", game.Hub.StoppedAt);
        // Events are counted from here, so those sent while loading do not matter and the refused
        // second start screen can be seen to send none.
        var sent = game.Events.Calls.Count;
        Assert.False(ui.ShowStartScreen(), "a second start screen while one shows");
        Assert.Equal(sent, game.Events.Calls.Count);

        ScreenTaps.Tap(game.Host, SceneOf(game), ScreenTaps.PlayButton);

        Assert.False(ui.IsShowingStartScreen);
        Assert.Equal(hintShows, game.Hub.TutoManager.IsShowingTutorialPopup);
        Assert.Equal(!hintShows, game.Hub.IsGameRunning);
        if (hintShows)
        {
            Assert.Equal("game paused or tuto", game.Hub.StoppedAt);
            ScreenTaps.Tap(game.Host, SceneOf(game), ScreenTaps.GotItButton);
        }
        Assert.True(game.Hub.IsGameRunning, game.Hub.StoppedAt);
        // Both cases end with the same three events in the same order, whether or not the hint
        // came in between.
        Assert.Equal(["exit_menu(core_start_screen)", "start_level", "current_user_status"], game.Events.Calls.Skip(sent));
        // Gives both screens time to fade out, after which their objects must be inactive.
        game.Host.RunSeconds(0.5f);
        Assert.False(ui.CanvasManager.StartObjectSpawned!.ActiveSelf, "the start screen never went away");
        Assert.False(ui.CanvasManager.TutoObjectSpawned!.ActiveSelf, "the tutorial never went away");
    }

    [Fact]
    public void The_start_screen_takes_a_click_while_the_loading_screen_fades()
    {
        var game = new HubWorld().Loaded();
        // Stops at whichever comes first: Play taking clicks or the loading screen being gone. The
        // next check tells which one it was.
        Assert.True(game.Host.RunUntil(() => game.Hub.UIManager.CanvasManager.TakesPlayClick() || game.Loading is null, 600));
        Assert.True(game.Loading is { IsLoadingScene: true }, "Play took no click until the loading screen had faded out");

        ScreenTaps.Tap(game.Host, SceneOf(game), ScreenTaps.PlayButton);

        Assert.False(game.Hub.UIManager.IsShowingStartScreen, "the click on Play was lost under the fading loading screen");
    }

    [Fact]
    public void Closing_the_tutorial_when_it_is_not_shown_starts_nothing_again()
    {
        var game = new HubWorld().Playing(); // the tutorial's button pressed once
        var started = game.Events.Calls.Count(c => c == "start_level");

        game.Hub.UIManager.CanvasManager.HideTuto(); // a second press as it fades out
        // The pause makes a wrong restart visible: closing the hidden tutorial again must not
        // resume the game.
        game.Hub.TogglePause(true, false);
        game.Hub.UIManager.CanvasManager.HideTuto(); // or one while a pause holds the game

        Assert.Equal(started, game.Events.Calls.Count(c => c == "start_level"));
        Assert.Single(game.Manager.Calls, c => c == "OnRealGameStarts");
        Assert.True(game.Hub.IsPaused);
    }

    [Theory]
    [InlineData(true, 2)] // shown for a frame: saved, the next run opens level 2
    [InlineData(false, 1)] // closed in the frame it opened: nothing saved
    public void The_end_screen_pauses_and_saves_a_frame_later_for_the_next_run(bool stayUp, int nextLevel)
    {
        var first = new HubWorld(isDevelopment: false, dataDirectory: Folder).Playing();
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.Score, 40);
        // Completing level 1 unlocks level 2 before the end screen opens, which is why the
        // screen's title is checked against level 1.
        first.Hub.CompletedLevel();
        var sent = first.Events.Calls.Count;

        first.Hub.UIManager.ShowDeathScreen(true);

        var canvas = first.Hub.UIManager.CanvasManager;
        // The pause takes effect in the call itself; the save waits for the next frame.
        Assert.True(first.Hub.IsPaused);
        Assert.True(first.Hub.UIManager.IsShowingDeathScreen);
        Assert.True(canvas.EndSuccessObject!.ActiveSelf);
        Assert.False(canvas.EndFailureObject!.ActiveSelf);
        Assert.Equal("40", canvas.EndScoreText!.Value);
        Assert.Equal(InfoText.GetTextLocalizedFrom(EnumTextType.ScreenStartGame_Title, "1"), canvas.EndLevelText!.Value); // the level played, not the one unlocked
        // One frame is enough for the save. Hiding the screen before any frame has run cancels it,
        // which leaves the next run at level 1 with a score of 0.
        if (stayUp) first.Host.RunFrame();
        else first.Hub.UIManager.HideDeathScreen();
        Assert.Equal(stayUp ? ["enter_menu(core_end_screen)"] : ["enter_menu(core_end_screen)", "exit_menu(core_end_screen)"], first.Events.Calls.Skip(sent));

        var next = new HubWorld(isDevelopment: false, dataDirectory: Folder).Loaded();
        Assert.Equal(nextLevel, next.Hub.RealLevel);
        // Read after the second world has loaded, so the score comes from what was stored in the
        // folder and not from the first game.
        Assert.Equal(stayUp ? 40f : 0f, InfoGamestat.GetValueCurrentPersistent(EnumGamestatTypeStd.Score));
    }

    [Fact]
    public void A_failed_level_shows_the_retry_side_and_its_button_closes_the_screen()
    {
        var game = new HubWorld().Playing();
        game.Hub.FailedLevel();
        game.Hub.UIManager.ShowDeathScreen(false);
        var canvas = game.Hub.UIManager.CanvasManager;
        Assert.True(canvas.EndFailureObject!.ActiveSelf);
        Assert.False(canvas.EndSuccessObject!.ActiveSelf);
        // Lets the end screen come in before its button is tapped.
        game.Host.RunSeconds(0.3f);

        ScreenTaps.Tap(game.Host, SceneOf(game), ScreenTaps.FailureButton);

        Assert.False(game.Hub.UIManager.IsShowingDeathScreen);
        game.Host.RunSeconds(0.5f);
        Assert.False(canvas.EndObjectSpawned!.ActiveSelf);
    }

    [Fact]
    public void A_level_end_while_the_player_is_not_playing_goes_straight_to_a_new_game()
    {
        var game = new HubWorld().Playing();
        // Tells the hub that nobody is playing, so the end screen is skipped and a new game
        // follows.
        game.Manager.PlayerPlaying = false;

        game.Hub.UIManager.ShowDeathScreen(false);
        game.Host.RunFrame();

        Assert.False(game.Hub.UIManager.CanvasManager.EndObjectSpawned!.ActiveSelf);
        // One call comes from the first start of the game and the second from the level end.
        Assert.Equal(["NewGame", "NewGame"], game.Manager.Calls.Where(c => c == "NewGame"));
        Assert.True(game.Hub.UIManager.IsShowingStartScreen);
    }

    [Fact]
    public void Without_an_end_screen_the_level_end_goes_straight_on_unpaused_and_unsaved()
    {
        var game = new HubWorld().Playing();
        // The object is removed before Init runs again, so the canvas manager sets itself up
        // without an end screen.
        game.Hub.UIManager.CanvasManager.EndObjectSpawned = null;
        game.Hub.UIManager.CanvasManager.Init(game.Hub);
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.Score, 40);

        game.Hub.UIManager.ShowDeathScreen(true);
        // The save would come a frame after the end screen opens, so two frames are enough for a
        // wrong one to show.
        game.Host.RunFrames(2);

        Assert.False(game.Hub.UIManager.IsShowingDeathScreen);
        Assert.False(game.Hub.IsPaused);
        // A save would have stored this game's values and cleared them.
        Assert.Equal(40f, HubWorld.Stat(EnumGamestatTypeStd.Score));
    }
}
