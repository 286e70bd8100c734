/*
 * Checks the frame rate measurement by running a world without a screen at a chosen frame length
 * and collecting the published rates. The constructor loads a scene with the component and
 * subscribes to its event; a test then calls Init and runs frames. The rate is a mean over
 * nineteen frames, so the first value comes with the twentieth.
 */
using Core;
using Engine;

namespace Game.Tests.devtools;

public class FpsManagerTests
{
    private readonly World _world = new(new WorldSettings { LogOutput = null });
    private readonly FpsManagerBehavior _fps;
    private readonly List<int> _published = [];

    public FpsManagerTests()
    {
        _world.Scenes.Register(0, "Fps", _ => { });
        _fps = _world.Scenes.LoadScene(0).Create("FpsManager").AddComponent<FpsManagerBehavior>();
        // Subscribes before Init, so the list holds all that is published from the start.
        _fps.FpsEvent += _published.Add;
    }

    [Theory]
    [InlineData(1f / 60f, 60)]  // a float 1/60 s has a reciprocal a hair under 60, which must not truncate to 59
    [InlineData(1f / 30f, 30)]
    [InlineData(1f / 120f, 120)]
    [InlineData(1f / 59.99f, 59)]  // nineteen rates summing to 1139.8: truncated before dividing
    [InlineData(0f, 1000)]  // a frame with no length counts as the fastest rate, never an infinite one
    public void Publishes_the_mean_rate_every_frame_from_the_twentieth(float frameSeconds, int expected)
    {
        _fps.Init();
        var host = new HeadlessHost(_world, frameSeconds);

        host.RunFrames(FpsManagerBehavior.NbFrameToComputeFps - 1);
        Assert.Empty(_published);

        host.RunFrames(3);
        Assert.Equal([expected, expected, expected], _published);
        Assert.Equal(expected, _fps.GetFps());
    }

    [Fact]
    public void The_mean_covers_the_nineteen_latest_frames()
    {
        _fps.Init();
        var host = new HeadlessHost(_world, 1f / 30f);
        host.RunFrames(20);

        host.FrameSeconds = 1f / 60f;
        host.RunFrames(18);
        // Eighteen fast frames and one slow one: 1080 + 30 = 1110, and 1110 / 19 = 58.4, which
        // integer division cuts to 58.
        Assert.Equal((18 * 60 + 30) / 19, _published[^1]);
        // One more fast frame pushes the last slow one out of the mean.
        host.RunFrame();
        Assert.Equal(60, _published[^1]);
    }

    [Fact]
    public void Measures_real_time_so_slow_motion_and_pause_read_as_the_device_rate()
    {
        _fps.Init();
        var host = new HeadlessHost(_world, 1f / 60f);
        // Measured in scaled time, a scale of 0.2 would read as 300 instead of 60.
        _world.Time.TimeScale = 0.2f;
        host.RunFrames(20);
        _world.Time.TimeScale = 0f;
        host.RunFrames(20);

        Assert.All(_published, fps => Assert.Equal(60, fps));
    }

    [Fact]
    public void Nothing_is_published_before_Init()
    {
        // Twice the twenty frames after which an initialised component would have published.
        new HeadlessHost(_world).RunFrames(40);

        Assert.Empty(_published);
        Assert.Equal(0, _fps.GetFps());
    }
}
