using Engine.Ui;

namespace Engine;

/// <summary>How a world is set up by its host.</summary>
public sealed record WorldSettings
{
    /// <summary>Folder of the player's data; null keeps stored settings in memory only.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Content folder; null looks beside the executable, then upwards from the working folder.</summary>
    public string? ContentRoot { get; init; }

    public TextWriter? LogOutput { get; init; } = Console.Error;
    /// <summary>The run's seed: every generator of play is made from it, so equal seeds and inputs play alike.</summary>
    public int Seed { get; init; } = 1;
    public string PrefsFileName { get; init; } = "prefs.json";

    /// <summary>The only source of wall-clock time: stamps and network time-outs.</summary>
    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    public ApplicationInfo Application { get; init; } = ApplicationInfo.FromEntryAssembly();
}

/// <summary>
/// Everything one running game owns: clock, scenes and objects, physics, routines, delayed calls, tweens, random
/// numbers, log, input, screen, stored settings and content. Tests build as many as they like.
/// </summary>
public sealed class World
{
    public World(WorldSettings? settings = null)
    {
        settings ??= new WorldSettings();
        Settings = settings;
        Time = new Clock();
        Log = new Log(settings.LogOutput, frame: () => Time.FrameCount);
        Random = new EngineRandom(settings.Seed);
        CosmeticRandom = new EngineRandom(EngineRandom.Derive(settings.Seed, CosmeticStream));
        Objects = new ObjectRegistry(this);
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(Time);
        DelayedCalls = new DelayedCalls(Time);
        Tweens = new Tweens(Time);
        MainThread = new MainThreadQueue();
        Ui = new UiSystem(this);
        Prefs = new KeyValueStore(settings.DataDirectory is null ? null : Path.Combine(settings.DataDirectory, settings.PrefsFileName), Log);
        Http = new HttpService(MainThread, settings.WallClock);
        Device = new DeviceInfo(settings.Application, settings.WallClock, MainThread);
        Haptics = new Haptics(Log);
        _content = settings.ContentRoot is null ? null : new ContentLibrary(settings.ContentRoot);
    }

    private const int CosmeticStream = 0x0C05;

    private ContentLibrary? _content;

    public WorldSettings Settings { get; }
    public Clock Time { get; }
    public Log Log { get; }
    /// <summary>Draws of play: bots, names, effects on characters.</summary>
    public EngineRandom Random { get; }

    /// <summary>Draws that only change what is seen or heard (pitch, jitter, shakes), so a muted or hidden run plays alike.</summary>
    public EngineRandom CosmeticRandom { get; }
    public ObjectRegistry Objects { get; }
    public SceneManager Scenes { get; }
    public RoutineRunner Routines { get; }
    public DelayedCalls DelayedCalls { get; }
    public Tweens Tweens { get; }
    public MainThreadQueue MainThread { get; }
    public PhysicsWorld Physics { get; } = new();
    public InputState Input { get; } = new();
    public Screen Screen { get; } = new();
    public UiSystem Ui { get; }
    public RenderWorld Rendering { get; } = new();
    public KeyValueStore Prefs { get; }
    public TimeProvider WallClock => Settings.WallClock;
    public AudioSystem Audio { get; } = new();
    public HttpService Http { get; }
    public DeviceInfo Device { get; }
    public Haptics Haptics { get; }
    public ContentLibrary Content => _content ??= ContentLibrary.FindDefault();

    /// <summary>A copy of <paramref name="template"/> with all its components, under <paramref name="parent"/> or at the root of <paramref name="scene"/>.</summary>
    public GameObject Instantiate(GameObject template, Transform? parent = null, Scene? scene = null)
    {
        var copy = ObjectCopier.Copy(template);
        if (parent is not null) copy.Transform.SetParent(parent, worldPositionStays: false);
        else (scene ?? Scenes.ActiveScene ?? throw new InvalidOperationException("no open scene to put the copy in")).Add(copy);
        return copy;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy(GameObject obj) => Objects.Destroy(obj);
}
