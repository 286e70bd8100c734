using System.Collections;

namespace Engine;

/// <summary>
/// A routine's life: an enumerator resumed by the loop on later frames, with the bodies it nests. Pooled by the
/// runner and used again once it has ended; <see cref="Routine"/> handles to an earlier life go inert.
/// </summary>
internal sealed class RoutineRun
{
    private readonly Stack<IEnumerator> _stack = new(4);
    private bool _stepping;

    /// <summary>Grows each time the run goes back to its pool.</summary>
    public int Version { get; private set; }

    public Component? Owner { get; private set; }
    public bool IsRunning { get; private set; }

    public void Begin(Component? owner, IEnumerator body)
    {
        (Owner, IsRunning, Waiting, ResumeAt, ResumeOnRealTime) = (owner, true, null, 0f, false);
        _stack.Push(body);
    }

    /// <summary>Back to its pool: it lets go of its owner and its bodies, and its handles go inert.</summary>
    public void Recycle()
    {
        Version++;
        Owner = null;
        Waiting = null;
        _stack.Clear();
    }

    /// <summary>What the routine waits for, or null when it resumes next frame.</summary>
    internal object? Waiting { get; private set; }
    internal float ResumeAt { get; private set; }
    internal bool ResumeOnRealTime { get; private set; }
    internal bool AtEndOfFrame => Waiting is WaitForEndOfFrame;

    /// <summary>Ends the routine; its bodies' finally blocks run, so a stopped routine releases what it holds.</summary>
    public void Stop()
    {
        IsRunning = false;
        Waiting = null;
        // A body that stops its own routine is still inside MoveNext: it is disposed once that returns.
        if (!_stepping) DisposeBodies();
    }

    private void DisposeBodies()
    {
        while (_stack.Count > 0) (_stack.Pop() as IDisposable)?.Dispose();
    }

    /// <summary>Whether the wait is over this frame.</summary>
    internal bool Ready(Clock clock) => Waiting switch
    {
        null => true,
        WaitForSeconds or WaitForSecondsRealtime => (ResumeOnRealTime ? clock.RealtimeSinceStartup : clock.Time) >= ResumeAt - 1e-6f,
        WaitUntil w => w.Condition(),
        WaitWhile w => !w.Condition(),
        Routine r => !r.IsRunning,
        _ => true,
    };

    /// <summary>Runs the body up to its next wait.</summary>
    internal void Step(Clock clock)
    {
        _stepping = true;
        try { Advance(clock); }
        finally
        {
            _stepping = false;
            if (!IsRunning) DisposeBodies();
        }
    }

    private void Advance(Clock clock)
    {
        while (IsRunning)
        {
            if (_stack.Count == 0) { Stop(); return; }
            var top = _stack.Peek();
            var more = top.MoveNext();
            // The body may have stopped its own routine, for instance by destroying its owner.
            if (!IsRunning) return;
            if (!more)
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case WaitForSeconds w:
                    ResumeOnRealTime = false;
                    ResumeAt = clock.Time + w.Seconds;
                    break;
                case WaitForSecondsRealtime w:
                    ResumeOnRealTime = true;
                    ResumeAt = clock.RealtimeSinceStartup + w.Seconds;
                    break;
            }
            Waiting = top.Current;
            // A wait already over still costs a frame, as an engine's routines do.
            return;
        }
    }
}
