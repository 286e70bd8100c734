namespace Engine;

/// <summary>
/// One frame, in this order: posted work, input, start calls, as many fixed physics steps as the
/// accumulated game time asks (bounded), UI routing, per-frame calls, scene loads, routines,
/// delayed calls, tweens, particles and culling, drawing, end-of-frame routines, then deferred
/// destruction. Both hosts run this same loop.
/// </summary>
public sealed class FrameLoop
{
    private readonly World _world;
    private readonly IFrameDrawer? _drawer;
    private float _accumulator;

    public FrameLoop(World world, IFrameDrawer? drawer = null)
    {
        _world = world;
        _drawer = drawer;
        if (drawer is not null) world.Rendering.IsShown = true;
    }

    public World World => _world;

    /// <summary>Most physics steps one frame may run; time beyond them is dropped so a slow frame cannot spiral.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    /// <summary>Called around every frame, in this order before it and in the same order after it.</summary>
    public List<IFrameHook> Hooks { get; } = [];

    /// <summary>Physics steps run by the last frame.</summary>
    public int LastFixedSteps { get; private set; }

    /// <param name="draw">False runs the frame unseen, when a window catches up several frames before it shows one.</param>
    public void RunFrame(float unscaledDeltaSeconds, bool draw = true)
    {
        for (var i = 0; i < Hooks.Count; i++) Hooks[i].BeforeFrame(_world);
        var time = _world.Time;
        time.BeginFrame(unscaledDeltaSeconds);
        _world.Routines.BeginFrame();
        _world.MainThread.Drain();
        _world.Input.BeginFrame();
        _world.Objects.RunPendingStarts();

        _accumulator += time.DeltaTime;
        var steps = 0;
        while (_accumulator >= time.FixedDeltaTime * 0.9999f && steps < MaxFixedStepsPerFrame)
        {
            time.BeginFixedStep();
            _world.Physics.Step(time.FixedDeltaTime);
            _world.Objects.RunFixedUpdates();
            time.EndFixedStep();
            _accumulator -= time.FixedDeltaTime;
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame) _accumulator = Math.Min(_accumulator, time.FixedDeltaTime);
        LastFixedSteps = steps;

        _world.Ui.Tick();
        _world.Objects.RunUpdates();
        _world.Scenes.Tick();
        _world.Routines.Tick();
        _world.DelayedCalls.Tick();
        _world.Tweens.Tick();
        _world.Rendering.Tick(time);
        if (draw) _drawer?.Draw(_world);
        _world.Routines.TickEndOfFrame();
        _world.Objects.FlushDestroyed();
        for (var i = 0; i < Hooks.Count; i++) Hooks[i].AfterFrame(_world);
    }
}
