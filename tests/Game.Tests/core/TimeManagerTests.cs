/*
 * Pins how the hub's time manager bends the world's time scale and fixed step during a warp, and
 * how it restores them. Tests start from a hub already in play, start a warp, run frames or
 * seconds on the host and compare the clock with its state before. A last test covers
 * SlowmoToggler, which changes the scale without touching the physics step.
 */
using Core;
using Engine;

namespace Game.Tests.core;

[Collection(HubCollection.Name)]
public class TimeManagerTests
{
    /// <summary>
    /// A curve with a single key has the same value everywhere, so the warp holds one scale for its
    /// whole length.
    /// </summary>
    private static TimewarpSettings Warp(float duration, float scale, bool isInGame = true) =>
        new() { IsInGame = isInGame, DurationTimewarp = duration, TimeScaleSinceStartWarp = new AnimationCurve(new CurveKey(0f, scale)) };

    /// <summary>
    /// A warp needs both the in-game flag and a duration above zero; the rows break one condition
    /// at a time.
    /// </summary>
    [Theory]
    [InlineData(2f, false)]
    [InlineData(0f, true)]
    [InlineData(-1f, true)]
    public void A_switched_off_or_empty_warp_does_not_start(float duration, bool isInGame)
    {
        var game = new HubWorld().Playing();
        game.Hub.TimeManager.StartTimeWarp(Warp(duration, 0.5f, isInGame));
        game.Host.RunFrame();
        Assert.False(game.Hub.TimeManager.IsTimeWarping);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void A_curve_below_zero_freezes_time_and_physics_for_the_frame()
    {
        var game = new HubWorld().Playing();
        game.Hub.TimeManager.StartTimeWarp(Warp(2f, -0.5f));
        game.Host.RunFrame();
        Assert.Equal((0f, Clock.MinimumFixedDeltaTime), (game.World.Time.TimeScale, game.World.Time.FixedDeltaTime)); // the engine floors the step
    }

    [Fact]
    public void A_warp_lasts_its_real_duration_and_keeps_physics_in_proportion()
    {
        var game = new HubWorld().Playing();
        var fixedStep = game.World.Time.FixedDeltaTime;
        game.Hub.TimeManager.StartTimeWarp(Warp(2f, 0.1f));

        // The duration counts real seconds: 1.98 is just inside the 2 second warp and 0.04 more
        // passes its end. Counted in time slowed to 0.1, it would last twenty.
        game.Host.RunSeconds(1.98f);
        Assert.True(game.Hub.TimeManager.IsTimeWarping);
        Assert.Equal(0.1f, game.World.Time.TimeScale);
        Assert.Equal(fixedStep * 0.1f, game.World.Time.FixedDeltaTime, 6);

        game.Host.RunSeconds(0.04f);
        Assert.False(game.Hub.TimeManager.IsTimeWarping);
        // Compared without tolerance, so the fixed step must come back exactly, with no rounding
        // left over from scaling.
        Assert.Equal((1f, fixedStep), (game.World.Time.TimeScale, game.World.Time.FixedDeltaTime));
    }

    [Fact]
    public void While_the_game_is_not_running_a_warp_holds_its_scale_until_the_next_new_game()
    {
        var game = new HubWorld().Playing();
        game.Hub.TimeManager.StartTimeWarp(Warp(0.5f, 0.2f));
        game.Host.RunFrame();
        game.Hub.TogglePause(true, false);

        // One second is twice the warp's 0.5, yet it is still active, so its timer stands still
        // while the hub is paused.
        game.Host.RunSeconds(1f);
        Assert.True(game.Hub.TimeManager.IsTimeWarping);
        Assert.Equal(0.2f, game.World.Time.TimeScale);

        game.Hub.OnNewGame();
        Assert.False(game.Hub.TimeManager.IsTimeWarping);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void Slow_motion_toggles_the_scale_and_leaves_physics_alone()
    {
        var game = new HubWorld().Playing();
        var toggler = game.Hub.GameObject.AddComponent<SlowmoToggler>();
        var fixedStep = game.World.Time.FixedDeltaTime;
        toggler.Slowmo(true);
        Assert.Equal((0.25f, fixedStep), (game.World.Time.TimeScale, game.World.Time.FixedDeltaTime));
        toggler.Slowmo(false);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }
}
