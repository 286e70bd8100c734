using Core;
using Desktop.Rendering;
using Engine;
using Engine.Ui;
using Raylib_cs;

namespace Desktop.Timing;

/// <summary>
/// Walks the screens in the real window, as a player opening them would: the start screen, the settings in
/// English and in French, at the largest text size, the game's header and HUD in play, then full screen on
/// and off. At each stop it saves a screenshot and checks the layout (no piece outside the window, none
/// overlapping another), printing one line per stop; any problem makes the run fail.
/// </summary>
internal sealed class LayoutTour : IFrameWatcher
{
    /// <summary>Frames each stop waits for its screen to fade in and settle.</summary>
    private const int SettleFrames = 45;

    private readonly string _folder;
    private readonly (string Name, Action<CoreGameManager> Act, string[] Roots)[] _stops;
    private int _stop = -1;
    private int _frames;
    private (int Width, int Height) _windowed;

    public LayoutTour(string folder)
    {
        _folder = folder;
        string[] start = ["Screens/StartScreen"], settings = ["Screens/SettingsScreen"], play = ["Screens/SafeArea", "ArenaHUD"];
        _stops =
        [
            ("start", _ => { }, start),
            ("settings", hub => hub.UIManager.CanvasManager.ShowSettings(), settings),
            ("settings-french", hub => hub.Settings.Language = SystemLanguage.French, settings),
            ("settings-french-150", hub => hub.Settings.TextScale = 1.5f, settings),
            ("start-french-150", hub => hub.UIManager.CanvasManager.HideSettings(), start),
            ("play", Play, play),
            ("fullscreen", hub => hub.Settings.IsFullScreen = true, play),
            ("windowed", hub => hub.Settings.IsFullScreen = false, play),
        ];
    }

    public bool Uncapped => false;

    public int Problems { get; private set; }

    /// <summary>The file the next frame drawn is saved to, or null.</summary>
    public string? CaptureFile { get; private set; }

    public bool AfterFrame(World world, double milliseconds, DrawCounts drawn)
    {
        CaptureFile = null;
        if (CoreGameManager.InstanceIn(world) is not { } hub) return false;
        if (_stop < 0)
        {
            if (hub.UIManager.CanvasManager is not { } canvas || !canvas.TakesPlayClick()) return false;
            _windowed = (world.Screen.Width, world.Screen.Height);
            return Next(hub);
        }
        if (++_frames == SettleFrames - 1) CaptureFile = Path.Combine(_folder, _stops[_stop].Name + ".png");
        if (_frames < SettleFrames) return false;
        Check(world, hub);
        return Next(hub);
    }

    private bool Next(CoreGameManager hub)
    {
        if (++_stop == _stops.Length) return true;
        _frames = 0;
        _stops[_stop].Act(hub);
        return false;
    }

    private void Check(World world, CoreGameManager hub)
    {
        var (name, _, roots) = _stops[_stop];
        var problems = new List<string>();
        var scene = hub.GameObject.Scene!;
        LayoutAudit.Check(roots.Select(path => scene.Find(path)?.Transform).OfType<Engine.Transform>(), world.Screen, problems);
        var size = (world.Screen.Width, world.Screen.Height);
        if (name == "fullscreen" && (size == _windowed || size != (Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()), Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()))))
            problems.Add($"full screen left the window at {size.Width}x{size.Height}");
        if (name == "windowed" && size != _windowed) problems.Add($"back from full screen at {size.Width}x{size.Height}, not {_windowed.Width}x{_windowed.Height}");
        Console.Out.WriteLine($"[Layout] {name} {size.Width}x{size.Height}: {(problems.Count == 0 ? "ok" : problems.Count + " problems")}");
        foreach (var p in problems) Console.Out.WriteLine("[Layout]   " + p);
        Problems += problems.Count;
    }

    private static void Play(CoreGameManager hub)
    {
        hub.Settings.Language = SystemLanguage.English;
        hub.Settings.TextScale = 1f;
        hub.UIManager.OnClickPlay_TitleScreen();
        hub.UIManager.CanvasManager.HideTuto();
    }
}
