using System.Globalization;

namespace Engine.Tests.Device;

public class DeviceInfoTests
{
    [Theory]
    [InlineData("fr-CA", "CA")]
    [InlineData("en-US", "US")]
    [InlineData("pt-BR", "BR")]
    [InlineData("fr", "")] // a language alone names no country
    [InlineData("", "")]   // the invariant culture
    public void The_country_comes_from_the_locale(string culture, string country) =>
        Assert.Equal(country, Locales.CountryOf(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void Application_and_machine_facts()
    {
        var world = new World(new WorldSettings { LogOutput = null, Application = new ApplicationInfo("com.example.brawl", "1.2") });
        var device = world.Device;

        Assert.Equal("com.example.brawl", device.AppIdentifier);
        Assert.Equal("1.2", device.AppVersion);
        Assert.Equal(OperatingSystem.IsLinux() ? DevicePlatform.Linux : OperatingSystem.IsWindows() ? DevicePlatform.Windows : DevicePlatform.MacOS, device.Platform);
        // Version and model differ from machine to machine, so they only have to be present.
        Assert.True(device.OsVersion.Major > 0);
        Assert.False(string.IsNullOrWhiteSpace(device.Model));
        Assert.Equal(SystemLanguages.Current, device.Language);
    }

    [Fact]
    public void Reachability_can_be_forced_for_offline_play()
    {
        var device = TestWorld.Create().Device;
        // Nothing is forced yet, so the value depends on the machine's network and can only be
        // checked as a defined member.
        Assert.True(Enum.IsDefined(device.Reachability));

        // A forced value decides the answer whatever the real network is, and a later one replaces
        // it. Carrier data counts as reachable.
        device.ForcedReachability = NetworkReachability.NotReachable;
        Assert.False(device.IsInternetReachable);
        device.ForcedReachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        Assert.True(device.IsInternetReachable);
    }

    // Each fresh reading was asked for with a lambda and its state, which the pool wrapped in a new work item: a
    // game reading it every frame allocated every two seconds of play.
    [Fact]
    public void Reachability_read_past_its_refresh_interval_asks_again_without_allocating()
    {
        var allocated = 0L;
        for (var i = 0; i < 5; i++)
        {
            var clock = new SteppedClock();
            var monitor = new ReachabilityMonitor(clock);
            clock.Seconds = 3;
            var before = GC.GetAllocatedBytesForCurrentThread();
            _ = monitor.Current;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }

    private sealed class SteppedClock : TimeProvider
    {
        public long Seconds;

        public override long TimestampFrequency => 1;
        public override long GetTimestamp() => Seconds;
    }

    [Fact]
    public void Memory_counters_read_without_allocating()
    {
        var device = TestWorld.Create().Device;
        // The held figure is re-read once after each collection, and other tests running alongside can
        // start one at any moment: the promise is for the readings between two collections.
        for (var attempt = 0; attempt < 100; attempt++)
        {
            var collections = GC.CollectionCount(0);
            // This reading takes the refresh that follows a collection, so its cost falls outside
            // the measured stretch.
            _ = device.TotalReservedMemory;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var allocated = device.TotalAllocatedMemory;
            var reserved = device.TotalReservedMemory;
            var after = GC.GetAllocatedBytesForCurrentThread();
            // A collection since the count was taken may have caused a refresh between the two
            // measurements, so the attempt is thrown away and tried again.
            if (GC.CollectionCount(0) != collections) continue;
            Assert.Equal(before, after);
            // Other tests allocate meanwhile, so the two readings are not ordered against each other.
            Assert.True(allocated > 0 && reserved > 0);
            return;
        }
        Assert.Fail("a collection came between the readings a hundred times in a row");
    }

    [Fact]
    public void The_advertising_id_answers_not_available_in_a_later_frame()
    {
        var world = TestWorld.Create();
        var answers = new List<(string Id, bool Tracking, string Error)>();
        world.Device.RequestAdvertisingId((id, tracking, error) => answers.Add((id, tracking, error)));
        // The callback must not run inside the request call; the list stays empty until a frame
        // delivers the answer.
        Assert.Empty(answers);

        new HeadlessHost(world).RunFrame();
        Assert.Equal([("", false, "not available")], answers);
    }
}
