/*
 * Drives a whole event sender against a local collector and checks what is posted, what the
 * journal keeps and how the two agree. Most tests begin with Started, which gets the start-up
 * events out of the way; Server.Requests[0] is then the start-up post and index 1 the first post a
 * test causes itself. Events are sent, game time is run or the game quits, and then the requests,
 * the journal, the log or the run's event list are examined. Game time must be run or settled
 * before checking, because posting and journalling do not finish inside SendEvent.
 */
using Collector;
using ScriptsCore.Tools.Events;
using Tarn.GameEventProto;

namespace Game.Tests.telemetry;

public sealed class GameEventSenderTests : SenderTest
{
    /// <summary>A sender of a development build posting to the collector, its start-up batch already answered.</summary>
    private async Task<SenderWorld> Started(bool online = true, bool isRelease = false)
    {
        var game = NewSender(online: online, isRelease: isRelease);
        // Two seconds outlast the 1.5 s batching wait, so an online sender has posted its start-up
        // events on return. An offline one has posted nothing and still holds both in its journal.
        await game.RunSeconds(2f);
        return game;
    }

    /// <summary>
    /// Gives the bare values in journal order, oldest first, while SenderWorld.Batch gives
    /// "type:value". It reads by folder, so it also works after the sender has quit.
    /// </summary>
    private string[] Journalled() => SenderWorld.Journalled(Folder);

    // The advertising id is sent as soon as it is known, before "app_ids" when an earlier start of this process asked for it.
    private static readonly string[] StartUpEvents = ["advertising_id", "app_ids"];

    /// <summary>
    /// The two start-up events can come in either order, so their names are sorted before being
    /// compared with StartUpEvents, which is itself in ordinal order.
    /// </summary>
    private static IEnumerable<string> Sorted(IEnumerable<string> names) => names.Order(StringComparer.Ordinal);

    [Fact]
    public async Task The_start_up_batch_carries_the_kit_headers_and_every_event_its_common_fields_in_order()
    {
        var game = await Started();

        var post = Assert.Single(Server.Requests);
        Assert.Empty(post.Problems);
        var app = game.World.Device.Application;
        Assert.Equal(("POST", "/ev"), (post.Method, post.Path));
        Assert.Equal("application/json", post.Header("Content-Type"));
        Assert.Equal("android", post.Header("X-Device-Type"));
        Assert.Equal(app.Version, post.Header("X-App-Version"));
        Assert.Equal(game.Sender.PublishingConfig.ConfigObject.XAppKey, post.Header("X-App-Key"));
        Assert.Equal($"{app.Identifier}-android-{app.Version}", post.Header("User-Agent"));

        var events = SenderWorld.Events(post.Body);
        Assert.Equal(StartUpEvents, Sorted(events.Select(e => e.GetProperty("event_type").GetString()!)));
        // Puts "app_ids" at index 0 whichever event was made first; the checks on events[0] below
        // rely on it.
        events = [.. events.OrderBy(e => e.GetProperty("event_type").GetString() == "app_ids" ? 0 : 1)];
        // Property order matters here: texts come first, then the boolean "online", then the
        // integer "local_ts_millis".
        Assert.All(events, e => Assert.Equal(
            ["event_type", "value", "installation_id", "vendor_id", "apps_flyer_id", "online", "local_ts_millis"],
            e.EnumerateObject().Select(p => p.Name)));
        // The value is a JSON text carried inside a JSON string; GetString removes the outer
        // escaping, so the inner text is compared exactly.
        Assert.Equal($$"""{"app_key":"buffet_brawl","bundle":"{{app.Identifier}}","event_sdk_version":"0.04.00"}""", events[0].GetProperty("value").GetString());
        Assert.Equal(game.Sender.InstallationId, events[0].GetProperty("installation_id").GetString());
        Assert.Equal(SenderWorld.Now.ToUnixTimeMilliseconds(), events[0].GetProperty("local_ts_millis").GetInt64());
        Assert.True(events[0].GetProperty("online").GetBoolean());
        Assert.Equal("android-vendor-id", events[0].GetProperty("vendor_id").GetString());
        Assert.Empty(Journalled());
    }

    [Fact]
    public async Task A_release_build_posts_to_the_production_endpoint_without_logging_its_batches()
    {
        var game = await Started(isRelease: true);

        Assert.Equal("/prod/ev", Assert.Single(Server.Requests).Path);
        Assert.False(game.World.Log.Contains("[GameEventSender] send batch"));
    }

    [Fact]
    public async Task A_burst_of_events_goes_out_as_one_post_1_5_s_of_game_time_after_its_last_event()
    {
        var game = await Started();

        foreach (var value in new[] { "1", "2", "3" })
        {
            game.Sender.SendEvent("e", value);
            await game.RunSeconds(0.5f);
        }
        // Each wait ends on one more frame, the one that brings the writer's news: 0.6 s after the last event here,
        // then 1.4 s, safely short of the 1.5 s; a post asked for on that last frame would race the checks below.
        await game.RunSeconds(0.7f);
        // The only request is still the start-up one, although the first event is well over 1.5 s
        // old: each new event restarts the wait.
        Assert.Single(Server.Requests);
        Assert.Equal(["1", "2", "3"], Journalled());
        await game.RunSeconds(0.2f);

        Assert.Equal(2, Server.Requests.Count);
        Assert.Equal(["e:1", "e:2", "e:3"], SenderWorld.Batch(Server.Requests[1]));
        Assert.True(game.World.Log.Contains("[GameEventSender] send batch of: 3 events."));
        Assert.Empty(Journalled());
    }

