namespace Engine;

/// <summary>
/// A timeline of child tweens and callbacks, each at its own start time. Children are placed at
/// the sequence's position every frame; going backwards they are visited last first, so a
/// property shared by two children ends on the earlier child's start value.
/// </summary>
internal sealed class SequenceNode : TweenNode
{
    /// <summary>Room for a busy sequence's children, so that a pooled sequence seldom grows.</summary>
    private readonly List<TweenNode> _children = new(16);
    private float _intervalEnd;
    private float _lastStart;
    private float _position = BeforeStart;

    public IReadOnlyList<TweenNode> Children => _children;

    public override float Duration
    {
        get
        {
            var end = _intervalEnd;
            foreach (var child in _children) end = Math.Max(end, child.StartInParent + child.TotalDuration);
            return end;
        }
    }

    /// <summary>Start time of the child placed last, where a join goes.</summary>
    public float LastStart => _lastStart;

    public void Insert(float at, TweenNode child)
    {
        child.Parent = this;
        child.StartInParent = Math.Max(0f, at);
        _lastStart = child.StartInParent;
        _children.Add(child);
    }

    public void AppendInterval(float seconds) => _intervalEnd = Duration + Math.Max(0f, seconds);

    /// <summary>Kills the children, at any depth, whose target is <paramref name="target"/>.</summary>
    public int KillChildren(object target, bool complete)
    {
        var killed = 0;
        foreach (var child in _children)
        {
            if (child.Ended) continue;
            if (child.Target == target)
            {
                child.Kill(complete);
                killed++;
            }
            else if (child is SequenceNode nested) killed += nested.KillChildren(target, complete);
        }
        return killed;
    }

    public override void Reset(Ease ease)
    {
        base.Reset(ease);
        _children.Clear();
        (_intervalEnd, _lastStart, _position) = (0f, 0f, BeforeStart);
    }

    protected override void Begin() { }

    protected override void Render(float eased, float linear)
    {
        var position = eased * Duration;
        var forwards = position >= _position;
        _position = position;
        // Callbacks may add children or end this sequence while it is being placed.
        if (forwards)
        {
            for (var i = 0; i < _children.Count && !Ended; i++) Place(_children[i], position);
        }
        else
        {
            for (var i = _children.Count - 1; i >= 0 && !Ended; i--) Place(_children[i], position);
        }
    }

    private static void Place(TweenNode child, float position)
    {
        if (child.Ended) return;
        var local = position - child.StartInParent;
        if (local < 0f && !child.Placed) return;
        child.Goto(local < 0f ? BeforeStart : Math.Min(local, child.TotalDuration));
    }
}
