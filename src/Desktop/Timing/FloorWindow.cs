using System.Diagnostics;
using Raylib_cs;

namespace Desktop.Timing;

/// <summary>
/// The floor the timing modes measure against: the game's window with the same size and flags that draws
/// nothing but its background, as fast as it can. Says <see cref="ReadyWatcher.ReadyLine"/> once its first frame is shown,
/// then, after the asked number of frames, the median frame time.
/// </summary>
internal static class FloorWindow
{
    public const string MedianPrefix = "median-ms ";

    public static int Run(Options options)
    {
        GameWindow.Open(options.Width, options.Height, options.AntiAliasing ?? true);
        var frames = options.Frames ?? 1;
        var times = new double[frames];
        try
        {
            for (var i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
            {
                var start = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.SkyBlue);
                Raylib.EndDrawing();
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                if (i == 0) ReadyWatcher.Say(ReadyWatcher.ReadyLine);
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
        ReadyWatcher.Say(MedianPrefix + Timings.Figure(Timings.Median(times)));
        return 0;
    }
}
