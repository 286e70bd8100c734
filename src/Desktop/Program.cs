using System.Diagnostics;
using Desktop.Scenes;
using Desktop.Timing;
using Engine;
using Replays;
using Scenes;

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
        var ready = options.ExitWhenReady ? new ReadyWatcher() : null;
        ready?.Reached(ReadyWatcher.Main);
        if (options.Help)
        {
            Console.WriteLine(Options.Usage);
            return 0;
        }
        if (options.RenderSoundsDirectory is { } soundsDirectory) return RenderSounds(soundsDirectory);
        if (options.Balance is not null) return Balance(options);
        if (options.TimeFrames is not null) options = FrameTiming.Prepare(options);
        ReplayFile? replay = null;
        if (options.ReplayFile is { } replayPath)
        {
            if (RunControl.ReadReplay(replayPath, out replay) is { } unreadable)
            {
                Console.Error.WriteLine($"{AppName}: {unreadable}");
                return 2;
            }
            // The recorded run's screen; its data stays in memory, so a replay neither reads nor changes a save.
            options = options with { Width = (int)replay!.Screen.X, Height = (int)replay.Screen.Y, HasSize = true };
        }
        string? dataDirectory = null;
        try
        {
            if (replay is null) dataDirectory = DataFolder.Resolve(AppName, options.DataDirectory);
        }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine($"{AppName}: {e.Message}");
            return 2;
        }
        var rendersInHardware = true;
        if (!options.Headless && !DisplayCheck.CanOpenWindow(out var reason, out rendersInHardware))
        {
            Console.Error.WriteLine($"{AppName}: {reason}; to run without a window use --headless --frames N");
            return 2;
        }
        // A software renderer spends most of a frame on the samples (an empty frame: 1.75 ms with 4x, 0.65 ms without).
        if (!options.Headless) options = options with { AntiAliasing = options.AntiAliasing ?? rendersInHardware };

        if (options.Floor) return FloorWindow.Run(options);
        if (options.TimeStart) return StartTiming.Run(options);

        // The designer files are read from here on, while the world is made and the window opens.
        var content = options.Demo ? null : new ContentRead<GameContent>(() => GameContent.Read(ContentLibrary.FindDefault()));
        // Drawn once, outside play, and logged: any run can be played again with --seed. The bits of a new identifier
        // come from the system's random source, as the cryptographic generator's do, but without loading that
        // generator's library first (some milliseconds before the window could open).
        var seed = replay?.Seed ?? options.Seed ?? Guid.NewGuid().GetHashCode() & int.MaxValue;
        var world = new World(new WorldSettings
        {
            DataDirectory = dataDirectory,
            Seed = seed,
        });
        world.Log.Info($"[Run] seed {seed} (--seed {seed} plays this run again)");
        world.Screen.Resize(options.Width, options.Height);
        try
        {
            if ((RunControl.CheckTier(options, world) ?? RunControl.CheckReplay(replay, world) ?? RunControl.CheckRecordFolder(options)) is { } refused)
            {
                Console.Error.WriteLine($"{AppName}: {refused}");
                return 2;
            }
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"{AppName}: {e.Message}");
            return 3;
        }

        // The first scene is built while the window opens; nothing else touches the world until the window waits for it.
        var run = new RunControl(options, world, replay);
        ready?.Reached(ReadyWatcher.WorldMade);
        var loading = Task.Run(() =>
        {
            StartScenes.Load(world, options, replay, content?.Value);
            ready?.Reached(ReadyWatcher.ContentRead);
        });
        var exitCode = 0;
        try
        {
            if (options.Headless) RunHeadless(world, options, run, loading);
            else if (options.TimeFrames is not null) exitCode = FrameTiming.Run(world, options, run, startedAt, loading);
            else if (options.LayoutFolder is { } folder)
            {
                var tour = new LayoutTour(folder);
                exitCode = new WindowHost(options, startedAt, tour).Run(world, run, loading);
                if (tour.Problems > 0) exitCode = 1;
            }
            else exitCode = new WindowHost(options, startedAt, ready).Run(world, run, loading);
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"{AppName}: {e.Message}");
            return 3;
        }
        exitCode = run.Finish(world, exitCode);
        // Quitting destroys the scenes, so events still queued reach their store; settings changed since
        // the game last saved (volume, first-interaction flag) outlive the run, as an engine keeps them on quit.
        world.Scenes.UnloadAll();
        world.Prefs.Save();
        return exitCode;
    }

    /// <summary>As fast as the machine goes, until the frames or the levels asked for have run.</summary>
    private static void RunHeadless(World world, Options options, RunControl run, Task loading)
    {
        loading.GetAwaiter().GetResult();
        var host = new HeadlessHost(world);
        host.Loop.Hooks.AddRange(run.Hooks);
        var started = Stopwatch.GetTimestamp();
        var frame = 0;
        for (; !run.IsDone && (options.Frames is not { } frames || frame < frames); frame++) host.RunFrame();
        world.Log.Info($"[Run] {frame} frames in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms of wall time");
    }

    private static int Balance(Options options)
    {
        try
        {
            return BalanceCommand.Run(options);
        }
        catch (Exception e) when (e is ContentException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{AppName}: {e.Message}");
            return 3;
        }
    }

    private static int RenderSounds(string directory)
    {
        try
        {
            var files = Core.SoundRenders.Write(ContentLibrary.FindDefault(), directory);
            Console.WriteLine($"{files.Count} sounds written to {directory}");
            return 0;
        }
        catch (Exception e) when (e is ContentException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{AppName}: {e.Message}");
            return 3;
        }
    }
}
