/*
 * Checks start-up from the first scene load to the end of the loading screen's fade, and what
 * outlives a reload. Most tests run a HubWorld until a condition holds and use that condition,
 * evaluated as the frames go by, to sample the gauge or the fade. The last test drives a bare
 * Loader without a hub, stepping its coroutines by hand.
 */
using Core;
using Engine;
using Sdk;

namespace Game.Tests.core;

[Collection(HubCollection.Name)]
public class LoadingTests
{
    [Fact]
    public void While_loading_only_the_physics_step_reaches_the_game_manager()
    {
        var game = new HubWorld().Loaded();

        // Loaded stops as soon as the hub's start-up has ended, before a normal update has reached
        // the manager, while physics steps have already run.
        Assert.Equal(0, game.Manager.DoUpdates);
        Assert.True(game.Manager.FixedUpdates > 0);
        Assert.Equal(0f, HubWorld.Stat(EnumGamestatTypeStd.TimeSinceAppLaunchSecs));

        game.Host.RunFrame();
        Assert.Equal(1, game.Manager.DoUpdates);
        Assert.Equal(HubWorld.Frame, HubWorld.Stat(EnumGamestatTypeStd.TimeSinceAppLaunchSecs), 5);
    }

    [Fact]
    public void The_gauge_follows_the_scene_load_then_the_hub_steps_and_jumps_to_full()
    {
        var game = new HubWorld();
        var fills = new List<float>();
        var loadFills = new List<float>();
        game.Host.RunUntil(() =>
        {
            // No loading screen means one of two things: not there yet, while fills is empty, or
            // gone again, which ends the run.
            if (game.Loading is not { } loader) return fills.Count > 0;
            (loader.Game is null ? loadFills : fills).Add(loader.imgLoadingGaugeFiller.FillAmount);
            return false;
        }, 600);

        Assert.Equal(0.05f, loadFills[0]);
        Assert.All(loadFills, f => Assert.InRange(f, 0.05f, 0.5f));
        // Repeated frames at one level collapse to a single entry, so this is the path of the
        // gauge: from 0.7 it goes straight to 1.
        Assert.Equal([0.5f, 0.6f, 0.7f, 1f], fills.Distinct().Select(f => MathF.Round(f, 4)));
    }

    [Fact]
    public void The_fade_takes_its_real_time_under_a_slow_time_scale()
    {
        var game = new HubWorld().Loaded();
        game.World.Time.TimeScale = 0.25f;
        var realStart = game.World.Time.RealtimeSinceStartup;
        var gameStart = game.World.Time.Time;
        var alphas = new List<float>();

        Assert.True(game.Host.RunUntil(() =>
        {
            if (game.Loading is { } loader) alphas.Add(loader.canvasGrpLoading.Alpha);
            return game.Loading is null;
        }, 600));

        var real = game.World.Time.RealtimeSinceStartup - realStart;
        Assert.InRange(real, SceneLoader.TimeFadeOut, SceneLoader.TimeFadeOut + 2 * HubWorld.Frame);
        // Game time moved at a quarter of real time, which proves that the slow scale was in force
        // during the fade.
        Assert.Equal(real * 0.25, game.World.Time.Time - gameStart, 1e-4);
        // A list equal to its own descending sort never rises, so the screen does not flash back.
        Assert.Equal(alphas.OrderDescending(), alphas);
        Assert.InRange(alphas[^1], 0f, 0.1f);
        Assert.False(game.Hub.IsGameRunning);
        Assert.Equal("showing start screen", game.Hub.StoppedAt);
    }

    [Fact]
    public void The_social_platform_is_started_once_per_process_across_reloads()
    {
        var game = new HubWorld().Playing();
        // The count covers the whole process, so it is 1 whether this test or an earlier one
        // caused the start.
        Assert.Equal(1, OutsideSdkCalls.Count("Social.Init"));
        Assert.Equal(1, OutsideSdkCalls.Count("Social.ActivateApp"));
        var firstHub = game.Hub;

        game.Hub.ReloadEverything();
        Assert.True(game.Host.RunUntil(() => game.IsHubLoaded && game.Hub != firstHub, 600));
        _ = new HubWorld().Loaded();

        Assert.Equal(1, OutsideSdkCalls.Count("Social.Init"));
        Assert.Equal(1, OutsideSdkCalls.Count("Social.ActivateApp"));
    }

    [Fact]
    public void A_reload_keeps_the_live_options()
    {
        var game = new HubWorld().Playing();
        var options = game.Hub.GameOptions;
        options.seed = 1234;

        game.Hub.ReloadEverything();
        Assert.True(game.Host.RunUntil(() => game.IsHubLoaded && game.Hub.GameOptions.seed == 1234, 600));
        // The very same object is required, not a copy with an equal seed.
        Assert.Same(options, game.Hub.GameOptions);
    }

    [Fact]
    public void The_loader_counts_the_hub_steps_and_ending_twice_only_logs()
    {
        var world = new World(new WorldSettings { LogOutput = null });
        world.Scenes.Register(0, "Test", _ => { });
        var loader = world.Scenes.LoadScene(0).Create("Loader").AddComponent<Loader>();
        var progress = new List<float> { loader.Progress };

        Drain(loader.StartLoading(5, "Init...", EnumLoadingType.LoadAtInit));
        progress.Add(loader.Progress);
        Drain(loader.UpdateLoadingOneStep("Specific Game..."));
        progress.Add(loader.Progress);
        Drain(loader.UpdateLoadingOneStep("Rest..."));
        progress.Add(loader.Progress);
        loader.EndLoading();
        progress.Add(loader.Progress);
        // Each of the five announced steps is worth 0.2. Starting counts none, the two updates
        // bring 0.4, and EndLoading counts one more without filling up to 1.
        Assert.Equal([0f, 0f, 0.2f, 0.4f, 0.6f], progress);
        Assert.False(loader.IsLoading);

        loader.EndLoading();
        Assert.Equal(0.6f, loader.Progress);
        Assert.False(loader.IsLoading);
        Assert.True(world.Log.Contains("[Loader] EndLoading but not loading...!!"));
    }

    /// <summary>
    /// Runs a coroutine to its end at once. The yielded values are ignored, so no frame passes and
    /// no wait is kept.
    /// </summary>
    private static void Drain(System.Collections.IEnumerator routine)
    {
        while (routine.MoveNext()) { }
    }
}
