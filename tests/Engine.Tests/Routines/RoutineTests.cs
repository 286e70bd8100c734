/*
 * Covers how routines wait and when they end: timed waits in game and real time, waits on
 * conditions, on the end of the frame, on other routines and on nested enumerators, and stops
 * caused by the owner or its scene. Tests start small shared enumerators on an empty component,
 * step the headless host frame by frame, and read captured flags, counters or logs. Nothing
 * advances between calls to the host, so the frame counts are exact.
 */
using System.Collections;

namespace Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Owner : Component;

    [Theory]
    // time scale, wait kind, frames of 0.1 s until the routine finishes
    [InlineData(1f, false, 10)]
    [InlineData(0.5f, false, 20)] // half speed doubles a game-time wait
    [InlineData(0.5f, true, 10)]  // and leaves a real-time wait alone
    [InlineData(0f, true, 10)]
    public void Waits_count_game_or_real_time(float timeScale, bool realTime, int expectedFrames)
    {
        var (world, host, scene) = TestWorld.WithScene(frameSeconds: 0.1f);
        var owner = scene.Create("o").AddComponent<Owner>();
        // The scale is set before the routine starts, so the entire wait runs under it. At 0.5 a
        // 0.1 s frame adds 0.05 s of game time, and 1 s takes 20 frames.
        world.Time.TimeScale = timeScale;
        var done = false;
        owner.StartRoutine(WaitOneSecond(realTime, () => done = true));

        var frames = 0;
        // The cap of 100 turns a wait that never ends into a failed assert instead of a hanging
        // test.
        while (!done && frames < 100) { host.RunFrame(); frames++; }

        Assert.Equal(expectedFrames, frames);
    }

    [Fact]
    public void A_time_scale_of_zero_freezes_game_time_waits()
    {
        var (world, host, scene) = TestWorld.WithScene();
        var owner = scene.Create("o").AddComponent<Owner>();
        world.Time.TimeScale = 0f;
        var done = false;
        owner.StartRoutine(WaitOneSecond(false, () => done = true));
        // 200 frames of 0.1 s are 20 s of real time, twenty times the wait.
        host.RunFrames(200);
        Assert.False(done);
    }

    [Fact]
    public void Routines_stop_with_their_owner_deactivated_or_destroyed()
    {
        var (world, host, scene) = TestWorld.WithScene();
        var a = scene.Create("a").AddComponent<Owner>();
        var b = scene.Create("b").AddComponent<Owner>();
        var ticks = new int[2];
        var ra = a.StartRoutine(Count(i => ticks[0]++));
        var rb = b.StartRoutine(Count(i => ticks[1]++));
        host.RunFrames(3);

        a.GameObject.SetActive(false);
        world.Destroy(b.GameObject);
        host.RunFrames(3);

        Assert.False(ra.IsRunning);
        Assert.False(rb.IsRunning);
        // One tick from the start plus one for each of the three frames; deactivating adds none.
        Assert.Equal(4, ticks[0]);
        // A destroyed owner may still get one more tick, so only an upper bound is checked.
        Assert.True(ticks[1] <= 5);
    }

    [Fact]
    public void A_routine_waits_for_another_and_for_nested_enumerators()
    {
        var (_, host, scene) = TestWorld.WithScene();
        var owner = scene.Create("o").AddComponent<Owner>();
        var log = new List<string>();
        // The handle is passed to Outer, which waits on this separately started routine, then runs
        // a second Steps as a nested enumerator inside itself. The log order proves that neither
        // overlaps what follows it.
        var inner = owner.StartRoutine(Steps(log, "inner", 3));
        owner.StartRoutine(Outer(inner, log));
        host.RunFrames(10);
        Assert.Equal(["inner0", "inner1", "inner2", "nested0", "nested1", "outer"], log);

        IEnumerator Outer(Routine wait, List<string> l)
        {
            yield return wait;
            yield return Steps(l, "nested", 2);
            l.Add("outer");
        }
    }

    [Fact]
    public void Wait_until_checks_each_frame_and_end_of_frame_runs_after_updates()
    {
        var (_, host, scene) = TestWorld.WithScene();
        var owner = scene.Create("o").AddComponent<Owner>();
        var flag = false;
        var reached = 0;
        owner.StartRoutine(Until());
        host.RunFrames(3);
        Assert.Equal(0, reached);
        flag = true;
        host.RunFrame();
        // One frame carries the routine through both yields: the condition is seen as true during
        // updates, which sets 1, and the end of that same frame sets 2.
        Assert.Equal(2, reached);

        IEnumerator Until()
        {
            yield return new WaitUntil(() => flag);
            reached = 1;
            yield return WaitForEndOfFrame.Instance;
            reached = 2;
        }
    }

    private static IEnumerator WaitOneSecond(bool realTime, Action done)
    {
        yield return realTime ? new WaitForSecondsRealtime(1f) : new WaitForSeconds(1f);
        done();
    }

    private static IEnumerator Count(Action<int> tick)
    {
        // Has no end of its own, so only a stop from outside can halt the ticks.
        for (var i = 0; ; i++)
        {
            tick(i);
            yield return null;
        }
    }

    private static IEnumerator Steps(List<string> log, string name, int n)
    {
        for (var i = 0; i < n; i++)
        {
            log.Add(name + i);
            // Yielding after each entry spreads the steps over frames, so a waiter that failed to
            // wait would interleave its entries in the log.
            yield return null;
        }
    }

    [Fact]
    public void A_routine_that_destroys_its_own_scene_ends_there()
    {
        var world = TestWorld.Create();
        // The scene is registered by hand under a known name, because the routine unloads it by
        // that name.
        world.Scenes.Register(0, "Loader", _ => { });
        var owner = world.Scenes.LoadScene(0).Create("o").AddComponent<Owner>();
        var host = new HeadlessHost(world);
        var after = false;
        owner.StartRoutine(UnloadOwnScene(world, () => after = true));

        host.RunFrames(3);

        Assert.True(owner.GameObject.IsDestroyed);
        Assert.False(after);
        Assert.Equal(0, world.Routines.Count);
    }

    private static IEnumerator UnloadOwnScene(World world, Action after)
    {
        // Puts the unload in a later frame step, so the scene goes away while the host is running
        // routines and not inside StartRoutine.
        yield return null;
        world.Scenes.UnloadScene("Loader");
        // The body must not be resumed from here; if it were, the callback would set the flag that
        // the test expects to stay false.
        yield return null;
        after();
    }
}
