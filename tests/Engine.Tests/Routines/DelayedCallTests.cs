/*
 * Exercises delayed calls that a component schedules by method name. Each test builds its own
 * world and component, schedules with Invoke, and, where timing matters, steps the headless host
 * and reads the counters on Target. The component must exist before Invoke, since the name is
 * looked up on it at once.
 */
namespace Engine.Tests.Routines;

public class DelayedCallTests
{
    private sealed class Target : Component
    {
        public int Stops;
        public int Other;
        private void StopFever() => Stops++;
        public void Unrelated() => Other++;
    }

    [Fact]
    public void Scheduling_a_name_twice_leaves_two_calls_and_cancelling_the_name_removes_both()
    {
        var (_, host, scene) = TestWorld.WithScene(frameSeconds: 0.1f);
        var t = scene.Create("t").AddComponent<Target>();

        t.Invoke("StopFever", 0.5f);
        t.Invoke("StopFever", 1f);
        t.Invoke(nameof(Target.Unrelated), 0.5f);
        // Six frames make 0.6 s: past the calls at 0.5 s, short of the one at 1 s, so the name is
        // still pending.
        host.RunFrames(6);
        Assert.Equal(1, t.Stops);
        Assert.True(t.IsInvoking("StopFever"));

        t.CancelInvoke("StopFever");
        host.RunFrames(10);
        Assert.Equal(1, t.Stops);
        Assert.Equal(1, t.Other);
        Assert.False(t.IsInvoking("StopFever"));
    }

    [Fact]
    public void Delayed_calls_run_in_game_time()
    {
        var (world, host, scene) = TestWorld.WithScene(frameSeconds: 0.1f);
        var t = scene.Create("t").AddComponent<Target>();
        world.Time.TimeScale = 0.5f;
        t.Invoke("StopFever", 1f);
        // At half speed, 19 frames give 0.95 s of game time and 21 give 1.05 s.
        host.RunFrames(19);
        Assert.Equal(0, t.Stops);
        host.RunFrames(2);
        Assert.Equal(1, t.Stops);
    }

    [Fact]
    public void An_unknown_method_name_is_refused_when_scheduled()
    {
        var (_, _, scene) = TestWorld.WithScene();
        var t = scene.Create("t").AddComponent<Target>();
        var e = Assert.Throws<ArgumentException>(() => t.Invoke("StopFeverr", 1f));
        Assert.Contains("StopFeverr", e.Message);
    }
}
