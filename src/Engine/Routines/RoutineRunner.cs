using System.Collections;

namespace Engine;

/// <summary>
/// Starts, resumes and stops routines, each owned by a component (or by nobody). Their runs are pooled: a routine
/// that ends goes back to the pool at the end of its frame's pass, so starting one allocates no run of its own.
/// </summary>
public sealed class RoutineRunner
{
    private readonly Clock _clock;
    private readonly List<RoutineRun> _running = [];
    private readonly List<RoutineRun> _started = [];
    private readonly Stack<RoutineRun> _pool = new();

    internal RoutineRunner(Clock clock) => _clock = clock;

    public int Count => _running.Count + _started.Count;

    /// <summary>Fills the pool up front, so that as many routines running at once as asked allocate no run when they start.</summary>
    public void Reserve(int routines)
    {
        _running.EnsureCapacity(routines);
        _started.EnsureCapacity(routines);
        _pool.EnsureCapacity(routines);
        while (_pool.Count + _running.Count + _started.Count < routines) _pool.Push(new RoutineRun());
    }

    /// <summary>Runs the body at once up to its first wait, then on later frames.</summary>
    public Routine Start(Component? owner, IEnumerator body)
    {
        if (owner is not null && !owner.GameObject.ActiveInHierarchy)
            throw new InvalidOperationException($"cannot start a routine on '{owner.Name}': the object is inactive");
        var run = _pool.Count > 0 ? _pool.Pop() : new RoutineRun();
        run.Begin(owner, body);
        var routine = new Routine(run);
        run.Step(_clock);
        if (run.IsRunning) _started.Add(run);
        else Recycle(run);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _running) if (r.Owner == owner) r.Stop();
        foreach (var r in _started) if (r.Owner == owner) r.Stop();
    }

    /// <summary>Routines started between frames resume from this frame on.</summary>
    internal void BeginFrame() => AdoptStarted();

    /// <summary>Resumes the routines whose wait is over, except those waiting for the end of the frame.</summary>
    internal void Tick() => Resume(endOfFrame: false);

    internal void TickEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        // Routines started during this frame's updates ran to their first wait already: they resume
        // from the next frame on, or at this frame's end when that is what they wait for.
        if (endOfFrame) AdoptStarted();
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (!r.IsRunning || r.AtEndOfFrame != endOfFrame || !r.Ready(_clock)) continue;
            r.Step(_clock);
        }
        if (!endOfFrame) AdoptStarted();
        RecycleEnded();
    }

    private void RecycleEnded()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.IsRunning) _running[kept++] = r;
            else Recycle(r);
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    private void Recycle(RoutineRun run)
    {
        run.Recycle();
        _pool.Push(run);
    }

    private void AdoptStarted()
    {
        if (_started.Count == 0) return;
        _running.AddRange(_started);
        _started.Clear();
    }
}
