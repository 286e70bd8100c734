using Admin;
using BenchmarkDotNet.Attributes;
using Core;
using Engine;
using Engine.Ui;

namespace Bench.devtools;

/// <summary>
/// Frames of a development build while a level plays: with the admin screen closed (its floating button and the
/// corner-tap watch only; target 0 bytes), and open on the logs tab while the log moves every frame.
/// </summary>
[MemoryDiagnoser]
public class AdminScreenBenchmarks
{
    private readonly List<UiDrawItem> _items = [];
    private HeadlessHost _host = null!;
    private AdminScreenManager _admin = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = LoadedGame.Start(isDevelopment: true);
        var game = CoreGameManager.Instance!;
        game.UIManager.OnClickPlay_TitleScreen();
        game.OnRealGameStarts();
        _admin = game.UIManager.AdminPanel!;
    }

    [Benchmark]
    public int ClosedFrame()
    {
        if (_admin.IsPanelOpen) _admin.ShowPopup();
        _host.RunFrame();
        return UiDrawing.CollectAndLayOut(_host.World, _items);
    }

    [Benchmark]
    public int OpenOnTheLogsFrame()
    {
        if (!_admin.IsPanelOpen)
        {
            _admin.ShowAdminWindow();
            _admin.ShowLogTab();
        }
        _host.World.Log.Info("[Bench] a line");
        _host.RunFrame();
        return UiDrawing.CollectAndLayOut(_host.World, _items);
    }
}
