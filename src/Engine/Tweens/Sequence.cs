namespace Engine;

/// <summary>
/// A handle to a sequence: tweens and callbacks placed on one timeline. Append puts a tween after
/// everything so far, Join alongside the last one placed, Insert at a given time; intervals add
/// waiting time at the end. A tween placed in a sequence no longer runs by itself.
/// </summary>
public readonly struct Sequence : ITweenHandle
{
    private readonly Tween _handle;
    private readonly Tweens _tweens;

    internal Sequence(TweenNode node, Tweens tweens)
    {
        _handle = new Tween(node);
        _tweens = tweens;
    }

    TweenNode? ITweenHandle.Live => _handle.Node;

    public bool IsActive => _handle.IsActive;

    /// <summary>Length of one round of the sequence so far.</summary>
    public float Duration => Node?.Duration ?? 0f;

    public static implicit operator Tween(Sequence sequence) => sequence._handle;

    public Sequence Append(Tween tween) => Add(Node?.Duration ?? 0f, tween.Node);
    public Sequence Join(Tween tween) => Add(Node?.LastStart ?? 0f, tween.Node);
    public Sequence Insert(float atSeconds, Tween tween) => Add(atSeconds, tween.Node);

    public Sequence AppendInterval(float seconds)
    {
        Node?.AppendInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => Node is { } s ? Add(s.Duration, _tweens.Callback(callback)) : this;
    public Sequence JoinCallback(Action callback) => Node is { } s ? Add(s.LastStart, _tweens.Callback(callback)) : this;
    public Sequence InsertCallback(float atSeconds, Action callback) => Node is not null ? Add(atSeconds, _tweens.Callback(callback)) : this;

    // An inert sequence leaves the tween running by itself rather than losing it.
    private Sequence Add(float at, TweenNode? child)
    {
        if (Node is not { } sequence || child is null) return this;
        for (TweenNode? p = sequence; p is not null; p = p.Parent)
            if (p == child) throw new InvalidOperationException("a sequence cannot be placed inside itself");
        if (child.Parent is not null || child.Placed)
            throw new InvalidOperationException("only a tween that has not started and is in no other sequence can be placed in a sequence");
        if (child.Loops < 0) throw new InvalidOperationException("a tween that loops without end has no place on a sequence's timeline");
        sequence.Insert(at, child);
        return this;
    }

    private SequenceNode? Node => (SequenceNode?)_handle.Node;
}
