using BenchmarkDotNet.Attributes;
using Core;
using Engine;
using Engine.Ui;

namespace Bench.presentation;

/// <summary>
/// One frame of a level under way whose score changes every frame, so the HUD counters never stop counting:
/// the hub's frame, the counters' texts and swell, and every canvas's draw list and layout. Target: 0 bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class HudFrameBenchmarks
{
    private readonly List<UiDrawItem> _items = [];
    private HeadlessHost _host = null!;
    private int _score;

    [GlobalSetup]
    public void Setup()
    {
        _host = LoadedGame.Start();
        var hub = CoreGameManager.Instance!;
        hub.UIManager.OnClickPlay_TitleScreen();
        hub.UIManager.CanvasManager.HideTuto();
        _host.RunFrames(60);
    }

    [Benchmark]
    public int CountingFrame()
    {
        _score = (_score + 7) % 900;
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.Score, _score);
        _host.RunFrame();
        return UiDrawing.CollectAndLayOut(_host.World, _items);
    }
}
