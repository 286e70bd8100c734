namespace Engine;

public enum LoadSceneMode
{
    /// <summary>Unloads every open scene, then loads.</summary>
    Single,
    /// <summary>Adds the scene to the open ones.</summary>
    Additive,
}

/// <summary>Scenes by build index and name, built by code registered for each index.</summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly SortedDictionary<int, (string Name, Action<Scene> Build)> _buildList = [];
    private readonly List<Scene> _open = [];
    private readonly List<SceneLoadOperation> _loading = [];

    internal SceneManager(World world) => _world = world;

    /// <summary>Frames an asynchronous load spreads over before the scene is built.</summary>
    public int AsyncLoadFrames { get; set; } = 4;

    public IReadOnlyList<Scene> OpenScenes => _open;
    public int SceneCount => _open.Count;
    public bool IsLoadingAny => _loading.Count > 0;

    /// <summary>The scene new objects go to: the first one opened that is still open.</summary>
    public Scene? ActiveScene => _open.Count > 0 ? _open[0] : null;

    public void Register(int buildIndex, string name, Action<Scene> build)
    {
        if (!_buildList.TryAdd(buildIndex, (name, build)))
            throw new InvalidOperationException($"build index {buildIndex} is already taken by scene '{_buildList[buildIndex].Name}'");
    }

    public string NameOf(int buildIndex) => Entry(buildIndex).Name;

    public Scene? GetSceneByName(string name) => _open.Find(s => s.Name == name);

    public Scene? GetSceneByBuildIndex(int buildIndex) => _open.Find(s => s.BuildIndex == buildIndex);

    /// <summary>Loads at once.</summary>
    public Scene LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var (name, build) = Entry(buildIndex);
        if (mode == LoadSceneMode.Single) UnloadAll();
        var scene = new Scene(_world, name, buildIndex);
        _open.Add(scene);
        build(scene);
        scene.IsLoaded = true;
        _world.Log.Info($"[SceneManager] loaded scene '{name}' ({buildIndex}, {mode})");
        return scene;
    }

    public Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadScene(IndexOf(name), mode);

    /// <summary>Loads over several frames; the operation's progress climbs to 0.9 and reaches 1 when the scene is built.</summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        Entry(buildIndex);
        var operation = new SceneLoadOperation(buildIndex, mode, Math.Max(1, AsyncLoadFrames));
        _loading.Add(operation);
        return operation;
    }

    public void UnloadScene(string name)
    {
        var scene = GetSceneByName(name) ?? throw new InvalidOperationException($"no open scene named '{name}'");
        _open.Remove(scene);
        scene.DestroyAll();
        _world.Log.Info($"[SceneManager] unloaded scene '{name}'");
    }

    /// <summary>Closes everything and starts again from build index 0.</summary>
    public SceneLoadOperation ReloadFromStart() => LoadSceneAsync(0, LoadSceneMode.Single);

    /// <summary>Advances asynchronous loads; called once per frame by the loop.</summary>
    internal void Tick()
    {
        for (var i = 0; i < _loading.Count; i++)
        {
            var op = _loading[i];
            if (!op.Advance()) continue;
            _loading.RemoveAt(i--);
            // Loads still on their way were asked for by the scenes this one throws away (a loader's game scene) or
            // before it (a second reload): they would add a second game to the new scenes. Those the new scene asks for go on.
            if (op.Mode == LoadSceneMode.Single)
            {
                _loading.Clear();
                i = -1;
            }
            op.Complete(LoadScene(op.BuildIndex, op.Mode));
        }
    }

    private int IndexOf(string name)
    {
        foreach (var (index, entry) in _buildList)
            if (entry.Name == name) return index;
        throw new InvalidOperationException($"no scene named '{name}' in the build list");
    }

    private (string Name, Action<Scene> Build) Entry(int buildIndex) =>
        _buildList.TryGetValue(buildIndex, out var entry) ? entry : throw new InvalidOperationException($"no scene at build index {buildIndex}");

    /// <summary>Destroys every open scene, as quitting does, so components can keep what they still hold.</summary>
    public void UnloadAll()
    {
        foreach (var scene in _open) scene.DestroyAll();
        _open.Clear();
    }
}

/// <summary>A scene load spread over frames.</summary>
public sealed class SceneLoadOperation
{
    private readonly int _frames;
    private int _elapsed;

    internal SceneLoadOperation(int buildIndex, LoadSceneMode mode, int frames)
    {
        BuildIndex = buildIndex;
        Mode = mode;
        _frames = frames;
    }

    public int BuildIndex { get; }
    public LoadSceneMode Mode { get; }
    public float Progress { get; private set; }
    public bool IsDone { get; private set; }
    public Scene? Scene { get; private set; }
    public event Action<Scene>? Completed;

    internal bool Advance()
    {
        _elapsed++;
        Progress = 0.9f * Math.Min(_elapsed, _frames) / _frames;
        return _elapsed > _frames;
    }

    internal void Complete(Scene scene)
    {
        Scene = scene;
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(scene);
    }
}
