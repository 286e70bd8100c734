using Core;
using Engine;

namespace Game.Tests.data;

/// <summary>
/// A running catalogue without the hub: options, save manager and catalogue on one object of a scene,
/// over a prefs file in a temporary folder. A second instance over the same folder is the next run.
/// </summary>
internal sealed class DataWorld
{
    public DataWorld(string folder, Action<Options>? setOptions = null, Action<CoreData>? setCatalogue = null)
    {
        World = new World(new WorldSettings { LogOutput = null, Seed = 1, DataDirectory = folder, ContentRoot = Path.Combine(AppContext.BaseDirectory, "content") });
        World.Scenes.Register(0, "Data", _ => { });
        var holder = World.Scenes.LoadScene(0).Create("Core");
        Catalogue = holder.AddComponent<CoreData>();
        Catalogue.LoadContent(World.Content);
        Catalogue.publishingConfig = holder.AddComponent<ScriptsCore.Tools.PublishingConfig>();
        Catalogue.DeviceLanguage = SystemLanguage.English;
        setCatalogue?.Invoke(Catalogue);
        var template = Catalogue.optionsTemplate!;
        template.isRelease = false;
        template.isUseSaveManager = true;
        setOptions?.Invoke(template);
        Options = Options.CreateAndInit(template);
        Save = holder.AddComponent<SaveManager>();
        Catalogue.Init(null);
    }

    public World World { get; }
    public CoreData Catalogue { get; }
    public Options Options { get; }
    public SaveManager Save { get; }
    public KeyValueStore Prefs => World.Prefs;

    /// <summary>The start-up sequence's gamestat step: load all, then reset all.</summary>
    public DataWorld Started()
    {
        Catalogue.LoadFromLocalSave();
        return this;
    }

    public bool Logged(string fragment) => World.Log.Contains(fragment);

    public int CountLogged(string fragment) => World.Log.Snapshot().Count(l => l.Text.Contains(fragment, StringComparison.Ordinal));
}

/// <summary>Data tests share the catalogue, options and hub singletons.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SingletonCollection
{
    public const string Name = "singletons";
}

/// <summary>A temporary folder per test, removed afterwards.</summary>
public abstract class TempFolderTest : IDisposable
{
    protected readonly string Folder = Directory.CreateTempSubdirectory("bb-data-").FullName;

    public void Dispose()
    {
        // A game of the test may still be journalling its last events on its writer thread: give it a moment.
        using var pause = new ManualResetEventSlim();
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                Directory.Delete(Folder, recursive: true);
                break;
            }
            catch (IOException) when (attempt < 20)
            {
                pause.Wait(TimeSpan.FromMilliseconds(5));
            }
        }
        GC.SuppressFinalize(this);
    }
}
