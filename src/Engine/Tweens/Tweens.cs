using System.Diagnostics;
using System.Numerics;

namespace Engine;

/// <summary>
/// The running tweens of a world, advanced once per frame after the delayed calls: in game time,
/// or in real time for those that ask. Tween objects are pooled and reused once they end, so a
/// running tween allocates nothing per frame; handles to an ended tween go inert.
/// </summary>
public sealed class Tweens
{
    private readonly Clock _clock;
    private readonly List<TweenNode> _running = [];
    private readonly Stack<PropertyTween> _propertyPool = new();
    private readonly Stack<SequenceNode> _sequencePool = new();
    private readonly Stack<CallbackNode> _callbackPool = new();

    internal Tweens(Clock clock) => _clock = clock;

    /// <summary>The ease a new tween starts with; sequences start linear.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens and sequences running at the top level (children of sequences not counted).</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var node in _running)
                if (!node.Ended && node.Parent is null) count++;
            return count;
        }
    }

    public Tween Color(IColored target, Color to, float duration) =>
        Start(TweenProperty.Color, target, TweenProperty.ToVector(to), duration);

    public Tween Fade(IColored target, float alpha, float duration) =>
        Start(TweenProperty.Alpha, target, new Vector4(alpha, 0f, 0f, 0f), duration);

    /// <summary>A number read through <paramref name="getter"/> when the tween starts and written through <paramref name="setter"/>; it has no target until one is set.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float to, float duration)
    {
        var node = Rent(_propertyPool, DefaultEase);
        node.Setup(TweenProperty.Number, node.Number.Using(getter, setter), new Vector4(to, 0f, 0f, 0f), duration, TweenShape.Lerp);
        node.Target = null;
        return new Tween(Add(node));
    }

    /// <summary>
    /// Fills the pools up front, so that as many tweens, sequences and callbacks running at once as asked allocate
    /// nothing when they start.
    /// </summary>
    public void Reserve(int tweens, int sequences, int callbacks)
    {
        Fill(_propertyPool, tweens);
        Fill(_sequencePool, sequences);
        Fill(_callbackPool, callbacks);
        _running.EnsureCapacity(tweens + sequences + callbacks);
    }

    public Sequence Sequence() => new(Add(Rent(_sequencePool, Ease.Linear)), this);

    /// <summary>Kills every tween running now whose target is <paramref name="target"/>, also inside sequences; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var node = _running[i];
            if (node.Ended || node.Parent is not null) continue;
            if (node.Target == target)
            {
                node.Kill(complete);
                killed++;
            }
            else if (node is SequenceNode sequence) killed += sequence.KillChildren(target, complete);
        }
        return killed;
    }

    /// <summary>Kills every tween running now; tweens that completions start meanwhile go on.</summary>
    public void KillAll(bool complete = false)
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
            if (_running[i].Parent is null) _running[i].Kill(complete);
    }

    internal Tween Start(TweenProperty property, object subject, Vector4 to, float duration, TweenShape shape = TweenShape.Lerp)
    {
        var node = Rent(_propertyPool, shape == TweenShape.Punch ? Ease.Linear : DefaultEase);
        node.Setup(property, subject, to, duration, shape);
        return new Tween(Add(node));
    }

    internal CallbackNode Callback(Action callback)
    {
        var node = Rent(_callbackPool, Ease.Linear);
        node.Completed = callback;
        return node;
    }

    internal void Tick()
    {
        // Tweens started by callbacks during this pass wait for the next frame.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var node = _running[i];
            Debug.Assert(!node.Pooled, "a pooled tween is still running");
            if (node.Ended || node.Parent is not null) continue;
            node.Advance(node.RealTime ? _clock.UnscaledDeltaTime : _clock.DeltaTime);
            if (node.IsComplete && !node.Ended) node.End();
        }
        RemoveEnded();
    }

    private void RemoveEnded()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var node = _running[i];
            // A sequence recycled earlier in this pass may have pooled children listed further on: they go too.
            if (node.Parent is not null || node.Pooled) continue;
            if (node.Ended) Recycle(node);
            else _running[kept++] = node;
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    private TweenNode Add(TweenNode node)
    {
        _running.Add(node);
        return node;
    }

    private static T Rent<T>(Stack<T> pool, Ease ease) where T : TweenNode, new()
    {
        var node = pool.Count > 0 ? pool.Pop() : new T();
        node.Reset(ease);
        node.Pooled = false;
        return node;
    }

    private static void Fill<T>(Stack<T> pool, int count) where T : TweenNode, new()
    {
        pool.EnsureCapacity(count);
        while (pool.Count < count) pool.Push(new T { Pooled = true });
    }

    private void Recycle(TweenNode node)
    {
        if (node is SequenceNode sequence)
            for (var i = 0; i < sequence.Children.Count; i++) Recycle(sequence.Children[i]);
        Debug.Assert(!node.Pooled, "a tween went back to its pool twice");
        node.Reset(Ease.Linear);
        node.Pooled = true;
        switch (node)
        {
            case PropertyTween p: _propertyPool.Push(p); break;
            case SequenceNode s: _sequencePool.Push(s); break;
            case CallbackNode c: _callbackPool.Push(c); break;
        }
    }
}
