namespace Engine;

/// <summary>
/// What tweens and sequences share: delay, loops, ease, callbacks and placing the tween at any
/// moment of its timeline. Sequences drive their children by placing them, so going back in time
/// (restart and yoyo loops) restores earlier values.
/// </summary>
internal abstract class TweenNode
{
    /// <summary>Any moment before the start; all of them look the same.</summary>
    internal const float BeforeStart = -1f;

    private float _elapsed;
    private bool _placed;
    private bool _started;
    private bool _completed;
    private int _loopIndex;

    /// <summary>Grows whenever the tween ends or is reused, so handles to an earlier life go inert.</summary>
    public int Version { get; private set; }

    public float Delay;
    public int Loops = 1;
    public LoopType LoopType;
    public Ease Ease;
    public AnimationCurve? EaseCurve;
    public bool RealTime;
    public object? Target;
    public Action? Completed;
    public Action? Killed;

    public SequenceNode? Parent;
    public float StartInParent;

    /// <summary>Back in its pool: in no running list and no sequence until it is rented again.</summary>
    public bool Pooled;

    /// <summary>Finished or killed: a root leaves the running list, a child stops moving its target.</summary>
    public bool Ended { get; private set; }

    public bool Placed => _placed;

    /// <summary>At the end of its last round.</summary>
    public bool IsComplete => _completed;

    /// <summary>Length of one round.</summary>
    public abstract float Duration { get; }

    /// <summary>Delay plus every round; infinite for endless loops.</summary>
    public float TotalDuration => Delay + (Loops < 0 ? float.PositiveInfinity : Duration * Loops);

    public void Advance(float seconds) => Goto(_elapsed + seconds);

    /// <summary>Places the tween at <paramref name="elapsed"/> seconds of its timeline, delay included.</summary>
    public void Goto(float elapsed)
    {
        if (_placed && elapsed == _elapsed) return;
        _placed = true;
        _elapsed = elapsed;
        var e = elapsed - Delay;
        if (e < 0f)
        {
            if (_started) RenderAt(0f);
            _completed = false;
            _loopIndex = 0;
            return;
        }
        if (!_started)
        {
            _started = true;
            Begin();
        }

        var duration = Duration;
        int index;
        float local;
        bool done;
        if (duration <= 0f) (index, local, done) = (0, 0f, true);
        else if (Loops >= 0 && e >= duration * Loops) (index, local, done) = (Math.Max(Loops - 1, 0), duration, true);
        else
        {
            index = (int)(e / duration);
            (local, done) = (e - index * duration, false);
        }

        // A frame may cross the end of a round: show that end first, so callbacks on it still run.
        if (index > _loopIndex) RenderAt(IsBackwards(_loopIndex) ? 0f : duration);
        _loopIndex = index;
        RenderAt(IsBackwards(index) ? duration - local : local);

        // A callback inside a sequence may have killed it: a killed tween never completes.
        if (Ended) return;
        if (!done) _completed = false;
        else if (!_completed)
        {
            _completed = true;
            Completed?.Invoke();
        }
    }

    /// <summary>Ends the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete)
    {
        if (Ended) return;
        if (complete)
        {
            // Endless loops complete at the end of the round they are in.
            if (Loops < 0) Loops = _loopIndex + 1;
            Goto(TotalDuration);
            if (Ended) return;
        }
        End();
        Killed?.Invoke();
    }

    public void End()
    {
        Ended = true;
        Version++;
    }

    /// <summary>Back to a blank state for the pool; the version keeps growing.</summary>
    public virtual void Reset(Ease ease)
    {
        Version++;
        (_elapsed, _placed, _started, _completed, _loopIndex, Ended) = (0f, false, false, false, 0, false);
        (Delay, Loops, LoopType, Ease, EaseCurve, RealTime) = (0f, 1, LoopType.Restart, ease, null, false);
        (Target, Completed, Killed, Parent, StartInParent) = (null, null, null, null, 0f);
    }

    /// <summary>Called once, when the delay is over: capture start values here.</summary>
    protected abstract void Begin();

    /// <summary>Shows the tween at progress <paramref name="linear"/> (0..1), shaped into <paramref name="eased"/>.</summary>
    protected abstract void Render(float eased, float linear);

    private bool IsBackwards(int loopIndex) => LoopType == LoopType.Yoyo && loopIndex % 2 == 1;

    private void RenderAt(float position)
    {
        var duration = Duration;
        var t = duration > 0f ? position / duration : 1f;
        Render(EaseCurve?.Evaluate(t) ?? Eases.Evaluate(Ease, t), t);
    }
}
