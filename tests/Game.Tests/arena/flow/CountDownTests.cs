/*
 * Runs the game headlessly and checks the stretch between the start screen and the start of play:
 * what the countdown shows, what stays hidden until it ends, and what slows, holds or drops it.
 * Each test builds its own FlowWorld, starts play with Playing where it needs to, then advances
 * the host by frames or seconds and reads the HUD. The two layout tests share PlayerOnScreen,
 * which turns the player's feet and head into screen points to hold against UI rectangles.
 * Expected times rest on FlowWorld's constants, a countdown of 3.5 s followed by a level timer of
 * 2 s.
 */
using System.Numerics;
using Game.Tests.core;

namespace Game.Tests.Arena.Flow;

[Collection(HubCollection.Name)]
public class CountDownTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 900)]
    [InlineData(900, 600)]
    public void The_countdown_digits_leave_the_player_in_sight(int width, int height)
    {
        var flow = new FlowWorld(level: 2);
        // Resize and camera reset come before play starts, so the digits' rectangle and the
        // projected player are both measured at the size under test.
        flow.Arena.World.Screen.Resize(width, height);
        flow.Game.cam.Reset();
        flow.Playing();
        // The first digit at its full size, its pop over.
        flow.Host.RunSeconds(0.6f);
        // Proves which digit is measured: 0.6 s is still inside the first second, before "2"
        // replaces it.
        Assert.Equal("3", flow.Hud._countDownTxt.Value);

        var digits = flow.Hud._countDownTxt.RectTransform.ScreenRect;
        foreach (var seen in PlayerOnScreen(flow))
            Assert.False(digits.Contains(seen), $"the digits at {digits} cover the player at {seen} on {width}x{height}");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 900)]
    [InlineData(900, 600)]
    [InlineData(1280, 720)]
    public void The_start_screen_leaves_the_player_in_sight(int width, int height)
    {
        var flow = new FlowWorld(level: 2);
        flow.Arena.World.Screen.Resize(width, height);
        flow.Game.cam.Reset();
        // Playing is not called, so the start screen is still up after this half second; the next
        // assertion confirms it before its pieces are measured.
        flow.Host.RunSeconds(0.5f);
        Assert.True(flow.Hub.UIManager.IsShowingStartScreen);

        var scene = flow.Hub.GameObject.Scene!;
        // These are object names under Screens/StartScreen, so a piece renamed in the scene has to
        // be renamed here too.
        foreach (var piece in new[] { "Title", "Level", "LevelBadge", "PlayButton", "SettingsButton" })
        {
            var rect = scene.Find("Screens/StartScreen/" + piece)!.GetComponent<Engine.Ui.RectTransform>()!.ScreenRect;
            foreach (var seen in PlayerOnScreen(flow))
                Assert.False(rect.Contains(seen), $"the start screen's {piece} at {rect} covers the player at {seen} on {width}x{height}");
        }
    }

    /// <summary>The player's feet and the top of its head, as the camera sees them.</summary>
    private static IEnumerable<Vector2> PlayerOnScreen(FlowWorld flow)
    {
        var camera = flow.Game.cam.CamCurrent!;
        var player = flow.InGame[0].Transform;
        // Position counts as the body's centre and LocalScale.Y as half its height: at height 1
        // with a scale of 1, the points lie at 0 and 2.
        foreach (var point in new[] { player.Position - Vector3.UnitY * player.LocalScale.Y, player.Position + Vector3.UnitY * player.LocalScale.Y })
        {
            var seen = camera.WorldToScreenPoint(point);
            yield return new Vector2(seen.X, seen.Y);
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)] // the waits are in game time: a slowed game counts down more slowly
    public void A_timed_level_counts_3_2_1_GO_in_game_time_then_shows_the_bots_the_timer_and_the_ranking(float timeScale)
    {
        var flow = new FlowWorld(level: 2).Playing();
        var time = flow.Arena.World.Time;
        time.TimeScale = timeScale;
        // Seeded with the text already showing at time 0, because the loop records a text when it
        // differs from the last one.
        var changes = new List<(string Text, float At)> { (flow.Hud._countDownTxt.Value, 0f) };
        var gameTime = 0f;
        // The 5 s cap ends the loop if the countdown never finishes; the range check on gameTime
        // then fails instead of the test hanging.
        while (!flow.Game.IsCountDownOver && gameTime < 5f)
        {
            // Index 0 is the player, so Skip(1) leaves the bots, which must stay inactive until
            // the countdown is over.
            Assert.All(flow.InGame.Skip(1), bot => Assert.False(bot.GameObject.ActiveSelf));
            Assert.Equal(FlowWorld.LevelTime, flow.Game.TimerValue);
            flow.Host.RunFrame();
            // Adds up scaled time, so at a time scale of 0.5 the loop needs about twice the frames
            // to reach the same game time.
            gameTime += time.DeltaTime;
            if (flow.Hud._countDownTxt.Value != changes[^1].Text) changes.Add((flow.Hud._countDownTxt.Value, gameTime));
        }

        Assert.Equal(["3", "2", "1", "GO"], changes.Select(c => c.Text));
        var step = time.DeltaTime;
        // A wait can end only on a frame, so a text may come up to one step late. With a step of
        // 0.02 s, "2" is accepted from 0.999 to 1.0202 s; the small margins absorb float error.
        Assert.All(changes.Zip(new[] { 0f, 1f, 2f, 3f }), c => Assert.InRange(c.First.At, c.Second - 1e-3f, c.Second + step * 1.01f));
        // GO appears at 3 s and holds for half a second before the countdown counts as over.
        Assert.InRange(gameTime, 3.5f - 1e-3f, 3.5f + step * 1.01f);
        Assert.All(flow.InGame.Skip(1), bot => Assert.True(bot.GameObject.ActiveSelf));
        Assert.True(flow.Hud._timerObj.ActiveSelf);
        Assert.True(flow.Ranking._rankingObj.ActiveSelf);
        // RunSeconds is given host time, so the division keeps the wait at 0.3 s of game time: 0.6
        // s at a scale of 0.5.
        flow.Host.RunSeconds(0.3f / timeScale);
        Assert.False(flow.Hud._countDownObj.ActiveSelf);
        Assert.False(flow.Hud._firstLevelTutoObj.ActiveSelf);
    }

    [Fact]
    public void The_player_walks_during_the_countdown()
    {
        var flow = new FlowWorld(level: 2).Playing();
        var spawn = flow.Arena.PlayerPosition;

        flow.Arena.PressAndDrag(new Vector2(150f, 0f), frames: 60);

        // Without this check the walk could have happened after the countdown, and the distance
        // would prove nothing.
        Assert.False(flow.Game.IsCountDownOver);
        Assert.True(flow.Arena.PlayerPosition.X - spawn.X > 1f, $"walked {flow.Arena.PlayerPosition - spawn}");
    }

    [Fact]
    public void The_tutorial_level_starts_at_once_with_its_hint_and_no_timer_or_ranking()
    {
        var flow = new FlowWorld(level: 1).Playing();

        Assert.True(flow.Game.IsCountDownOver);
        Assert.True(flow.Hud._firstLevelTutoObj.ActiveSelf);
        var hint = flow.Hud._firstLevelTutoObj.GetComponentInChildren<Engine.Ui.Text>()!.Value;
        Assert.Equal(Core.InfoText.GetTextLocalizedFrom(Core.EnumTextType.Tuto_ReleaseToThrow), hint); // in the player's language
        Assert.NotEmpty(hint);
        Assert.False(flow.Hud._countDownObj.ActiveSelf);
        // Runs a second past the full timer: had it been started, its value would have dropped and
        // the level could have ended.
        flow.Host.RunSeconds(FlowWorld.LevelTime + 1f);
        Assert.Equal(FlowWorld.LevelTime, flow.Game.TimerValue);
        Assert.False(flow.Hud._timerObj.ActiveSelf);
        Assert.False(flow.Ranking._rankingObj.ActiveSelf);
        Assert.False(flow.IsEnded);
    }
    [Fact]
    public void A_new_game_during_the_countdown_drops_it_and_the_next_level_counts_down_from_3()
    {
        var flow = new FlowWorld(level: 2).Playing();
        // Stops the first countdown with 1.5 s left to run.
        flow.Host.RunSeconds(2f);

        flow.Hub.OnNewGame();
        // A whole countdown's length passes on the start screen, enough for a leftover of the old
        // one to finish and bring out the bots, timer and ranking.
        flow.Host.RunSeconds(FlowWorld.CountDownSecs);

        Assert.True(flow.Hub.UIManager.IsShowingStartScreen);
        Assert.False(flow.Game.IsCountDownOver);
        Assert.All(flow.InGame.Skip(1), bot => Assert.False(bot.GameObject.ActiveSelf));
        Assert.False(flow.Hud._countDownObj.ActiveSelf);
        Assert.False(flow.Hud._timerObj.ActiveSelf);
        Assert.False(flow.Ranking._rankingObj.ActiveSelf);
        Assert.Equal(FlowWorld.LevelTime, flow.Game.TimerValue);

        flow.Playing();
        Assert.Equal("3", flow.Hud._countDownTxt.Value);
        // Brackets the end of the fresh countdown: still running at 3.4 s, over at 3.6 s.
        flow.Host.RunSeconds(FlowWorld.CountDownSecs - 0.1f);
        Assert.False(flow.Game.IsCountDownOver);
        flow.Host.RunSeconds(0.2f);
        Assert.True(flow.Game.IsCountDownOver);
    }

    [Fact]
    public void The_settings_window_holds_the_countdown_where_it_stands()
    {
        var flow = new FlowWorld(level: 2).Playing();
        var settings = flow.Hub.UIManager.CanvasManager;
        // Lands in the middle of the "2", which shows from 1 s to 2 s.
        flow.Host.RunSeconds(1.5f);
        Assert.Equal("2", flow.Hud._countDownTxt.Value);

        settings.ShowSettings();
        // Longer than the 2 s left, so a countdown that ignored the window would be over by now.
        flow.Host.RunSeconds(5f);
        Assert.Equal("2", flow.Hud._countDownTxt.Value);
        Assert.False(flow.Game.IsCountDownOver);
        Assert.All(flow.InGame.Skip(1), bot => Assert.False(bot.GameObject.ActiveSelf));

        settings.HideSettings();
        // Runs 1.9 s more, 3.4 s counted in all without the pause; the 0.2 s below then crosses
        // 3.5 s.
        flow.Host.RunSeconds(FlowWorld.CountDownSecs - 1.5f - 0.1f);
        Assert.False(flow.Game.IsCountDownOver);
        flow.Host.RunSeconds(0.2f);
        Assert.True(flow.Game.IsCountDownOver);
        Assert.InRange(flow.Game.TimerValue, FlowWorld.LevelTime - 0.2f, FlowWorld.LevelTime); // nor did the timer run in the pause
    }
}
