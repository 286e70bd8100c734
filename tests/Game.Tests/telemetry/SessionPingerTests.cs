/*
 * Runs the session pinger against a loopback collector and judges it by the requests that arrive.
 * Game time moves only when a test runs frames through the telemetry world, whose Deliver and
 * RunSeconds also wait for the network, so pings are counted after their exchanges have ended.
 * xUnit builds a new instance for each test, which gives every test an empty server and a fresh
 * world.
 */
using Collector;
using Tarn.Core;
using Tarn.Kit.EventKit.Sessions;

namespace Game.Tests.telemetry;

public sealed class SessionPingerTests : IDisposable
{
    private readonly CollectorServer _server = new();
    private readonly TelemetryWorld _game = new();

    public void Dispose() => _server.Dispose();

    private SessionPingerImpl Pinger(DeviceTarget target = DeviceTarget.Android, string? url = null) =>
        new(_game.Launcher, "iid-1", url ?? _server.Url("/ping"), "proto_key_abcdef", target, SessionPingerImpl.DefaultPingDelay, _game.World.Http, "1.2");

    private int Pings => _server.Requests.Count;

    [Fact]
    public async Task A_ping_leaves_at_once_with_its_headers_and_no_body_then_every_10_s_after_the_previous_one_ended()
    {
        Pinger().StartPing();
        await _game.Deliver();

        var ping = Assert.Single(_server.Requests);
        Assert.Equal(("POST", "/ping", ""), (ping.Method, ping.Path, ping.Body));
        Assert.Equal("iid-1", ping.Header("X-Installation-Id"));
        Assert.Equal("proto_key_abcdef", ping.Header("X-Server-App-Key"));
        Assert.Equal("android", ping.Header("X-Device-Type"));
        Assert.Equal("1.2", ping.Header("X-App-Version"));
        Assert.Equal(SessionPingerImpl.SdkVersion, ping.Header("X-Sdk-Version"));
        Assert.EndsWith("-1.00.00", SessionPingerImpl.SdkVersion);

        // With 0.1 s frames this is 98 frames, short of the 10 s delay; the 3 frames that follow
        // carry the time past it.
        await _game.RunSeconds(9.8f);
        Assert.Equal(1, Pings);
        await _game.RunSeconds(0.3f);
        Assert.Equal(2, Pings);
    }

    [Fact]
    public async Task Pings_go_on_after_failures_and_stop_while_game_time_stands_still()
    {
        _server.Default = new Answer(Status: 500);
        Pinger().StartPing();
        await _game.RunSeconds(10.3f);
        Assert.Equal(2, Pings);

        // Frames still run at time scale zero, so the ping is held back only if its delay counts
        // scaled game time.
        _game.World.Time.TimeScale = 0f;
        await _game.RunSeconds(30f);
        Assert.Equal(2, Pings);
    }

    [Fact]
    public async Task Starting_twice_leaves_one_ping_loop_and_stopping_ends_it()
    {
        var pinger = Pinger();
        pinger.StartPing();
        await _game.Deliver();
        pinger.StartPing();
        await _game.Deliver();
        // The second start sends its own immediate ping, so the count is 2 before any delay has
        // passed.
        Assert.Equal(2, Pings);

        await _game.RunSeconds(10.5f);
        Assert.Equal(3, Pings); // two loops would have pinged twice more

        pinger.StopPing();
        pinger.StopPing();
        await _game.RunSeconds(20f);
        Assert.Equal(3, Pings);
    }

    [Fact]
    public void Missing_arguments_an_unknown_target_and_a_key_over_plain_http_are_refused()
    {
        var http = _game.World.Http;
        // The exact match also requires that no parameter name is set, because .NET would append
        // it to the message.
        Assert.Equal("Object is null", Assert.Throws<ArgumentNullException>(() => new SessionPingerImpl(null!, "i", "https://a.invalid/ping", "k", DeviceTarget.Android, 10, http, "1")).Message);
        Assert.Equal("Object is null", Assert.Throws<ArgumentNullException>(() => new SessionPingerImpl(_game.Launcher, "i", "https://a.invalid/ping", null!, DeviceTarget.Android, 10, http, "1")).Message);
        Assert.Throws<ArgumentException>(() => Pinger(url: "http://sessions.example.invalid/ping"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Pinger(DeviceTarget.NotSupported).StartPing());
        Assert.Empty(_server.Requests);
    }
}
