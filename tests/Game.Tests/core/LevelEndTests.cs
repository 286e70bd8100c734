/*
 * Checks what the hub does when a level is won or lost, when the game is paused and resumed, and
 * when a new game or a full reload starts. The tests call the hub's methods directly on a playing
 * world, then compare the recorded events, the manager's calls, the stats and the world's clock.
 * The order of the calls is often the point: events go out before the level counter moves, and the
 * manager hears of a pause before the hub's flag changes. A level's end counts once, and a new
 * game allows the next.
 */
using Core;
using Engine;

namespace Game.Tests.core;

[Collection(HubCollection.Name)]
public class LevelEndTests
{
    [Theory]
    [InlineData(10, true)] // the last level
    [InlineData(3, false)]
    public void Completing_a_level_reports_it_before_the_counter_moves(int level, bool finishesAll)
    {
        var game = new HubWorld().Playing();
        InfoGamestat.SetNewValuePersistent(EnumGamestatTypeStd.Level, level);
        List<string>? callsWhenCounterMoved = null;
        // Subscribed after the level was set, so that change is not caught. The list is copied at
        // the first change only, which freezes the events sent up to that moment.
        InfoGamestat.GetGameStat(EnumGamestatTypeStd.Level).OnValueCurrentChanged += (_, _) => callsWhenCounterMoved ??= [.. game.Events.Calls];
        var before = game.Events.Calls.Count;

        game.Hub.CompletedLevel();

        var sent = game.Events.Calls.Skip(before).ToList();
        Assert.Equal(finishesAll
            ? ["end_level(True)", "current_user_status", "finish_game"]
            : ["end_level(True)", "current_user_status"], sent);
        // Equal lists mean that no event followed the counter's move. For level 10 finish_game is
        // already in the copy when the counter goes to 11.
        Assert.Equal(game.Events.Calls, callsWhenCounterMoved);
        Assert.Equal(level + 1, game.Hub.RealLevel);
        Assert.Equal("CompletedLevel", game.Manager.Calls[^1]);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void A_failed_level_counts_a_death_only_while_the_player_plays_and_keeps_the_level(bool playing, float deaths)
    {
        var game = new HubWorld().Playing();
        var level = game.Hub.RealLevel;
        // The one difference between the cases: the events and the manager's call stay the same,
        // and only the death count depends on it.
        game.Manager.PlayerPlaying = playing;
        var before = game.Events.Calls.Count;

        game.Hub.FailedLevel();

        Assert.Equal(deaths, HubWorld.Stat(EnumGamestatTypeStd.Death));
        Assert.Equal(["end_level(False)", "current_user_status"], game.Events.Calls.Skip(before));
        Assert.Equal(level, game.Hub.RealLevel);
        Assert.Equal("FailedLevel", game.Manager.Calls[^1]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)] // a second freezing pause must not save the frozen scale over the first one's
    public void A_freezing_pause_is_undone_exactly_and_tells_the_manager_first(int freezes)
    {
        var game = new HubWorld().Playing();
        var time = game.World.Time;
        (time.TimeScale, time.FixedDeltaTime) = (0.5f, 0.01f);

        // With two freezes the second finds a scale of 0. Were that saved, the resume below would
        // bring back 0 and not 0.5.
        for (var i = 0; i < freezes; i++) game.Hub.TogglePause(true, true);
        Assert.Equal((0f, Clock.MinimumFixedDeltaTime), (time.TimeScale, time.FixedDeltaTime)); // the engine floors the step
        game.Host.RunFrames(3);
        game.Hub.TogglePause(false, true);

        Assert.Equal((0.5f, 0.01f), (time.TimeScale, time.FixedDeltaTime));
        // For two freezes this expects True seen with the hub unpaused, True with it paused, then
        // False with it still paused. The manager is thus told before the hub changes its own
        // flag.
        string[] toggles = ["TogglePause(True) while hub paused False", .. Enumerable.Repeat("TogglePause(True) while hub paused True", freezes - 1), "TogglePause(False) while hub paused True"];
        Assert.Equal(toggles, game.Manager.Calls.Where(c => c.StartsWith("TogglePause(", StringComparison.Ordinal)).TakeLast(freezes + 1));
    }

    [Fact]
    public void A_resume_without_a_freezing_pause_leaves_the_time_scale_alone()
    {
        var game = new HubWorld().Playing();
        var time = game.World.Time;
        (time.TimeScale, time.FixedDeltaTime) = (0.5f, 0.01f);

        // Nothing was frozen, so there is no saved scale to bring back, and the values set above
        // must survive.
        game.Hub.TogglePause(false, true);

        Assert.Equal((0.5f, 0.01f), (time.TimeScale, time.FixedDeltaTime));
    }

    [Fact]
    public void A_new_game_resets_the_game_and_counts_it()
    {
        var game = new HubWorld().Playing();
        game.Hub.CompletedLevel();
        game.World.Time.TimeScale = 0.3f;

        game.Hub.OnNewGame();
        game.Host.RunFrame();

        // Start-up already ran and counted the first new game, so this one is the second.
        Assert.Equal(2f, InfoGamestat.GetValueCurrentPersistent(EnumGamestatTypeStd.NbGames));
        Assert.Equal(0f, HubWorld.Stat(EnumGamestatTypeStd.LevelProgress));
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.False(game.Hub.IsGameRunning);
        Assert.Equal("showing start screen", game.Hub.StoppedAt);
    }

    [Fact]
    public void Closing_the_tutorial_resumes_by_default()
    {
        var game = new HubWorld().Playing();
        game.Hub.TogglePause(true, false);

        game.Hub.OnTutorialHide(0, false);

        Assert.False(game.Hub.IsPaused);
        Assert.True(game.Hub.IsGameRunning);
    }

    // The effect service of the unloaded scene still answered as the one instance, and the new one logged an error.
    [Fact]
    public void Reloading_everything_starts_again_without_logging_an_error()
    {
        var game = new HubWorld().Playing();
        var hub = game.Hub;
        // Cleared so that only lines logged by the reload are judged.
        game.World.Log.Clear();

        hub.ReloadEverything();

        // The old hub may still count as loaded, so a different instance is required too.
        // IsHubLoaded comes first because game.Hub throws while this world has no hub.
        Assert.True(game.Host.RunUntil(() => game.IsHubLoaded && game.Hub != hub, 600));
        Assert.Empty(game.World.Log.Snapshot().Where(line => line.Level == Engine.LogLevel.Error).Select(line => line.Text));
    }

    [Fact]
    public void Clearing_the_stored_settings_starts_again_from_the_loader()
    {
        var game = new HubWorld().Playing();
        var hub = game.Hub;
        game.World.Prefs.SetInt("some_key", 4);

        hub.OnClearPlayerPref();

        // Checked before any frame runs: the key must be gone by the time the call returns.
        Assert.False(game.World.Prefs.HasKey("some_key"));
        Assert.True(game.Host.RunUntil(() => game.IsHubLoaded && game.Hub != hub, 600));
    }
    [Theory]
    [InlineData(true, false)]  // a win, then a late loss: no death is counted
    [InlineData(false, true)]  // a loss, then a late win: the level is played again
    [InlineData(true, true)]   // two wins: no level is skipped
    public void A_level_ends_once_until_the_next_new_game(bool wonFirst, bool wonLater)
    {
        var game = new HubWorld().Playing();
        var level = game.Hub.RealLevel;
        void End(bool won)
        {
            if (won) game.Hub.CompletedLevel();
            else game.Hub.FailedLevel();
        }

        End(wonFirst);
        End(wonLater);

        // Only the first result may send an event. A win followed by a loss leaves end_level(True)
        // alone, the level one higher and no death.
        Assert.Equal([$"end_level({wonFirst})"], game.Events.Calls.Where(c => c.StartsWith("end_level", StringComparison.Ordinal)));
        Assert.Equal(wonFirst ? level + 1 : level, game.Hub.RealLevel);
        Assert.Equal(wonFirst ? 0f : 1f, HubWorld.Stat(EnumGamestatTypeStd.Death));
        Assert.Single(game.Manager.Calls, c => c is "CompletedLevel" or "FailedLevel");

        game.Hub.OnNewGame();
        game.Host.RunFrame();
        // After a new game and one frame the same kind of ending counts again, which brings the
        // manager's total to two.
        End(wonLater);
        Assert.Equal(2, game.Manager.Calls.Count(c => c is "CompletedLevel" or "FailedLevel"));
    }
}
