/*
 * Tests the reuse of routine runs from two sides, each test building its own scene and driving it
 * by whole frames. One keeps a handle past the end of its routine and starts another routine on
 * the same owner; the other replays a single StepRoutine and reads the thread's allocation counter
 * around the replays. Frames and Forever supply the small enumerator bodies for the first.
 */
using System.Collections;

namespace Engine.Tests.Routines;

/// <summary>Routine runs are pooled: handles to an ended routine go inert, and reserved runs start with nothing allocated.</summary>
public class RoutinePoolTests
{
    private sealed class Owner : Component;

    [Fact]
    public void A_handle_to_an_ended_routine_stops_nothing_once_its_run_serves_another_routine()
    {
        var (_, host, scene) = TestWorld.WithScene();
        var owner = scene.Create("o").AddComponent<Owner>();
        var first = owner.StartRoutine(Frames(1));
        host.RunFrames(2);
        var ticks = 0;
        var second = owner.StartRoutine(Forever(() => ticks++));

        first.Stop();
        owner.StopRoutine(first);
        host.RunFrames(3);

        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning, "stopping the ended routine's handle stopped the routine that took its run");
        // Three frames give four ticks because StartRoutine runs the body to its first yield at
        // once, and each frame then adds one.
        Assert.Equal(4, ticks);
        Assert.Null(first.Owner);
        Assert.Same(owner, second.Owner);
        Assert.False(default(Routine).IsRunning);
    }

    [Fact]
    public void A_step_routine_started_again_and_again_allocates_nothing_once_the_pool_is_filled()
    {
        var (world, host, scene) = TestWorld.WithScene();
        var owner = scene.Create("o").AddComponent<Owner>();
        var wait = new WaitForSeconds(0.2f);
        var left = 0;
        var steps = new List<int>();
        // From left = 3 the calls record 3 and wait, record 2 and yield one frame, record 1 and
        // wait, then return End. At 0.1 s a frame that is two, one and two frames, the five that
        // Run plays.
        var body = new StepRoutine(() =>
        {
            if (left == 0) return StepRoutine.End;
            steps.Add(left--);
            return left % 2 == 0 ? wait : null;
        });
        world.Routines.Reserve(4);
        // The measured rounds add twelve entries; room made beforehand, which Clear keeps, stops
        // the list's own growth from being counted.
        steps.Capacity = 64;
        // Once a process: the step routine's end mark is made on first use.
        Run();
        steps.Clear();
        var before = GC.GetAllocatedBytesForCurrentThread();

        for (var start = 0; start < 4; start++) Run();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([3, 2, 1, 3, 2, 1, 3, 2, 1, 3, 2, 1], steps);

        void Run()
        {
            left = 3;
            var routine = owner.StartRoutine(body);
            host.RunFrames(5);
            Assert.False(routine.IsRunning);
        }
    }

    private static IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++) yield return null;
    }

    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }
}
