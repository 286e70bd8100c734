/*
 * Ties a transform, a list of components and an active flag into one node of a scene tree. The
 * scene and the effective active state are not stored: both are worked out by walking the parent
 * links, so they follow any reparenting. Whatever can change them (SetActive, AddComponent, or a
 * new parent set through Transform) compares before with after and tells the world's
 * ObjectRegistry, which runs the components' life-cycle hooks. Without a scene those notices are
 * skipped.
 */
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A named object of a scene: a transform, components, a tag, a layer and an active flag.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>Creates the object as a child of <paramref name="parent"/>, in the parent's scene.</summary>
    public GameObject(string name, Transform parent) : this(name)
    {
        Transform.SetParent(parent, worldPositionStays: false);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The scene of the root of this object's hierarchy; null for a template outside any scene.</summary>
    public Scene? Scene => Transform.Root.GameObject.OwnScene;

    /// <summary>
    /// Only the root's value counts, since Scene reads it from the root; a value on a child is
    /// ignored while it has a parent.
    /// </summary>
    internal Scene? OwnScene { get; set; }

    public World World => Scene?.World ?? throw new InvalidOperationException($"'{Name}' is not in a loaded scene");

    public bool IsDestroyed { get; internal set; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return true;
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        // Must be read before the flag changes. Under an inactive parent it is false both before
        // and after, so switching the child runs no hooks.
        var was = ActiveInHierarchy;
        _activeSelf = active;
        ActivationChanged(was);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject is not null) throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.GameObject.Name}'");
        // The owner must be set before Attached, which reads it. On an active object in a scene,
        // Awake and OnEnable run inside that call, before the caller gets the component back.
        component.GameObject = this;
        _components.Add(component);
        Scene?.World.Objects.Attached(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // A sealed type is told by comparing types: shared generic code otherwise runs the runtime's general
        // cast test on every component, which made the UI's hit test and layout the costliest part of a frame.
        if (Sealed<T>.Is)
        {
            // The cast is unchecked and relies on the exact type match just before it; a sealed
            // class has no subclasses that this comparison could miss.
            foreach (var c in _components)
                if (c.GetType() == typeof(T)) return Unsafe.As<T>(c);
            return null;
        }
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tested again at each level, so an inactive child hides its whole subtree.
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Appends to the list without clearing it, parents before their children.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t) results.Add(t);
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class =>
        GetComponent<T>() ?? Transform.Parent?.GameObject.GetComponentInParent<T>();

    /// <summary>Visits this object and every descendant, depth first.</summary>
    public void ForEachInHierarchy(Action<GameObject> visit)
    {
        visit(this);
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.ForEachInHierarchy(visit);
    }

    public override string ToString() => Name;

    /// <summary>
    /// Called by Transform.SetParent once the links have changed, so the old state must be passed
    /// in.
    /// </summary>
    internal void OnParentChanged(bool wasActive, Scene? oldScene)
    {
        var scene = Scene;
        if (scene == oldScene)
        {
            ActivationChanged(wasActive);
            return;
        }
        // Between two scenes, an object active on both sides is disabled in the old world's
        // registry, then enabled in the new one's.
        if (oldScene is not null && wasActive) oldScene.World.Objects.ActivationChanged(this, false);
        if (scene is not null && ActiveInHierarchy) scene.World.Objects.ActivationChanged(this, true);
    }

    private void ActivationChanged(bool wasActiveInHierarchy)
    {
        var now = ActiveInHierarchy;
        if (now == wasActiveInHierarchy) return;
        Scene?.World.Objects.ActivationChanged(this, now);
    }

    private static class Sealed<T>
    {
        /// <summary>
        /// Worked out once per T, not at each lookup.
        /// </summary>
        public static readonly bool Is = typeof(T).IsSealed;
    }
}
