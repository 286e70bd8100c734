/*
 * Supplies the sample components and the small scene behind the tweakable tests. Tuned registers
 * with the manager on Start and unregisters on OnDestroy, so its rows come and go with its object.
 * TweakableWorld builds canvas, page and manager in that order, then runs one frame so the manager
 * is ready before a component is placed.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Ui;

namespace Game.Tests.devtools.tweakables;

public enum Flavour
{
    Sweet,
    Salty,
    Spicy,
}

/// <summary>A component offering one field of each supported kind, in an order the rows must keep.</summary>
public class Tuned : Component
{
    [Tweakable(5)] public int Count = 12;
    [Tweakable(2.5f)] public float Speed = 1f;
#pragma warning disable IDE0044 // written by the tweakable rows, through reflection
    /// <summary>
    /// Private on purpose of coverage: the rows must reach non-public fields as well.
    /// </summary>
    [Tweakable] private bool _isOn = true;
#pragma warning restore IDE0044
    [Tweakable] public Flavour Taste;
    [Tweakable] public string? Label = "plate";
    [Tweakable] public GameObject? Target;
    [Tweakable] public static long Total = 7;
    /// <summary>
    /// Unmarked, so it must get no row; the row counts in the tests depend on that.
    /// </summary>
    public int NotOffered;

    public bool IsOn => _isOn;

    protected override void Start() => TweakableManager.inst?.AddBehaviour(this);

    protected override void OnDestroy() => TweakableManager.inst?.RemoveBehaviour(this);
}

/// <summary>Its base's fields come first.</summary>
public sealed class TunedMore : Tuned
{
    [Tweakable] public double Ratio = 0.5;
    /// <summary>
    /// A type the manager does not support: it is logged and gets no row.
    /// </summary>
    [Tweakable] public Vector3 Where;
}

/// <summary>A scene with a canvas whose page holds the tweakable list, and the manager.</summary>
internal sealed class TweakableWorld
{
    public TweakableWorld()
    {
        World = new World(new WorldSettings { LogOutput = null, Seed = 1 });
        Host = new HeadlessHost(World, 1f / 60f);
        World.Scenes.Register(0, "Tweak", _ => { });
        Scene = World.Scenes.LoadScene(0);
        var canvas = UiFactory.Canvas(Scene, "Admin");
        Group = canvas.GameObject.AddComponent<CanvasGroup>();
        var page = UiFactory.Element(canvas.Transform, "TweakableTab", Vector2.Zero);
        page.FillParent();
        Manager = Scene.Create("TweakableManager").AddComponent<TweakableManager>();
        Manager.BuildView(page.Transform, 30f);
        Host.RunFrame();
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public Scene Scene { get; }
    public CanvasGroup Group { get; }
    public TweakableManager Manager { get; }

    public T Place<T>(string name) where T : Component, new()
    {
        var component = Scene.Create(name).AddComponent<T>();
        // Start runs within this frame, so the component's rows exist by the time the caller
        // receives it.
        Host.RunFrame();
        return component;
    }

    public TweakableDisplayer Row(Component behaviour, string field) =>
        Manager.RowsOf(behaviour)!.Single(pair => pair.Key.Field.Name == field).Value;

    /// <summary>
    /// Counts the rows in use and the pooled ones alike, as both stay children of the container.
    /// </summary>
    public int RowObjects => Manager.UIContainer!.Transform.ChildCount;
}
