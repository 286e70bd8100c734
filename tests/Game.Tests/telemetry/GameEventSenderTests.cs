using System.Text.Json;
using Engine;
using ScriptsCore.Tools;
using ScriptsCore.Tools.Events;
using Tarn.GameEventProto;

namespace Game.Tests.telemetry;

public sealed class GameEventSenderTests : Game.Tests.data.TempFolderTest, IDisposable
{
    private static readonly DateTimeOffset Now = new(2026, 12, 23, 1, 30, 0, 123, TimeSpan.Zero);

    private readonly LoopbackServer _server = new();
    private TelemetryWorld _game = null!;

    void IDisposable.Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    private string StoreFile => Path.Combine(Folder, GameEventStorage.FileName);

    /// <summary>A sender of a development build posting to the loopback server, online, its start-up batch already sent.</summary>
    private async Task<GameEventSender> StartedSender(bool online = true, bool isRelease = false)
    {
        _game = new TelemetryWorld(Folder, new TelemetryWorld.StoppedWallClock(Now));
        _game.World.Device.ForcedReachability = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        var config = ContentLibrary.FindDefault().Load<TarnPublishingConfig>(PublishingConfig.ContentPath);
        config.InitProperties();
        config.Properties![PropertiesEnum.EndPointDev].Value = _server.Url("/ev");
        config.Properties![PropertiesEnum.EndPointProd].Value = _server.Url("/prod/ev");
        var holder = _game.Scene.Create("PublishingConfig").AddComponent<PublishingConfig>();
        holder.ConfigObject = config;
        var sender = _game.Scene.Create("GameEventSender").AddComponent<GameEventSender>();
        sender.PublishingConfig = holder;
        sender.Init(isRelease);
        await _game.RunSeconds(2f);
        return sender;
    }

    private List<string> Batch(int index) => [.. Events(_server.Requests[index].Body).Select(e => e.GetProperty("event_type").GetString() + ":" + e.GetProperty("value").GetString())];

    private static JsonElement[] Events(string batch) => [.. JsonDocument.Parse(batch).RootElement.GetProperty("events").EnumerateArray()];

    private string[] Stored() => File.Exists(StoreFile) ? [.. Events(File.ReadAllText(StoreFile)).Select(e => e.GetProperty("value").GetString()!)] : [];

    // The advertising id is sent as soon as it is known, before "app_ids" when an earlier start of this process asked for it.
    private static readonly string[] StartUpEvents = ["advertising_id", "app_ids"];

    private static IEnumerable<string> Sorted(IEnumerable<string> names) => names.Order(StringComparer.Ordinal);

    [Fact]
    public async Task The_start_up_batch_carries_the_kit_headers_and_every_event_its_common_fields_in_order()
    {
        var sender = await StartedSender();

        var post = Assert.Single(_server.Requests);
        var app = _game.World.Device.Application;
        Assert.Equal(("POST", "/ev"), (post.Method, post.Path));
        Assert.Equal("application/json", post.Headers["Content-Type"]);
        Assert.Equal("android", post.Headers["X-Device-Type"]);
        Assert.Equal(app.Version, post.Headers["X-App-Version"]);
        Assert.Equal(sender.PublishingConfig.ConfigObject.XAppKey, post.Headers["X-App-Key"]);
        Assert.Equal($"{app.Identifier}-android-{app.Version}", post.Headers["User-Agent"]);

        var events = Events(post.Body);
        Assert.Equal(StartUpEvents, Sorted(events.Select(e => e.GetProperty("event_type").GetString()!)));
        events = [.. events.OrderBy(e => e.GetProperty("event_type").GetString() == "app_ids" ? 0 : 1)];
        Assert.All(events, e => Assert.Equal(
            ["event_type", "value", "installation_id", "vendor_id", "apps_flyer_id", "online", "local_ts_millis"],
            e.EnumerateObject().Select(p => p.Name)));
        Assert.Equal($$"""{"app_key":"buffet_brawl","bundle":"{{app.Identifier}}","event_sdk_version":"0.04.00"}""", events[0].GetProperty("value").GetString());
        Assert.Equal(sender.InstallationId, events[0].GetProperty("installation_id").GetString());
        Assert.Equal(Now.ToUnixTimeMilliseconds(), events[0].GetProperty("local_ts_millis").GetInt64());
        Assert.True(events[0].GetProperty("online").GetBoolean());
        Assert.Equal("android-vendor-id", events[0].GetProperty("vendor_id").GetString());
    }

    [Fact]
    public async Task A_release_build_posts_to_the_production_endpoint_without_logging_its_batches()
    {
        await StartedSender(isRelease: true);

        Assert.Equal("/prod/ev", Assert.Single(_server.Requests).Path);
        Assert.False(_game.World.Log.Contains("[GameEventSender] send batch"));
    }

