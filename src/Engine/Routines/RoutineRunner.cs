using System.Collections;

namespace Engine;

/// <summary>Starts, resumes and stops routines, each owned by a component (or by nobody).</summary>
public sealed class RoutineRunner
{
    private readonly Clock _clock;
    private readonly List<Routine> _running = [];
    private readonly List<Routine> _started = [];

    internal RoutineRunner(Clock clock) => _clock = clock;

    public int Count => _running.Count + _started.Count;

    /// <summary>Runs the body at once up to its first wait, then on later frames.</summary>
    public Routine Start(Component? owner, IEnumerator body)
    {
        if (owner is not null && !owner.GameObject.ActiveInHierarchy)
            throw new InvalidOperationException($"cannot start a routine on '{owner.Name}': the object is inactive");
        var routine = new Routine(owner, body);
        routine.Step(_clock);
        if (routine.IsRunning) _started.Add(routine);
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
        _running.RemoveAll(static r => !r.IsRunning);
    }

    private void AdoptStarted()
    {
        if (_started.Count == 0) return;
        _running.AddRange(_started);
        _started.Clear();
    }
}
