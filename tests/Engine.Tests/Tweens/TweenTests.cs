/*
 * Tests single tweens: timing, delays, loops, kills, real-time play, colours, jumps, punches and
 * custom curves. Setup gives each test a world with 0.1 s frames and one transform; tweens are
 * started on it or through the world's tween manager, and the host's frames drive them. A tween
 * call returns a handle that configures or kills the tween and goes inactive once it ends. Most
 * tests set a linear ease so that values partway can be worked out, and run a frame or more past
 * the end so that rounding in the summed frame times does not matter.
 */
using System.Numerics;

namespace Engine.Tests.Tweens;

public class TweenTests
{
    /// <summary>
    /// A colour target that is no component, which shows that fades need only the interface.
    /// </summary>
    private sealed class Paint : IColored
    {
        public Color Color { get; set; } = Color.White;
    }

    private static (World World, HeadlessHost Host, Transform Transform) Setup()
    {
        var (world, host, scene) = TestWorld.WithScene(frameSeconds: 0.1f);
        return (world, host, scene.Create("t").Transform);
    }

    private static Transform Another(Transform t) => t.GameObject.Scene!.Create("other").Transform;

    [Fact]
    public void A_tween_reaches_its_end_value_completes_once_and_leaves_the_running_list()
    {
        var (world, host, t) = Setup();
        var completions = 0;
        var tween = t.TweenPosition(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => completions++);

        host.RunFrames(5);
        Assert.Equal(5f, t.Position.X, 3);
        Assert.True(tween.IsActive);
        // Eleven frames in all, one more than the tween needs, so a second completion would be
        // counted.
        host.RunFrames(6);

        Assert.Equal(new Vector3(10f, 0f, 0f), t.Position);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void A_delay_holds_the_start_value_until_it_is_over_and_the_start_is_read_then()
    {
        var (_, host, t) = Setup();
        t.TweenLocalPosition(Axis.Y, 2f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        host.RunFrames(3);
        t.LocalPosition = new Vector3(7f, 1f, 0f); // moved by someone else before the tween starts
        // Ten frames in all: 0.5 s of delay and half of the tween. From the moved y of 1 towards 2
        // that gives 1.5, while x keeps its 7 because the tween writes y alone.
        host.RunFrames(7);
        Assert.Equal(7f, t.LocalPosition.X);
        Assert.Equal(1.5f, t.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_plain_kill_stops_where_it_is_without_completing()
    {
        var (_, host, t) = Setup();
        var (completions, kills) = (0, 0);
        var tween = t.TweenScale(3f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++).OnKill(() => kills++);
        host.RunFrames(5);
        tween.Kill();
        host.RunFrames(10);

        // Half of the way from scale 1 to 3.
        Assert.Equal(2f, t.LocalScale.X, 3);
        Assert.Equal((0, 1), (completions, kills));
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Killing_by_target_stops_every_tween_on_it_and_only_those(bool complete, float expectedX, int expectedCompletions)
    {
        var (world, host, t) = Setup();
        var other = Another(t);
        var completions = 0;
        t.TweenPosition(Axis.X, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        t.TweenScale(2f, 1f);
        other.TweenPosition(Axis.X, 10f, 1f);
        host.RunFrames(5);

        // The two are the position and scale tweens on t. Killed plainly, x stays at 5; with
        // complete set, it jumps to 10 and OnComplete runs once.
        Assert.Equal(2, t.KillTweens(complete));
        host.RunFrames(10);

        Assert.Equal(expectedX, t.Position.X, 3);
        Assert.Equal(expectedCompletions, completions);
        // The other transform's tween has had 15 frames, so it has run to its end undisturbed.
        Assert.Equal(10f, other.Position.X, 3);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void Yoyo_loops_come_back_to_the_start_value(int loops)
    {
        var (_, host, t) = Setup();
        t.LocalPosition = new Vector3(1f, 2f, 3f);
        var completions = 0;
        t.TweenLocalPosition(new Vector3(5f, 5f, 5f), 0.5f).SetEase(Ease.InOutCubic).SetLoops(loops, LoopType.Yoyo).OnComplete(() => completions++);
        host.RunFrames(5);
        Assert.Equal(5f, t.LocalPosition.X, 3); // the turning point
        // One round takes five frames, so this total runs one round past the end. Both loop counts
        // are even, so the last round runs backwards and ends on the start value.
        host.RunFrames(loops * 5);
        Assert.Equal(new Vector3(1f, 2f, 3f), t.LocalPosition);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Endless_loops_run_until_killed_and_a_completing_kill_finishes_the_current_round()
    {
        var (world, host, t) = Setup();
        var tween = t.TweenScale(Axis.Y, 3f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        host.RunFrames(132);
        Assert.True(tween.IsActive);
        // 13.2 s is thirteen full rounds plus 0.2 s, so y has come down from 3 by 0.2 × 2.
        Assert.Equal(2.6f, t.LocalScale.Y, 3); // the fourteenth round runs backwards
        tween.Kill(complete: true);
        // The current round runs towards the start, so finishing it gives 1 and not the tween's
        // end value of 3.
        Assert.Equal(1f, t.LocalScale.Y, 3);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void Real_time_tweens_run_while_game_time_is_frozen()
    {
        var (world, host, t) = Setup();
        var frozen = new Paint();
        var fading = new Paint();
        // Game time stands still from here, so only tweens marked as real time can move during the
        // 0.6 s that follow.
        world.Time.TimeScale = 0f;
        world.Tweens.Fade(frozen, 0f, 0.5f);
        world.Tweens.Fade(fading, 0f, 0.5f).SetRealTime();
        t.TweenLocalRotation(new Vector3(0f, 90f, 0f), 0.5f).SetRealTime();
        host.RunFrames(6);

        Assert.Equal(1f, frozen.Color.A);
        Assert.Equal(Color.White.WithAlpha(0f), fading.Color);
        Assert.Equal(90f, t.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void Colours_numbers_jumps_and_punches_end_where_they_should()
    {
        var (world, host, t) = Setup();
        var paint = new Paint();
        var speed = 2f;
        var highest = 0f;
        world.Tweens.Color(paint, Color.Red, 0.5f);
        world.Tweens.To(() => speed, v => speed = v, 6f, 0.5f);
        // The punch starts from the jump's completion, so its 0.5 s are counted from about the
        // tenth frame.
        t.TweenJump(new Vector3(4f, 0f, 0f), power: 1f, jumps: 1, 1f).SetEase(Ease.Linear).OnComplete(() => t.PunchScale(new Vector3(0.5f), 0.5f));
        for (var i = 0; i < 10; i++)
        {
            host.RunFrame();
            // The height is sampled every frame because the peak of 1 is reached only midway, at
            // frame five, and y is back at 0 by the end.
            highest = MathF.Max(highest, t.Position.Y);
        }
        host.RunFrames(2);
        Assert.NotEqual(Vector3.One, t.LocalScale); // the punch is swinging
        // Seven frames after the jump are 0.7 s, past the punch's 0.5 s, so the scale must be back
        // at exactly one.
        host.RunFrames(5);

        Assert.Equal(Color.Red, paint.Color);
        Assert.Equal(6f, speed);
        Assert.Equal(1f, highest, 3);
        Assert.Equal(new Vector3(4f, 0f, 0f), t.Position);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void A_handle_kept_after_its_tween_ended_cannot_touch_the_tween_that_reuses_the_object()
    {
        var (_, host, t) = Setup();
        var old = t.TweenPosition(Axis.X, 1f, 0.1f);
        // Two frames end the 0.1 s tween, so its object is free for the next one to take.
        host.RunFrames(2);
        var fresh = t.TweenPosition(Axis.X, 5f, 1f).SetEase(Ease.Linear);

        old.Kill();
        // If the stale handle still worked, the endless loop would keep the new tween active, or
        // the callback would throw when it completed.
        old.SetLoops(-1).OnComplete(() => throw new InvalidOperationException("stale handle reached a new tween"));
        host.RunFrames(11);

        Assert.False(fresh.IsActive);
        Assert.Equal(5f, t.Position.X, 3);
    }

    [Fact]
    public void An_ease_can_be_given_by_a_curve()
    {
        var (_, host, t) = Setup();
        t.TweenPosition(Axis.X, 10f, 1f).SetEase(new AnimationCurve(new CurveKey(0f, 0f), new CurveKey(0.5f, 1f), new CurveKey(1f, 1f)));
        // Halfway through the time the curve already stands at 1, so x is at 10; a linear ease
        // would give 5.
        host.RunFrames(5);
        Assert.Equal(10f, t.Position.X, 3);
    }
}
