namespace Engine;

/// <summary>
/// Delivers the life-cycle calls of components (awake, enable, start, per-frame, physics-step,
/// disable, destroy) in a stable order: the order in which components were attached.
/// </summary>
public sealed class ObjectRegistry
{
    private readonly World _world;
    private readonly List<Component> _pendingStarts = [];
    /// <summary>
    /// In order of first activation; a null marks a destroyed component and keeps later indexes
    /// steady during a pass.
    /// </summary>
    private readonly List<IUpdate?> _updates = [];
    private readonly List<IFixedUpdate?> _fixedUpdates = [];
    private readonly List<GameObject> _pendingDestroy = [];
    private int _removedSlots;

    internal ObjectRegistry(World world) => _world = world;

    internal void Attached(Component component)
    {
        if (component.GameObject.ActiveInHierarchy) Activate(component);
    }

    internal void SceneRootAdded(GameObject root)
    {
        if (root.ActiveInHierarchy) ActivateHierarchy(root, isRoot: true);
    }

    internal void ActivationChanged(GameObject obj, bool nowActive)
    {
        if (nowActive) ActivateHierarchy(obj, isRoot: true);
        else DeactivateHierarchy(obj, isRoot: true);
    }

    internal void EnabledChanged(Component component, bool enabled)
    {
        if (enabled)
        {
            component.OnEnable();
            // May queue a component twice, if it is switched off and on before its start;
            // HasStarted makes the second entry harmless.
            if (!component.HasStarted) _pendingStarts.Add(component);
        }
        else
        {
            component.OnDisable();
        }
    }

    /// <summary>Runs the start calls owed before this frame's updates.</summary>
    internal void RunPendingStarts()
    {
        // The count is read again each time, so a component enabled by another's Start is started
        // in this same pass.
        for (var i = 0; i < _pendingStarts.Count; i++)
        {
            var c = _pendingStarts[i];
            // An inactive or disabled component is dropped here, and queued again when it is next
            // enabled or activated.
            if (c.HasStarted || !c.IsActiveAndEnabled || c.GameObject.IsDestroyed) continue;
            c.HasStarted = true;
            c.Start();
        }
        _pendingStarts.Clear();
    }

    internal void RunUpdates()
    {
        // Fixed at the start, so components registered during the pass wait for the next one.
        var count = _updates.Count;
        for (var i = 0; i < count; i++)
            if (_updates[i] is { } u && ((Component)u).IsActiveAndEnabled && ((Component)u).HasStarted) u.Update();
    }

    internal void RunFixedUpdates()
    {
        var count = _fixedUpdates.Count;
        for (var i = 0; i < count; i++)
            if (_fixedUpdates[i] is { } u && ((Component)u).IsActiveAndEnabled && ((Component)u).HasStarted) u.FixedUpdate();
    }

    /// <summary>Marks an object for destruction at the end of the frame.</summary>
    public void Destroy(GameObject obj)
    {
        if (!_pendingDestroy.Contains(obj)) _pendingDestroy.Add(obj);
    }

    /// <summary>Destroys at once, as unloading a scene does.</summary>
    internal void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        // Runs while the object is still in its hierarchy and scene, so OnDisable can reach both.
        if (obj.ActiveInHierarchy) DeactivateHierarchy(obj, isRoot: true);
        obj.ForEachInHierarchy(DestroyComponents);
        obj.Transform.SetParent(null, worldPositionStays: false);
        obj.Scene?.RemoveRoot(obj);
        obj.OwnScene = null;
    }

    internal void FlushDestroyed()
    {
        // Also takes objects queued by OnDisable or OnDestroy during the flush. A child destroyed
        // with its parent returns early through IsDestroyed.
        for (var i = 0; i < _pendingDestroy.Count; i++) DestroyNow(_pendingDestroy[i]);
        _pendingDestroy.Clear();
        // With 64 empty slots the lists stay as they are; the 65th triggers the clean-up.
        if (_removedSlots > 64) Compact();
    }

    private void DestroyComponents(GameObject obj)
    {
        obj.IsDestroyed = true;
        // Tweens aimed at it go with its routines and delayed calls: a callback at a tween's end would act on a destroyed object.
        _world.Tweens.Kill(obj.Transform);
        foreach (var c in obj.Components)
        {
            _world.Routines.StopAll(c);
            _world.DelayedCalls.CancelAll(c);
            _world.Tweens.Kill(c);
            if (c.HasAwoken) c.OnDestroy();
            Unregister(c);
        }
    }

    // Children inactive by themselves were already inactive in the hierarchy and are skipped.
    // Indexed loops: pooled objects turn on and off during play, and an interface enumerator would allocate.
    private void ActivateHierarchy(GameObject obj, bool isRoot)
    {
        if (!isRoot && !obj.ActiveSelf) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++) Activate(components[i]);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) ActivateHierarchy(children[i].GameObject, isRoot: false);
    }

    private void DeactivateHierarchy(GameObject obj, bool isRoot)
    {
        // The root is exempt because SetActive(false) has already cleared its own flag.
        if (!isRoot && !obj.ActiveSelf) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Deactivation ends routines even on disabled components, while delayed calls are
            // cancelled only on destruction.
            _world.Routines.StopAll(c);
            if (c.Enabled && c.HasAwoken) c.OnDisable();
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) DeactivateHierarchy(children[i].GameObject, isRoot: false);
    }

    private void Activate(Component c)
    {
        if (!c.HasAwoken)
        {
            c.HasAwoken = true;
            if (c is IUpdate u) _updates.Add(u);
            if (c is IFixedUpdate f) _fixedUpdates.Add(f);
            c.Awake();
        }
        // A disabled component has still had its Awake; OnEnable and Start wait until it is
        // enabled.
        if (!c.Enabled) return;
        c.OnEnable();
        if (!c.HasStarted) _pendingStarts.Add(c);
    }

    private void Unregister(Component c)
    {
        // The index is -1 for a component that never awoke. One with both interfaces frees two
        // slots.
        if (c is IUpdate u && _updates.IndexOf(u) is var i and >= 0) { _updates[i] = null; _removedSlots++; }
        if (c is IFixedUpdate f && _fixedUpdates.IndexOf(f) is var j and >= 0) { _fixedUpdates[j] = null; _removedSlots++; }
    }

    private void Compact()
    {
        _updates.RemoveAll(u => u is null);
        _fixedUpdates.RemoveAll(f => f is null);
        _removedSlots = 0;
    }
}
