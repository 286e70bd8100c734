using System.Diagnostics;
using Desktop.Rendering;
using Desktop.Ui;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>Runs the frame loop in the window until it is closed or the asked number of frames has run.</summary>
internal sealed class WindowHost
{
    public const string Title = "Buffet Brawl";
    public const int FramesPerSecond = 60;

    /// <summary>Every frame of play lasts this long whatever the display does, so the window plays as a headless run.</summary>
    public const float FrameSeconds = 1f / FramesPerSecond;

    private readonly Options _options;
    private readonly long _startedAt;

    public WindowHost(Options options, long startedAt)
    {
        _options = options;
        _startedAt = startedAt;
    }

    public int Run(World world, RunControl run)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        var placement = new WindowPlacement(world.Prefs, _options);
        Raylib.InitWindow(placement.Width, placement.Height, Title);
        placement.Restore();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(FramesPerSecond);
        world.Time.TargetFrameRate = FramesPerSecond;
        world.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        try
        {
            using var ui = new UiDrawer(world);
            using var drawer = new SceneDrawer(ui.Font);
            using var audio = new AudioOutput(world.Log);
            drawer.Layers.Add(ui);
            var loop = new FrameLoop(world, drawer);
            loop.Hooks.AddRange(run.Hooks);
            var input = new InputCapture();
            var pacer = new FramePacer(FrameSeconds);
            var frames = 0;
            while (!Raylib.WindowShouldClose() && !run.IsDone)
            {
                placement.Follow(world.Screen);
                input.Capture(world, hands: !run.PlaysItself);
                // The first frame runs at once; a run of a set length runs exactly that many.
                var due = frames == 0 ? 1 : pacer.FramesFor(Raylib.GetFrameTime());
                if (_options.Frames is { } total) due = Math.Min(due, total - frames);
                if (due == 0) drawer.Draw(world);
                for (var i = 1; i <= due; i++)
                {
                    if (_options.ScreenshotFile is { } file && frames + 1 == _options.Frames) drawer.CaptureFile = file;
                    loop.RunFrame(FrameSeconds, draw: i == due);
                    if (++frames == 1) world.Log.Info($"[Window] first frame {Stopwatch.GetElapsedTime(_startedAt).TotalMilliseconds:F0} ms after start");
                }
                audio.Update(world);
                if (frames == _options.Frames) break;
            }
        }
        finally
        {
            placement.Save();
            Raylib.CloseWindow();
        }
        return 0;
    }
}
