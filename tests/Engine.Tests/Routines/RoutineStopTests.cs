/*
 * Stops a routine while it is suspended inside a nested enumerator, in three ways, and checks
 * through a shared log that the finally blocks run, the inner one before the outer. Outer yields
 * Inner, so both bodies are open when the stop comes, and Inner loops without end, so only the
 * stop can finish them.
 */
using System.Collections;

namespace Engine.Tests.Routines;

public class RoutineStopTests
{
    private sealed class Owner : Component;

    public enum StopBy { Handle, OwnerDestroyed, Itself }

    // A stopped routine used to drop its bodies without disposing them, so a request or file held in a
    // using block was never released.
    [Theory]
    [InlineData(StopBy.Handle)]
    [InlineData(StopBy.OwnerDestroyed)]
    [InlineData(StopBy.Itself)] // disposed only once its own MoveNext has returned
    public void Stopping_a_routine_runs_the_finally_blocks_of_every_nested_body(StopBy how)
    {
        var (world, host, scene) = TestWorld.WithScene();
        var owner = scene.Create("o").AddComponent<Owner>();
        var log = new List<string>();
        // Needs a value before Outer() is called, because Inner captures this variable and reads
        // it while running.
        Routine routine = default;
        routine = owner.StartRoutine(Outer());
        host.RunFrames(2);

        if (how == StopBy.Handle) routine.Stop();
        if (how == StopBy.OwnerDestroyed) world.Destroy(owner.GameObject);
        // With StopBy.Itself neither branch above acts; Inner reaches i == 3 during these frames
        // and stops its own routine.
        host.RunFrames(3);

        Assert.False(routine.IsRunning);
        Assert.Equal(["inner finally", "outer finally"], log.Where(l => l.EndsWith("finally", StringComparison.Ordinal)));
        Assert.DoesNotContain("after stop", log);

        IEnumerator Outer()
        {
            try { yield return Inner(); }
            finally { log.Add("outer finally"); }
        }

        IEnumerator Inner()
        {
            try
            {
                for (var i = 0; ; i++)
                {
                    if (how == StopBy.Itself && i == 3)
                    {
                        routine!.Stop();
                        log.Add("stopped itself");
                        // Stop returns into the running body, which carries on to this yield.
                        // Disposal then leaves from here through the finally block, so the next
                        // line is never reached.
                        yield return null;
                        log.Add("after stop");
                    }
                    yield return null;
                }
            }
            finally { log.Add("inner finally"); }
        }
    }
}
