using System.Reflection;
using Tarn.GameEventProto;
using ScriptsCore.Tools.Events;

namespace Game.Tests.Telemetry;

public class EventHandoverTests
{
    /// <summary>
    /// The main thread hands events over in frames of play while the writer takes them on its own thread. On a busy
    /// machine the writer can lose the processor while it holds the hand-over's lock; the main thread then waits,
    /// and waiting must not allocate on its heap (a <see cref="Lock"/> makes its wait machinery there).
    /// </summary>
    [Fact]
    public void Handing_over_while_the_writer_holds_the_lock_allocates_nothing_on_the_handing_thread()
    {
        var handover = new EventHandover(500);
        var builder = new Event.Builder("t", "v");
        handover.Add(builder);
        var gate = typeof(EventHandover).GetField("_lock", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(handover)!;
        using var held = new ManualResetEventSlim();
        var writer = new Thread(() => Hold(gate, held));
        writer.Start();
        held.Wait();

        var before = GC.GetAllocatedBytesForCurrentThread();
        handover.Add(builder);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        writer.Join();
        Assert.Equal(0, allocated);
    }

    private static void Hold(object gate, ManualResetEventSlim held)
    {
        if (gate is Lock typed)
        {
            using (typed.EnterScope()) Linger(held);
            return;
        }
        lock (gate) Linger(held);
    }

    private static void Linger(ManualResetEventSlim held)
    {
        held.Set();
        Thread.Sleep(150);
    }
}
