using System.Collections.Concurrent;

namespace Engine;

/// <summary>Work posted from other threads (HTTP replies) to run on the loop's thread at the start of a frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action work) => _queue.Enqueue(work);

    internal void Drain()
    {
        // Only what was queued before this frame; work posted while draining waits a frame.
        for (var n = _queue.Count; n > 0 && _queue.TryDequeue(out var work); n--) work();
    }
}