    [Fact]
    public async Task Offline_events_wait_in_the_journal_across_a_restart_and_go_out_with_the_next_batch_online()
    {
        var game = await Started(online: false);
        game.Sender.SendEvent("e", "offline 1");
        game.Sender.SendEvent("e", "offline 2");
        await game.RunSeconds(2f);
        Assert.Empty(Server.Requests);
        // The first two entries are the start-up events, which were also held back offline.
        Assert.Equal(["offline 1", "offline 2"], Journalled()[2..]);
        Quit(game);

        await Started(online: true);
        // The stored events go at once, oldest first, before or with the restarted sender's own start-up events.
        var posted = Server.Requests.SelectMany(SenderWorld.Batch).ToList();
        // Flattening the posts makes the checks independent of how many there were. Positions 0
        // and 1 are the first run's start-up events, 2 and 3 its offline events, and the rest the
        // second run's start-up events.
        Assert.Equal(StartUpEvents, Sorted(posted[..2].Select(e => e.Split(':')[0])));
        Assert.Equal(["e:offline 1", "e:offline 2"], posted[2..4]);
        Assert.Equal(StartUpEvents, Sorted(posted[4..].Select(e => e.Split(':')[0])));
        Assert.Empty(Journalled());
    }

    [Fact]
    public async Task The_journal_keeps_the_latest_500_events_and_says_how_many_it_dropped()
    {
        var game = await Started(online: false);
        for (var i = 1; i <= 501; i++) game.Sender.SendEvent("e", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        await game.Settle();

        var journalled = Journalled();
        Assert.Equal(500, journalled.Length);
        // 2 start-up events and 501 more make 503; the limit of 500 pushes out the start-up pair
        // and "1", leaving "2" as the oldest.
        Assert.Equal(("2", "501"), (journalled[0], journalled[^1]));
        Assert.Equal(500, game.Sender.JournalLength);
        // Two start-up events and the first of these made room.
        var dropped = Enumerable.Range(0, game.World.Log.Count).Select(i => game.World.Log[i].Text).Where(t => t.Contains("oldest events dropped")).ToList();
        // The drops may be spread over several messages, so their counts are added up. The count
        // is the second word, as in "[GameEventStorage] 100 oldest events".
        Assert.Equal(3, dropped.Sum(t => int.Parse(t.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public async Task Quitting_journals_what_was_just_handed_over_and_tries_a_last_upload()
    {
        var game = await Started();
        game.Sender.SendEvent("e", "last words");
        // No game time has passed since the event, so the batching wait cannot have caused the
        // post checked next.
        Quit(game);

        Assert.Equal(["e:last words"], SenderWorld.Batch(Server.Requests[1]));
        Assert.Empty(Journalled());
    }

    [Fact]
    public async Task Quitting_while_the_server_does_not_answer_keeps_the_batch_in_the_journal_for_the_next_start()
    {
        var game = await Started();
        // Set only after the start-up batch was answered, so that just the last upload hangs.
        Server.Default = new Answer(AnswerKind.Hang);
        game.Sender.QuitDeadline = TimeSpan.FromMilliseconds(300);
        game.Sender.SendEvent("e", "unanswered");
        Quit(game);

        Assert.Equal(["e:unanswered"], SenderWorld.Batch(Server.Requests[1]));
        // The collector received the batch, yet the event stays: an event leaves the journal on an
        // answer, not on sending, so it may arrive twice.
        Assert.Equal(["unanswered"], Journalled());
    }

    private sealed class LevelInterceptor : EventInterceptor
    {
        public void Intercept(Event.Builder builder) => builder.Put("level", 7);
    }

    [Fact]
    public async Task Interceptors_amend_every_event_once_each()
    {
        var game = await Started();
        var interceptor = new LevelInterceptor();
        game.Sender.AddInterceptor(interceptor);
        // Adding the same instance again must have no effect: a second Put of "level" on one
        // builder would throw "Key already put: level".
        game.Sender.AddInterceptor(interceptor);
        game.Sender.SendEvent("e", "x");
        await game.RunSeconds(2f);

        Assert.Equal(7, SenderWorld.Events(Server.Requests[1].Body)[0].GetProperty("level").GetInt64());
    }

    [Fact]
    public async Task The_admin_list_shows_each_event_of_the_run_newest_first_with_where_it_stands()
    {
        var game = await Started();
        Server.Default = new Answer(Status: 400);
        game.Sender.SendEvent("refused", "r");
        await game.RunSeconds(2f);
        Server.Default = Answer.Ok;
        game.Sender.SendEvent("kept", "k");
        // Settling without running out the 1.5 s wait leaves this event journalled but not yet
        // posted.
        await game.Settle();

        var log = game.Sender.RunLog;
        Assert.Equal(("kept", EventState.Journalled), (log[0].EventType, log[0].State));
        Assert.Equal(("refused", EventState.Dropped, "refused: status 400"), (log[1].EventType, log[1].State, log[1].Why));
        Assert.Equal(EventState.Sent, log[2].State);
        // Two start-up events plus "refused" and "kept"; only "kept" is still in the journal,
        // since a status 400 drops its batch instead of retrying it.
        Assert.Equal(4, log.Count);
        Assert.Equal(1, game.Sender.JournalLength);
    }

    [Fact]
    public void Handing_an_event_over_allocates_nothing_on_the_main_thread_once_warm()
    {
        var game = new SenderWorld(null, Server.Url("/ev"), online: false);
        // Lets one-time allocations happen before counting starts.
        for (var i = 0; i < 1000; i++) game.Sender.SendEvent("warm", "up");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) game.Sender.SendEvent("level_end", "{\"levelId\":3}");
        // The counter covers the calling thread alone, so what other threads allocate does not
        // matter. Both arguments are constant strings, so the loop adds nothing of its own.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
