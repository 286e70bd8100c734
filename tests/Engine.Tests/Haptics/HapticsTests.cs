/*
 * Checks the record of haptic pulses: Play counts each pulse, logs it and keeps it for Recent,
 * where index 0 is the newest. The total goes on growing after the record is full, while the kept
 * pulses stop at 32.
 */
namespace Engine.Tests.Haptics;

public class HapticsTests
{
    [Fact]
    public void Pulses_are_kept_latest_first_and_logged_at_debug_level()
    {
        var world = TestWorld.Create();
        var haptics = world.Haptics;
        haptics.Play(HapticPulse.SoftImpact);
        haptics.Play(HapticPulse.Failure);

        Assert.Equal(2, haptics.Count);
        Assert.Equal(HapticPulse.Failure, haptics.Recent(0));
        Assert.Equal(HapticPulse.SoftImpact, haptics.Recent(1));
        // Two pulses were played, so index 2 is out of range although the record has room for
        // more.
        Assert.Throws<ArgumentOutOfRangeException>(() => haptics.Recent(2));
        Assert.Equal(new LogLine(LogLevel.Debug, "[Haptics] Failure", 0), world.Log[world.Log.Count - 1]);
    }

    [Fact]
    public void Only_the_latest_pulses_are_kept_once_the_record_is_full()
    {
        var haptics = TestWorld.Create().Haptics;
        for (var i = 0; i < 100; i++) haptics.Play((HapticPulse)(i % 5));

        Assert.Equal(100, haptics.Count);
        Assert.Equal(32, haptics.RecentCount);
        Assert.Equal((HapticPulse)(99 % 5), haptics.Recent(0));
        // Index 31 is the oldest pulse kept: 99 - 31 = 68, the value of i when it was played.
        Assert.Equal((HapticPulse)(68 % 5), haptics.Recent(31));

        haptics.Clear();
        Assert.Equal(0, haptics.RecentCount);
    }
}
