using BenchmarkDotNet.Attributes;
using Core;
using Engine;
using Engine.Ui;

namespace Bench.devtools;

/// <summary>
/// One frame with both developer read-outs shown and a frame rate that changes every frame: sampling,
/// publishing, both texts and tints, and the read-outs' draw list and layout. Target: 0 bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class MonitorBenchmarks
{
    private readonly List<UiDrawItem> _items = [];
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var world = new World(new WorldSettings { LogOutput = null, Seed = 1 });
        world.Scenes.Register(0, "Bench", _ => { });
        var scene = world.Scenes.LoadScene(0);
        var fps = scene.Create("FpsManager").AddComponent<FpsManagerBehavior>();
        fps.Init();
        var gradient = new Gradient { Keys = [new(0f, Color.Red), new(0.5f, Color.Yellow), new(1f, Color.Green)] };
        var readouts = MonitorReadouts.Build(scene, new MonitorsContent { FontSize = 40f, FrameRate = gradient, Memory = gradient });
        readouts.FpsCounter.ToggleFrameRate();
        readouts.ToggleMemory();
        fps.FpsEvent += readouts.FpsCounter.OnFpsUpdated;
        _host = new HeadlessHost(world);
        _host.RunFrames(FpsManagerBehavior.NbFrameToComputeFps);
    }

    [Benchmark]
    public int Frame()
    {
        _host.FrameSeconds = _host.FrameSeconds > 1f / 55f ? 1f / 70f : 1f / 45f;
        _host.RunFrame();
        return UiDrawing.CollectAndLayOut(_host.World, _items);
    }
}