    [Fact]
    public async Task A_burst_of_events_goes_out_as_one_post_1_5_s_of_game_time_after_its_last_event()
    {
        var sender = await StartedSender();

        foreach (var value in new[] { "1", "2", "3" })
        {
            sender.SendEvent("e", value);
            await _game.RunSeconds(0.5f);
        }
        await _game.RunSeconds(0.9f);
        Assert.Single(_server.Requests);
        await _game.RunSeconds(0.2f);

        Assert.Equal(2, _server.Requests.Count);
        Assert.Equal(["e:1", "e:2", "e:3"], Batch(1));
        Assert.True(_game.World.Log.Contains("[GameEventSender] send batch of: 3 events."));
    }

    [Fact]
    public async Task Offline_events_wait_in_the_file_even_across_a_restart_and_go_out_after_the_next_event_online()
    {
        var sender = await StartedSender(online: false);
        sender.SendEvent("e", "offline 1");
        sender.SendEvent("e", "offline 2");
        Assert.Empty(_server.Requests);
        Assert.Equal(["offline 1", "offline 2"], Stored()[2..]);

        sender = await StartedSender(online: true);
        // The restarted sender's own start-up events come first, then the stored ones, oldest first.
        var batch = Batch(0);
        Assert.Equal(StartUpEvents, Sorted(batch[..2].Select(e => e.Split(':')[0])));
        Assert.Equal(StartUpEvents, Sorted(batch[2..4].Select(e => e.Split(':')[0])));
        Assert.Equal(["e:offline 1", "e:offline 2"], batch[4..]);
        Assert.Empty(Stored());
    }

    [Fact]
    public async Task The_store_keeps_the_latest_500_events()
    {
        var sender = await StartedSender(online: false);
        for (var i = 1; i <= 501; i++) sender.SendEvent("e", i.ToString(System.Globalization.CultureInfo.InvariantCulture));

        var stored = Stored();
        Assert.Equal(500, stored.Length);
        Assert.Equal(("2", "501"), (stored[0], stored[^1]));
    }

    [Fact]
    public async Task Pending_events_found_offline_when_the_wait_ends_are_kept_in_the_file()
    {
        var sender = await StartedSender();
        sender.SendEvent("e", "late");
        _game.World.Device.ForcedReachability = NetworkReachability.NotReachable;
        await _game.RunSeconds(2f);

        Assert.Single(_server.Requests);
        Assert.Equal(["late"], Stored());
    }

    [Fact]
    public async Task Events_waiting_for_the_send_job_when_the_sender_goes_are_kept_in_the_file()
    {
        var sender = await StartedSender();
        sender.SendEvent("e", "last words");
        _game.World.Destroy(sender.GameObject);
        _game.Host.RunFrame();

        Assert.Equal(["last words"], Stored());
    }

    [Theory]
    [InlineData(500, false, true)]  // the server is unwell: the batch waits for the next one
    [InlineData(503, false, true)]
    [InlineData(200, true, true)]   // no answer before the time-out
    [InlineData(400, false, false)] // the server refused the batch: sending it again would not help
    public async Task A_failed_upload_keeps_its_events_for_the_next_batch_unless_the_server_refused_them(int status, bool hang, bool kept)
    {
        var sender = await StartedSender();
        _game.World.Http.DefaultTimeout = TimeSpan.FromMilliseconds(300);
        (_server.Status, _server.Hang) = (status, hang);
        sender.SendEvent("e", "first");
        await _game.RunSeconds(2f);
        await _game.Deliver();

        Assert.Equal(kept ? ["first"] : [], Stored());
        (_server.Status, _server.Hang) = (200, false);
        sender.SendEvent("e", "second");
        await _game.RunSeconds(2f);
        Assert.Equal(kept ? ["e:second", "e:first"] : ["e:second"], Batch(2));
        Assert.Empty(Stored());
    }

    [Fact]
    public async Task A_store_that_cannot_be_read_counts_as_empty_and_is_kept_aside()
    {
        File.WriteAllText(StoreFile, "{\"events\":[{\"event_type\":");
        await StartedSender();

        Assert.Equal(StartUpEvents, Sorted(Batch(0).Select(e => e.Split(':')[0])));
        Assert.True(File.Exists(StoreFile + ".bad"));
    }

    private sealed class LevelInterceptor : EventInterceptor
    {
        public void Intercept(Event.Builder builder) => builder.Put("level", 7);
    }

    [Fact]
    public async Task Interceptors_amend_every_event_once_each()
    {
        var sender = await StartedSender();
        var interceptor = new LevelInterceptor();
        sender.AddInterceptor(interceptor);
        sender.AddInterceptor(interceptor);
        sender.SendEvent("e", "x");
        await _game.RunSeconds(2f);

        Assert.Equal(7, Events(_server.Requests[1].Body)[0].GetProperty("level").GetInt64());
    }
}
