using System.Numerics;

namespace Engine;

/// <summary>What changed for one sphere of a <see cref="CullingGroup"/>.</summary>
public readonly record struct CullingGroupEvent(int Index, bool IsVisible, bool WasVisible)
{
    public bool HasBecomeVisible => IsVisible && !WasVisible;
    public bool HasBecomeInvisible => !IsVisible && WasVisible;
}

/// <summary>
/// Bounding spheres tested against a camera's view once a frame, before drawing; the callback hears of
/// each sphere that came into view or left it. The owner hands over its sphere array once and then
/// writes into it and changes the live count; nothing is allocated per frame. A sphere starts out of view.
/// </summary>
public sealed class CullingGroup : IDisposable
{
    private readonly RenderWorld _rendering;
    private BoundingSphere[] _spheres = [];
    private bool[] _visible = [];
    private int _count;

    public CullingGroup(World world)
    {
        _rendering = world.Rendering;
        _rendering.Add(this);
    }

    /// <summary>The camera whose view is tested; none means the main camera.</summary>
    public Camera? TargetCamera { get; set; }

    public bool Enabled { get; set; } = true;

    public Action<CullingGroupEvent>? OnStateChanged { get; set; }

    public int Count => _count;
    public bool IsDisposed { get; private set; }

    /// <summary>The array the group reads each frame; its length is the most spheres the group can hold.</summary>
    public void SetBoundingSpheres(BoundingSphere[] spheres)
    {
        _spheres = spheres;
        _visible = new bool[spheres.Length];
        _count = Math.Min(_count, spheres.Length);
    }

    /// <summary>How many spheres from the start of the array are live; spheres dropped from the end count as out of view.</summary>
    public void SetBoundingSphereCount(int count)
    {
        count = Math.Clamp(count, 0, _spheres.Length);
        for (var i = count; i < _count; i++) _visible[i] = false;
        _count = count;
    }

    public bool IsVisible(int index) => (uint)index < (uint)_count && _visible[index];

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        _rendering.Remove(this);
    }

    internal void Cull(ReadOnlySpan<Plane> planes)
    {
        for (var i = 0; i < _count && i < _spheres.Length; i++)
        {
            var sphere = _spheres[i];
            var now = Frustum.Intersects(planes, sphere.Position, sphere.Radius);
            var was = _visible[i];
            if (now == was) continue;
            _visible[i] = now;
            OnStateChanged?.Invoke(new CullingGroupEvent(i, now, was));
        }
    }
}
