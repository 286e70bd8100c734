using System.Collections;

namespace Engine;

/// <summary>
/// Behaviour attached to an object. Engine calls reach only the hooks below and the
/// <see cref="IUpdate"/> / <see cref="IFixedUpdate"/> interfaces, in the order components were attached.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (GameObject?.Scene is { } scene && GameObject.ActiveInHierarchy) scene.World.Objects.EnabledChanged(this, value);
        }
    }

    public bool IsActiveAndEnabled => _enabled && GameObject is not null && GameObject.ActiveInHierarchy;

    internal bool HasAwoken { get; set; }
    internal bool HasStarted { get; set; }

    /// <summary>Once, when the component first sits on an active object of a loaded scene.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Once, before the first frame in which the component is active and enabled.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>After a copy of a template: give the copy its own mutable state (lists, buffers).</summary>
    protected internal virtual void OnCopied() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);
    public void StopRoutine(Routine routine) => routine.Stop();
    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => World.DelayedCalls.Schedule(this, methodName, delay);
    public void CancelInvoke(string methodName) => World.DelayedCalls.Cancel(this, methodName);
    public void CancelInvoke() => World.DelayedCalls.CancelAll(this);
    public bool IsInvoking(string methodName) => World.DelayedCalls.IsPending(this, methodName);
}

/// <summary>Receives one call per frame.</summary>
public interface IUpdate
{
    void Update();
}

/// <summary>Receives one call per physics step.</summary>
public interface IFixedUpdate
{
    void FixedUpdate();
}
