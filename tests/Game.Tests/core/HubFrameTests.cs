/*
 * Checks what the hub does in a frame and when it counts the game as running. The tests bring a
 * HubWorld to a chosen stage (bare, loaded or playing), change one thing, step the host and read
 * the hub's state, the stats or the calls recorded by the test manager and the event interceptor.
 * Stats are read through static access, so the class runs in the collection that forbids parallel
 * tests.
 */
using Core;

namespace Game.Tests.core;

[Collection(HubCollection.Name)]
public class HubFrameTests
{
    [Fact]
    public void Time_played_grows_only_while_the_game_runs_and_time_since_launch_always()
    {
        var game = new HubWorld().Loaded();
        game.Host.RunFrames(10);
        Assert.Equal(0f, HubWorld.Stat(EnumGamestatTypeStd.TimePlayedSecs));
        Assert.Equal(10 * HubWorld.Frame, HubWorld.Stat(EnumGamestatTypeStd.TimeSinceAppLaunchSecs), 4);

        game.Playing();
        // Read after Playing, which runs frames of its own while the loading screen fades. Playing
        // steps no frame after the play button, so the time played still stands at zero here.
        var launch = HubWorld.Stat(EnumGamestatTypeStd.TimeSinceAppLaunchSecs);
        game.Host.RunFrames(10);
        Assert.Equal(10 * HubWorld.Frame, HubWorld.Stat(EnumGamestatTypeStd.TimePlayedSecs), 4);

        game.Hub.TogglePause(true, false);
        game.Host.RunFrames(10);
        Assert.Equal(10 * HubWorld.Frame, HubWorld.Stat(EnumGamestatTypeStd.TimePlayedSecs), 4);
        // Ten frames in play and ten paused make 20 on this clock, while the time played stays at
        // ten frames, about 0.167 s.
        Assert.Equal(launch + 20 * HubWorld.Frame, HubWorld.Stat(EnumGamestatTypeStd.TimeSinceAppLaunchSecs), 4);
    }

    [Fact]
    public void Before_start_up_ends_and_while_the_loading_screen_fades_the_game_is_not_running()
    {
        var game = new HubWorld();
        // Stops on the first frame with a hub that belongs to this world; the singleton alone
        // could still name the hub of an earlier test.
        game.Host.RunUntil(() => CoreGameManager.Instance is { } hub && hub.GameObject.Scene?.World == game.World, 100);
        Assert.False(game.Hub.IsGameRunning);
        Assert.Equal("game loading", game.Hub.StoppedAt);

        game.Loaded();
        // Play is pressed without waiting for the loading screen to go, the wait that Playing
        // does, so the screen is what still holds the game back.
        game.Hub.UIManager.OnClickPlay_TitleScreen();
        game.Hub.UIManager.CanvasManager.HideTuto();
        Assert.False(game.Hub.IsGameRunning);
        Assert.Equal("instance null or loading", game.Hub.StoppedAt);
    }

    public enum Stop { None, Paused, PopUp, StartScreen, EndScreen, ManagerStopped }

    [Theory]
    [InlineData(Stop.None, true, "game running !")]
    [InlineData(Stop.Paused, false, "game paused or tuto")]
    [InlineData(Stop.PopUp, false, "showing popup")]
    [InlineData(Stop.StartScreen, false, "showing start screen")]
    [InlineData(Stop.EndScreen, false, "showing end screen")]
    [InlineData(Stop.ManagerStopped, false, "game not running")]
    public void StoppedAt_names_the_check_that_failed(Stop stop, bool running, string stoppedAt)
    {
        // Each case starts from a running game and switches one thing, so the text in StoppedAt
        // can come only from that check.
        var game = new HubWorld().Playing();
        var ui = game.Hub.UIManager;
        switch (stop)
        {
            case Stop.Paused: game.Hub.TogglePause(true, false); break;
            case Stop.PopUp: ui.IsShowingPopUp = true; break;
            case Stop.StartScreen: ui.IsShowingStartScreen = true; break;
            case Stop.EndScreen: ui.IsShowingDeathScreen = true; break;
            case Stop.ManagerStopped: game.Manager.Running = false; break;
        }

        Assert.Equal(running, game.Hub.IsGameRunning);
        Assert.Equal(stoppedAt, game.Hub.StoppedAt);
    }

    [Fact]
    public void Start_up_sends_the_telemetry_in_order_and_runs_the_first_new_game()
    {
        var game = new HubWorld(isDevelopment: false).Loaded();

        Assert.True(game.Hub._eventManager.IsRelease);
        // The whole list is compared, so an extra, missing or swapped event fails. The interceptor
        // is added while the scene is being built, which is why it catches the start-up events.
        Assert.Equal(["application_start", "current_user_status", "enter_menu(core_start_screen)"], game.Events.Calls);
        Assert.Equal(["NewGame"], game.Manager.Calls);
        Assert.Equal(1f, HubWorld.Stat(EnumGamestatTypeStd.NbGames));
        Assert.True(game.Hub.GameOptions.isRelease);
        Assert.True(game.Manager.GameCore == game.Hub);
    }

    [Fact]
    public void One_frame_runs_clocks_and_input_then_the_game_then_the_pools_and_the_HUD_and_the_last_input_step()
    {
        var game = new HubWorld().Playing();
        var hub = game.Hub;
        var input = hub.InputManager;
        var pool = hub.CoreData.GetSFXInfos(EffectType.FlyingText3D).pool!;
        var seen = new List<string>();
        // Taken once before both frames, so each game update compares its clock with the same
        // starting value.
        var played = HubWorld.Stat(EnumGamestatTypeStd.TimePlayedSecs);
        var text = hub.EffectManager.MakeNewEffectAndSetup(EffectType.FlyingText3D, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, "+1", Engine.Color.White, 40f, randomizePosition: false)!;
        game.Manager.DuringUpdate = () =>
        {
            seen.Add($"game: clock moved {HubWorld.Stat(EnumGamestatTypeStd.TimePlayedSecs) > played}, pointer held {input.IsHeldOneButton}, dragging {input.IsDragging}");
            // The second frame finds the text inactive and leaves here, so the expected list has
            // one line about the count, not two.
            if (!text.IsActive) return;
            text.SetActive(false, isFromPool: false); // released in the first frame only
            // The text was deactivated just above and yet the pool counts 1 active. The HUD
            // callback later in the frame sees 0, which places the pool's flush between the two.
            seen.Add($"game: text still counted out {pool.NbActive == 1}");
        };
        game.Manager.DuringUIUpdate = () => seen.Add($"hud: after the game {game.Manager.DoUpdates}, text flushed {pool.NbActive == 0}, dragging {input.IsDragging}");

        game.Host.Press(270f, 600f);
        game.Host.RunFrame();
        // Read after the first frame, so the HUD lines must show this number and then one more:
        // one game update per frame, done before the HUD.
        var frames = game.Manager.DoUpdates;
        game.Host.Release();
        game.Host.RunFrame();

        Assert.Equal([
            "game: clock moved True, pointer held True, dragging True",
            "game: text still counted out True",
            $"hud: after the game {frames}, text flushed True, dragging True",
            "game: clock moved True, pointer held False, dragging True", // the release ends the drag only after everything else
            $"hud: after the game {frames + 1}, text flushed True, dragging True",
        ], seen);
        Assert.False(input.IsDragging);
    }
}
