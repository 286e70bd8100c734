/*
 * Starts shakes on a camera manager, steps the host and reads IsShaking and OffsetShake to see
 * which shake is in effect. A CameraWorld supplies a fresh scene, a curve service and a manager
 * for each test. Shakes are given their strength on one axis where possible, so the offset's X and
 * Y tell which of two shakes moved the camera. Timed shakes advance with the host's frames, while
 * the progressive one is set by direct calls to DoProgressiveShake.
 */
using System.Numerics;
using Core;

namespace Game.Tests.core;

// The shakes read the curve service's process-wide instance.
[Collection(HubCollection.Name)]
public class CameraShakeTests
{
    private static CameraWorld<BaseCameraManager> Camera() => new(new Vector3(0f, 10f, -10f), Vector3.Zero);

    private static ShakeSettings Shake(float x, float y, float seconds, bool isInGame = true, float delay = 0f) =>
        new() { Factor = new Vector2(x, y), durationSecs = seconds, IsInGame = isInGame, delaySecs = delay };

    [Fact]
    public void A_weaker_shake_is_ignored_while_a_stronger_runs_and_a_stronger_one_takes_over()
    {
        var w = Camera();
        w.Manager.StartShake(Shake(100f, 0f, 1f));
        w.Host.RunFrames(6);
        Assert.True(w.Manager.IsShaking);
        Assert.True(w.Manager.OffsetShake.X > 0f);

        // Strength 40 against the running 100: the Y offset stays at 0, as only the first shake,
        // which has no Y part, is playing.
        w.Manager.StartShake(Shake(0f, 40f, 1f));
        w.Host.RunFrames(3);
        Assert.Equal(0f, w.Manager.OffsetShake.Y);

        w.Manager.StartShake(Shake(0f, 300f, 0.5f));
        w.Host.RunFrames(3);
        Assert.True(w.Manager.OffsetShake.Y > 0f);
        Assert.Equal(0f, w.Manager.OffsetShake.X); // the replaced shake moves the camera no more

        // When the stronger one ends, nothing is left shaking: the flag and the offset agree.
        w.Host.RunSeconds(0.55f);
        // At 60 frames a second, 45 frames or 0.75 s have passed since the first shake began. It
        // would still have 0.25 s to go, so a zero offset shows that it was dropped and not
        // resumed.
        Assert.False(w.Manager.IsShaking);
        Assert.Equal(Vector3.Zero, w.Manager.OffsetShake);
        // Runs to 1.25 s, past the point where the replaced shake and the ignored one would both
        // have ended, to show that neither stirs later.
        w.Host.RunSeconds(0.5f);
        Assert.Equal(Vector3.Zero, w.Manager.OffsetShake);
    }

    [Fact]
    public void A_delayed_shake_waits_its_delay_in_game_time_before_moving_the_camera()
    {
        var w = Camera();
        w.World.Time.TimeScale = 0.5f;
        w.Manager.StartShake(Shake(100f, 0f, 1f, delay: 0.5f));

        w.Host.RunSeconds(0.9f); // 0.45 s of game time
        Assert.True(w.Manager.IsShaking);
        Assert.Equal(Vector3.Zero, w.Manager.OffsetShake);
        // 1.2 s of host time at half speed is 0.6 s of game time, 0.1 s past the delay. A delay
        // counted in real time would already have ended before the check above.
        w.Host.RunSeconds(0.3f);
        Assert.True(w.Manager.OffsetShake.X > 0f);
    }

    [Fact]
    public void A_reset_stops_the_running_shakes()
    {
        var w = Camera();
        w.Manager.StartShake(Shake(100f, 100f, 2f));
        w.Host.RunFrames(10);
        Assert.True(w.Manager.OffsetShake.X > 0f);

        // Only 10 frames of a 2 second shake have run, so the stillness that follows comes from
        // the reset and not from the shake's own end.
        w.Manager.Reset();
        w.Host.RunFrames(10);

        Assert.False(w.Manager.IsShaking);
        Assert.Equal(Vector3.Zero, w.Manager.OffsetShake);
    }

    [Fact]
    public void The_progressive_shake_follows_its_curve_and_adds_to_a_timed_shake_without_sharing_its_flag()
    {
        var w = Camera();
        w.Host.RunFrame(); // a frame's time for the oscillation to move by
        w.Manager.SetupProgressiveShake(new ShakeSettingsProgressive { Factor = new Vector2(100f, 0f), Frequency = 1f, IsInGame = true });
        // Strength 0 leaves both flag and offset clear, so setting up a progressive shake does not
        // by itself start one.
        w.Manager.DoProgressiveShake(0f);
        Assert.False(w.Manager.IsShaking);
        Assert.Equal(Vector3.Zero, w.Manager.OffsetShake);

        w.Manager.DoProgressiveShake(1f);
        Assert.True(w.Manager.IsShaking);
        // DoProgressiveShake is not called again, so this offset must hold exactly while the timed
        // shake comes and goes.
        var progressive = w.Manager.OffsetShake.X;
        Assert.NotEqual(0f, progressive);
        Assert.Equal(0f, w.Manager.OffsetShake.Y);

        // A timed shake on the other axis moves the camera too, and its end leaves the progressive one shaking.
        w.Manager.StartShake(Shake(0f, 100f, 0.25f));
        w.Host.RunFrames(5);
        Assert.True(w.Manager.OffsetShake.Y > 0f);
        Assert.Equal(progressive, w.Manager.OffsetShake.X);
        // With the 5 frames before it this makes about 0.38 s, past the timed shake's 0.25 s; the
        // flag stays set on account of the progressive shake alone.
        w.Host.RunSeconds(0.3f);
        Assert.True(w.Manager.IsShaking);
        Assert.Equal(0f, w.Manager.OffsetShake.Y);
        Assert.Equal(progressive, w.Manager.OffsetShake.X);
    }

    [Theory]
    [InlineData(false, true)] // a record switched off
    [InlineData(true, false)] // a manager that plays no shakes
    public void A_shake_switched_off_never_moves_the_camera(bool isInGame, bool isUsingShake)
    {
        var w = Camera();
        w.Manager.IsUsingShake = isUsingShake;
        w.Manager.StartShake(Shake(100f, 100f, 1f, isInGame));
        w.Host.RunFrames(10);
        Assert.False(w.Manager.IsShaking);
        Assert.Equal(Vector3.Zero, w.Manager.OffsetShake);
    }

    [Theory]
    [InlineData(false, 11.547f)] // 60 degrees at 10 units: 2 x 10 x tan 30
    [InlineData(true, 10f)] // orthographic size 5
    public void The_visible_area_is_measured_at_reset(bool orthographic, float height)
    {
        var w = Camera();
        w.Manager.CamCurrent!.Orthographic = orthographic;
        // The projection was changed after the manager was added, so the reset is needed for the
        // sizes to be measured again.
        w.Manager.Reset();
        Assert.Equal(height, w.Manager.HeightVisibility, 3);
        // Width follows from height by the screen's 540 x 960 shape: 10 gives 5.625 and 11.547
        // gives about 6.495.
        Assert.Equal(height * 540f / 960f, w.Manager.WidthVisibility, 3);
    }
}
