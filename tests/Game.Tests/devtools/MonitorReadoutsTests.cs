/*
 * Checks the on-screen read-outs for frame rate and memory: their text, their tint and the keys
 * that show and hide them. The constructor builds both into a scene with a black-to-white
 * gradient, so a tint can be read as a number. Some tests hand values directly to a read-out; the
 * others run frames and let it measure or react to keys by itself.
 */
using Core;
using Engine;

namespace Game.Tests.devtools;

public class MonitorReadoutsTests
{
    /// <summary>
    /// Along this gradient the red channel equals the position, so a tint of 0.5 means the value
    /// lies halfway.
    /// </summary>
    private static readonly Gradient BlackToWhite = new() { Keys = [new(0f, Color.Black), new(1f, Color.White)] };

    private readonly World _world = new(new WorldSettings { LogOutput = null });
    private readonly MonitorReadouts _readouts;

    public MonitorReadoutsTests()
    {
        _world.Scenes.Register(0, "Monitors", _ => { });
        var content = new MonitorsContent { FontSize = 40f, FrameRate = BlackToWhite, Memory = BlackToWhite };
        _readouts = MonitorReadouts.Build(_world.Scenes.LoadScene(0), content);
    }

    [Theory]
    // fps, target frame rate, text, tint
    [InlineData(7, 60, "07", 7f / 60f)]
    [InlineData(30, -1, "30", 0.5f)]   // no target frame rate: measured against 60
    [InlineData(30, 0, "30", 0.5f)]
    [InlineData(30, 30, "30", 1f)]
    [InlineData(144, 60, "144", 1f)]  // above the target: the end of the gradient
    public void The_frame_rate_shows_with_two_digits_tinted_against_the_target(int fps, int target, string text, float tint)
    {
        // The tint is the rate divided by the target: 7 / 60 gives 0.117, while 144 / 60 gives 2.4
        // and is held at 1. The target is set first because the update reads it.
        _world.Time.TargetFrameRate = target;
        _readouts.FpsCounter.OnFpsUpdated(fps);

        Assert.Equal(text, _readouts.FpsCounter.txt.Value);
        Assert.Equal(tint, _readouts.FpsCounter.txt.Color.R, 4);
    }

    [Theory]
    [InlineData(512L << 20, 1024L << 20, "50.0 %", 0.5f)]
    [InlineData(75L, 1000L, "07.5 %", 0.075f)]
    [InlineData(0L, 0L, "00.0 %", 0f)]  // nothing reserved yet: no division by zero
    public void Memory_shows_the_share_of_reserved_memory_in_use(long allocated, long reserved, string text, float tint)
    {
        // The share is allocated over reserved: 75 / 1000 is 7.5 %, shown as "07.5 %" with two
        // digits before the point, and the tint takes the same share as 0.075.
        _readouts.Memory.Show(allocated, reserved);

        Assert.Equal(text, _readouts.Memory._txt.Value);
        Assert.Equal(tint, _readouts.Memory._txt.Color.R, 4);
    }

    [Fact]
    public void Memory_holds_still_while_garbage_piles_up_between_collections()
    {
        var host = new HeadlessHost(_world);
        // The read-out starts hidden and has to be active for the frames below to update it.
        _readouts.Memory.GameObject.SetActive(true);
        // Starting the region collects first; inside it nothing is collected, however much is allocated.
        Assert.True(GC.TryStartNoGCRegion(64L << 20), "could not hold the collector off");
        string shown, later;
        try
        {
            host.RunFrame();
            shown = _readouts.Memory._txt.Value;
            var garbage = new List<byte[]>();
            // 32 blocks of 1 MB stay well under the 64 MB set aside; going beyond that could end
            // the region and let a collection in.
            for (var i = 0; i < 32; i++) garbage.Add(new byte[1 << 20]);
            host.RunFrame();
            later = _readouts.Memory._txt.Value;
            // Keeps the blocks reachable until after the second reading, so the allocations cannot
            // be dropped as unused.
            GC.KeepAlive(garbage);
        }
        finally
        {
            // Ending a region that is no longer in force throws, which would hide the real
            // failure, so the mode is checked first.
            if (System.Runtime.GCSettings.LatencyMode == System.Runtime.GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
        }

        // Rules out a read-out stuck at zero, which would also be equal in both readings.
        Assert.InRange(float.Parse(shown.TrimEnd(' ', '%'), System.Globalization.CultureInfo.InvariantCulture), 0.1f, 100f);
        Assert.Equal(shown, later);
    }

    [Fact]
    public void Both_start_hidden_and_the_shortcuts_show_and_hide_them_only_when_enabled()
    {
        var host = new HeadlessHost(_world);
        host.RunFrame();
        Assert.False(_readouts.FpsCounter.GameObject.ActiveSelf);
        Assert.False(_readouts.Memory.GameObject.ActiveSelf);

        // UseShortcuts has not been set yet, so the key must do nothing.
        PressKey(host, MonitorReadouts.FrameRateKey);
        Assert.False(_readouts.FpsCounter.GameObject.ActiveSelf);

        _readouts.UseShortcuts = true;
        PressKey(host, MonitorReadouts.FrameRateKey);
        PressKey(host, MonitorReadouts.MemoryKey);
        Assert.True(_readouts.FpsCounter.GameObject.ActiveSelf);
        Assert.True(_readouts.Memory.GameObject.ActiveSelf);
        Assert.EndsWith(" %", _readouts.Memory._txt.Value);

        PressKey(host, MonitorReadouts.FrameRateKey);
        Assert.False(_readouts.FpsCounter.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Holds the key for one frame and lets go for another, so that a second press of the same key
    /// counts as a new one.
    /// </summary>
    private static void PressKey(HeadlessHost host, Key key)
    {
        host.World.Input.KeyDown(key);
        host.RunFrame();
        host.World.Input.KeyUp(key);
        host.RunFrame();
    }
}
