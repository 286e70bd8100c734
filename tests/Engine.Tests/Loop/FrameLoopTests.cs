/*
 * Checks how one frame is put together: fixed physics steps first, then updates, with input and
 * random numbers behaving predictably. Small private components record what the loop calls, and a
 * headless host runs frames of a chosen length. Each test, and each trace in the seed test, builds
 * a fresh world so that no state carries over.
 */
namespace Engine.Tests.Loop;

public class FrameLoopTests
{
    private sealed class StepCounter : Component, IFixedUpdate, IUpdate
    {
        public readonly List<string> Order = [];
        public int Steps;
        public void FixedUpdate() { Steps++; Order.Add("fixed"); }
        public void Update() => Order.Add("update");
    }

    /// <summary>
    /// Expected steps are frames x frame seconds x time scale / step length: 100 x 0.02 x 0.5 /
    /// 0.02 = 50. The one-second frame would need 50 steps but is cut to 8.
    /// </summary>
    [Theory]
    // frame seconds, time scale, frames, physics steps expected
    [InlineData(0.02f, 1f, 50, 50)]
    [InlineData(0.01f, 1f, 100, 50)]
    [InlineData(0.02f, 0.5f, 100, 50)] // the time scale changes how many steps run, not their length
    [InlineData(0.02f, 0f, 100, 0)]
    [InlineData(1f, 1f, 1, 8)]          // a slow frame is capped
    [InlineData(0.02f, 0f, 10, 0, 0f)]  // a step length of 0 (slow motion at a standstill) runs nothing
    public void Physics_steps_follow_scaled_time_with_a_cap(float frameSeconds, float timeScale, int frames, int expectedSteps, float stepLength = 0.02f)
    {
        var (world, host, scene) = TestWorld.WithScene(frameSeconds);
        var counter = scene.Create("c").AddComponent<StepCounter>();
        world.Time.TimeScale = timeScale;
        world.Time.FixedDeltaTime = stepLength;
        host.RunFrames(frames);
        // Adding up float frame times can leave the last step just short, so one step fewer is
        // accepted. Max keeps the lower bound from going below zero.
        Assert.InRange(counter.Steps, Math.Max(0, expectedSteps - 1), expectedSteps);
    }

    [Fact]
    public void Physics_steps_of_a_frame_run_before_its_update()
    {
        var (_, host, scene) = TestWorld.WithScene(0.04f);
        var counter = scene.Create("c").AddComponent<StepCounter>();
        host.RunFrame();
        Assert.Equal(["fixed", "fixed", "update"], counter.Order);
    }

    [Fact]
    public void A_quick_tap_inside_one_frame_is_seen_as_a_press_then_a_release()
    {
        var (world, host, _) = TestWorld.WithScene();
        // Both events arrive before any frame runs. The release has to wait for the second frame,
        // or the tap would never be seen as held.
        world.Input.PointerDown(new(10, 10));
        world.Input.PointerUp(new(10, 10));
        host.RunFrame();
        Assert.True(world.Input.PointerPressed);
        Assert.True(world.Input.PointerHeld);
        host.RunFrame();
        Assert.True(world.Input.PointerReleased);
        Assert.False(world.Input.PointerHeld);
    }

    [Fact]
    public void Runs_with_the_same_seed_are_identical_frame_by_frame()
    {
        Assert.Equal(Trace(42), Trace(42));
        // Without this check a walker that ignored the seed, or never moved, would pass the line
        // above.
        Assert.NotEqual(Trace(42), Trace(43));

        static List<float> Trace(int seed)
        {
            var world = TestWorld.Create(seed: seed);
            world.Scenes.Register(0, "S", s => s.Create("walker").AddComponent<RandomWalker>());
            world.Scenes.LoadScene(0);
            var host = new HeadlessHost(world, 1f / 60f);
            var walker = world.Scenes.ActiveScene!.FindFirst<RandomWalker>()!;
            var trace = new List<float>();
            // Positions add up the random steps, so a single differing draw normally shifts the
            // rest of the trace too.
            for (var i = 0; i < 120; i++) { host.RunFrame(); trace.Add(walker.Transform.Position.X); }
            return trace;
        }
    }

    private sealed class RandomWalker : Component, IUpdate
    {
        public void Update() => Transform.Position += new System.Numerics.Vector3(World.Random.Range(-1f, 1f) * World.Time.DeltaTime, 0, 0);
    }
}
