using System.Diagnostics;
using System.Security.Cryptography;
using Desktop.Scenes;
using Engine;

namespace Desktop;

public static class Program
{
    public const string AppName = "BuffetBrawl";

    public static int Main(string[] args)
    {
        var startedAt = Stopwatch.GetTimestamp();
        var (options, error) = Options.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine($"{AppName}: {error}");
            Console.Error.WriteLine(Options.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(Options.Usage);
            return 0;
        }
        string dataDirectory;
        try
        {
            dataDirectory = DataFolder.Resolve(AppName, options.DataDirectory);
        }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine($"{AppName}: {e.Message}");
            return 2;
        }
        if (!options.Headless && !DisplayCheck.CanOpenWindow(out var reason))
        {
            Console.Error.WriteLine($"{AppName}: {reason}; to run without a window use --headless --frames N");
            return 2;
        }

        // Drawn once, outside play, and logged: any run can be played again with --seed.
        var seed = options.Seed ?? RandomNumberGenerator.GetInt32(int.MaxValue);
        var world = new World(new WorldSettings
        {
            DataDirectory = dataDirectory,
            Seed = seed,
        });
        world.Log.Info($"[Run] seed {seed} (--seed {seed} plays this run again)");
        world.Screen.Resize(options.Width, options.Height);
        try
        {
            StartScenes.Load(world, options);
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"{AppName}: {e.Message}");
            return 3;
        }

        var exitCode = 0;
        if (options.Headless) new HeadlessHost(world).RunFrames(options.Frames ?? 0);
        else exitCode = new WindowHost(options, startedAt).Run(world);
        // Quitting destroys the scenes, so events still queued reach their store; settings changed since
        // the game last saved (volume, first-interaction flag) outlive the run, as an engine keeps them on quit.
        world.Scenes.UnloadAll();
        world.Prefs.Save();
        return exitCode;
    }
}
