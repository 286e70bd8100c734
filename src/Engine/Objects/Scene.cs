/*
 * Holds the ordered root objects of one scene and searches down from them. Adding a root hands it
 * to the world's ObjectRegistry, which wakes its active components at once; DestroyAll passes the
 * roots back to it for destruction.
 */
namespace Engine;

/// <summary>A loaded scene: the root objects built for one build index.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];

    internal Scene(World world, string name, int buildIndex)
    {
        World = world;
        Name = name;
        BuildIndex = buildIndex;
    }

    public World World { get; }
    public string Name { get; }
    public int BuildIndex { get; }
    /// <summary>
    /// SceneManager sets this after the build code returns, so an Awake that runs during the build
    /// still reads false.
    /// </summary>
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<GameObject> RootObjects => _roots;

    /// <summary>Creates an object at the root of this scene.</summary>
    public GameObject Create(string name) => Add(new GameObject(name));

    public GameObject Add(GameObject root)
    {
        if (root.Transform.Parent is not null) throw new InvalidOperationException($"'{root.Name}' has a parent; only root objects join a scene");
        if (root.OwnScene == this) return root;
        root.OwnScene?.RemoveRoot(root);
        // Set before the registry is told, so that Awake can already use Scene and World.
        root.OwnScene = this;
        _roots.Add(root);
        World.Objects.SceneRootAdded(root);
        return root;
    }

    /// <summary>Finds an object by its hierarchy path ("Root/Child") or by a root's name.</summary>
    public GameObject? Find(string path)
    {
        var parts = path.Split('/');
        foreach (var root in _roots)
        {
            if (root.Name != parts[0]) continue;
            var t = root.Transform;
            // When a step finds no child, the search goes on with the next root of the same name.
            for (var i = 1; i < parts.Length && t is not null; i++) t = t.Find(parts[i]);
            if (t is not null) return t.GameObject;
        }
        return null;
    }

    /// <summary>Every component of type T in the scene, active or not.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var results = new List<T>();
        foreach (var root in _roots) root.GetComponentsInChildren(results, includeInactive: true);
        return results;
    }

    public T? FindFirst<T>() where T : class
    {
        foreach (var root in _roots)
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found) return found;
        return null;
    }

    internal int IndexOfRoot(GameObject obj) => _roots.IndexOf(obj);

    internal void RemoveRoot(GameObject obj) => _roots.Remove(obj);

    internal void MoveRoot(GameObject obj, int index)
    {
        if (!_roots.Remove(obj)) return;
        // Clamped after the removal: with three roots, index 5 becomes 2, the end of the list.
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    internal void DestroyAll()
    {
        // Runs backwards because DestroyNow removes each root from this list.
        for (var i = _roots.Count - 1; i >= 0; i--) World.Objects.DestroyNow(_roots[i]);
        _roots.Clear();
        IsLoaded = false;
    }
}
