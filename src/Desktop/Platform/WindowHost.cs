using System.Diagnostics;
using Desktop.Rendering;
using Desktop.Timing;
using Desktop.Ui;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>Runs the frame loop in the window until it is closed, the asked number of frames has run or the watcher has seen enough.</summary>
internal sealed class WindowHost
{
    public const string Title = GameWindow.Title;
    public const int FramesPerSecond = 60;

    /// <summary>Every frame of play lasts this long whatever the display does, so the window plays as a headless run.</summary>
    public const float FrameSeconds = 1f / FramesPerSecond;

    private readonly Options _options;
    private readonly long _startedAt;
    private readonly IFrameWatcher? _watcher;

    public WindowHost(Options options, long startedAt, IFrameWatcher? watcher = null)
    {
        _options = options;
        _startedAt = startedAt;
        _watcher = watcher;
    }

    /// <param name="loading">Builds the first scene while the window opens; its failure (a bad designer file) closes the window and is thrown.</param>
    public int Run(World world, RunControl run, Task loading)
    {
        var placement = new WindowPlacement(world.Prefs, _options);
        // The font's glyphs, the shapes' vertices and the audio device need no window: workers make them while it opens.
        var atlas = Task.Run(UiFont.Rasterise);
        var shapes = Task.Run(() => new BuiltInShapes());
        var sound = Task.Run(AudioOutput.OpenDevice);
        GameWindow.Open(placement.Width, placement.Height, _options.AntiAliasing ?? true);
        _watcher?.Reached(ReadyWatcher.WindowOpen);
        placement.Restore();
        try
        {
            // The font, the shader and the shapes go to the card while the designer files are still being read.
            using var ui = new UiDrawer(world, atlas.Result);
            // Without multisampling (the choice on a software renderer) the still arena is drawn once and copied.
            using var drawer = new SceneDrawer(ui.Font, shapes.Result, stillLayer: !(_options.AntiAliasing ?? true), restoreChanged: !_options.RedrawAll);
            using var audio = new AudioOutput(world.Log, sound.Result);
            drawer.Layers.Add(ui);
            ui.WarmUp();
            loading.GetAwaiter().GetResult();
            // A run that saves a screenshot draws each frame it plays, as fast as it can: its picture of frame N then
            // comes of the same frames drawn before it every time, however busy the machine.
            var uncapped = (_watcher?.Uncapped ?? false) || _options.ScreenshotFile is not null;
            Raylib.SetTargetFPS(uncapped ? 0 : FramesPerSecond);
            world.Time.TargetFrameRate = FramesPerSecond;
            if (!run.KeepsScreenSize) world.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var loop = new FrameLoop(world, drawer);
            loop.Hooks.AddRange(run.Hooks);
            var input = new InputCapture();
            var pacer = new FramePacer(FrameSeconds);
            var frames = 0;
            var building = false;
            while (!Raylib.WindowShouldClose() && !run.IsDone)
            {
                var shownFrom = Stopwatch.GetTimestamp();
                // While the game is being built each step of it waits a frame: those frames, and the first one shown
                // once it is built (the first that takes a click), do not wait for the display.
                var wasBuilding = building;
                building = Core.SceneLoader.Instance is { IsBuildingGame: true };
                Raylib.SetTargetFPS(building || wasBuilding || uncapped ? 0 : FramesPerSecond);
                // The loading screen the first frame showed stays up while the game is built: drawing it again at every
                // step cost a software renderer 2-4 ms a step, a tenth of a second in all, for a gauge nobody sees move.
                // A run that saves a screenshot still draws every frame it plays.
                var unseen = building && frames > 0 && !uncapped;
                placement.Follow(world.Screen);
                input.Capture(world, hands: !run.PlaysItself, size: !run.KeepsScreenSize);
                // The first frame and the first one built run at once, building and uncapped runs play one frame per frame
                // shown; a run of a set length runs exactly that many.
                var due = frames == 0 || building || wasBuilding || uncapped ? 1 : pacer.FramesFor(Raylib.GetFrameTime());
                if (_options.Frames is { } total) due = Math.Min(due, total - frames);
                if (due == 0) drawer.Draw(world);
                for (var i = 1; i <= due; i++)
                {
                    if (_options.ScreenshotFile is { } file && frames + 1 == _options.Frames) drawer.CaptureFile = file;
                    if (i == due && _watcher?.CaptureFile is { } asked) drawer.CaptureFile = asked;
                    loop.RunFrame(FrameSeconds, draw: i == due && !unseen);
                    if (++frames == 1) world.Log.Info($"[Window] first frame {Stopwatch.GetElapsedTime(_startedAt).TotalMilliseconds:F0} ms after start");
                }
                // A frame drawn takes the window's events with it; one not drawn takes them itself, so input moves on alike.
                if (unseen) Raylib.PollInputEvents();
                audio.Update(world);
                if (frames == _options.Frames) break;
                if (_watcher?.AfterFrame(world, Stopwatch.GetElapsedTime(shownFrom).TotalMilliseconds, drawer.Counts) == true) break;
                // Once the game is built, after its first clickable frame: making all the meshes and textures takes 20-40 ms.
                if (wasBuilding && !building) drawer.Prepare(world);
            }
        }
        finally
        {
            // A window closed on a bad designer file leaves the saved one as it was.
            if (loading.IsCompletedSuccessfully) placement.Save();
            Raylib.CloseWindow();
        }
        return 0;
    }
}
