using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Ui;

namespace Bench;

/// <summary>
/// One frame of a busy canvas (about 120 elements: a list of 20 text lines, 20 buttons, a slider
/// being dragged) with hit testing, routing, the draw list and every text's layout, as the window
/// does it each frame. Target: 0 bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private readonly List<UiDrawItem> _items = [];
    private HeadlessHost _host = null!;
    private Slider _slider = null!;
    private float _x;

    [GlobalSetup]
    public void Setup()
    {
        var world = new World(new WorldSettings { LogOutput = null, Seed = 1 });
        world.Scenes.Register(0, "Bench", _ => { });
        var scene = world.Scenes.LoadScene(0);
        var canvas = UiFactory.Canvas(scene, "Canvas");
        var list = UiFactory.Panel(canvas.Transform, "List", new Vector2(850, 1200), UiFactory.PanelColor);
        list.GameObject.AddComponent(new VerticalLayoutGroup { ChildHeight = 50, Spacing = 4 });
        for (var i = 0; i < 20; i++)
        {
            var line = UiFactory.Panel(list.Transform, "Line " + i, new Vector2(0, 50), Color.Gray);
            UiFactory.Label(line.Transform, "Text", $"{i + 1} - <color=#ff00ff>Bot {i}</color> - {i * 7} pts", 30, Color.White);
            UiFactory.Button(canvas.Transform, "Button " + i, "Go", new Vector2(120, 60)).GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-400 + i * 40, -800);
        }
        _slider = UiFactory.Slider(canvas.Transform, "Slider", new Vector2(600, 60));
        _slider.OnValueChanged.AddListener(_ => { });
        _host = new HeadlessHost(world);
        var track = _slider.GetComponent<RectTransform>()!.ScreenRect;
        _host.Press(track.X + 5, track.Center.Y);
        _host.RunFrames(3);
        _x = track.X + 5;
    }

    [Benchmark]
    public int Frame()
    {
        _x = _x > 400 ? 100 : _x + 3;
        _host.Move(_x, _host.World.Input.PointerPosition.Y);
        _host.RunFrame();
        return UiDrawing.CollectAndLayOut(_host.World, _items);
    }
}
