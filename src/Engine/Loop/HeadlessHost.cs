using System.Numerics;

namespace Engine;

/// <summary>Runs the loop with no window at a fixed time step, with a scripted pointer, for tests, benchmarks and headless runs.</summary>
public sealed class HeadlessHost
{
    public HeadlessHost(World world, float frameSeconds = 1f / 60f, IFrameDrawer? drawer = null)
    {
        World = world;
        FrameSeconds = frameSeconds;
        Loop = new FrameLoop(world, drawer);
    }

    public World World { get; }
    public FrameLoop Loop { get; }
    public float FrameSeconds { get; set; }

    public void RunFrame() => Loop.RunFrame(FrameSeconds);

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) Loop.RunFrame(FrameSeconds);
    }

    /// <summary>Runs frames covering at least <paramref name="realSeconds"/> of real time.</summary>
    public void RunSeconds(float realSeconds) => RunFrames((int)MathF.Ceiling(realSeconds / FrameSeconds - 1e-4f));

    /// <summary>Runs frames until the condition holds; false when <paramref name="maxFrames"/> ran out first.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Loop.RunFrame(FrameSeconds);
        }
        return condition();
    }

    // The scripted pointer, in pixels from the bottom-left corner.
    public void Press(float x, float y) => World.Input.PointerDown(new Vector2(x, y));
    public void Move(float x, float y) => World.Input.MovePointer(new Vector2(x, y));
    public void Release() => World.Input.PointerUp(World.Input.PointerPosition);

    /// <summary>A press and a release a frame later, as a quick tap.</summary>
    public void Tap(float x, float y)
    {
        Press(x, y);
        RunFrame();
        Release();
        RunFrame();
    }

    public void SetTouches(params Touch[] touches) => World.Input.SetTouches(touches);
}
