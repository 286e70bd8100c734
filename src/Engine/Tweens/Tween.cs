namespace Engine;

/// <summary>A handle to a running tween. The default handle, and a handle to a tween that has ended, is inert: settings and kills do nothing.</summary>
public readonly struct Tween : ITweenHandle
{
    private readonly TweenNode? _node;
    private readonly int _version;

    internal Tween(TweenNode node)
    {
        _node = node;
        _version = node.Version;
    }

    TweenNode? ITweenHandle.Live => Node;

    public bool IsActive => Node is not null;

    internal TweenNode? Node => _node is not null && _node.Version == _version ? _node : null;
}
