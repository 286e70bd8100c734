/*
 * Sets the event sender against each answer the collector can give, then compares what the journal
 * folder, the sender's run log and the server's request list say about the batch. Started lets the
 * start-up events go out first, so an answer queued afterwards meets the batch that the test
 * sends. Once a queued answer is spent, the server returns to its default 200, which is how a kept
 * batch gets delivered in the end.
 */
using Collector;
using Tarn.GameEventProto;

namespace Game.Tests.telemetry;

/// <summary>Each way the event service can answer a batch, against a real server on loopback, and what the journal keeps.</summary>
public sealed class UploadFaultTests : SenderTest
{
    /// <summary>
    /// With a working server the start-up batch has become request 0 when this returns. Queue
    /// answers only after it, or the start-up batch would use them up.
    /// </summary>
    private async Task<SenderWorld> Started(string? endpoint = null)
    {
        var game = NewSender(endpoint);
        await game.RunSeconds(2f);
        return game;
    }

    [Theory]
    [InlineData(AnswerKind.Status, 200, null, false, "")]
    [InlineData(AnswerKind.Status, 400, null, false, "refused: status 400")] // the service will never take this batch
    [InlineData(AnswerKind.Status, 401, null, false, "refused: status 401")]
    [InlineData(AnswerKind.Status, 404, null, false, "refused: status 404")]
    [InlineData(AnswerKind.Status, 408, null, true, "status 408, retry in ")]
    [InlineData(AnswerKind.Status, 429, null, true, "status 429, retry in ")]
    [InlineData(AnswerKind.Status, 429, 1, true, "status 429, retry in 1 s")] // the server's own wait wins over the back-off
    [InlineData(AnswerKind.Status, 500, null, true, "status 500, retry in ")]
    [InlineData(AnswerKind.Status, 503, 1, true, "status 503, retry in 1 s")]
    [InlineData(AnswerKind.Reset, 0, null, true, "no answer, retry in ")]
    [InlineData(AnswerKind.Hang, 0, null, true, "no answer, retry in ")] // past the request's time-out
    [InlineData(AnswerKind.Garbage, 0, null, true, "no answer, retry in ")]
    public async Task A_batch_stays_in_the_journal_and_is_retried_on_a_timer_unless_delivered_or_refused(AnswerKind kind, int status, int? retryAfter, bool kept, string why)
    {
        var game = await Started();
        Server.Queue(new Answer(kind, status, retryAfter));
        game.Sender.SendEvent("e", "x");
        await game.RunSeconds(2f);

        // The journal is read while the back-off is still pending; a delivered or refused batch
        // must already have left it.
        Assert.Equal(kept ? ["x"] : [], SenderWorld.Journalled(Folder));
        var row = game.Sender.RunLog[0];
        Assert.Equal(kept ? EventState.Journalled : status == 200 ? EventState.Sent : EventState.Dropped, row.State);
        // Rows without a server-given wait stop at "retry in ", since the length of the back-off
        // is not fixed here. A null reason is compared as an empty text.
        Assert.StartsWith(why, row.Why ?? "");
        if (!kept) return;

        // No new event: the back-off's timer alone sends the batch again.
        await Server.WhenReceived(3).WaitAsync(SenderWorld.Patience);
        // The server has the request at this point, but the sender may not have handled its answer
        // yet, and only then does the journal empty.
        await game.Settle();
        // Request 0 is the start-up batch, 1 the one that met the queued answer, and 2 the retry.
        Assert.Equal(["e:x"], SenderWorld.Batch(Server.Requests[2]));
        Assert.Empty(SenderWorld.Journalled(Folder));
        Assert.Equal(EventState.Sent, game.Sender.RunLog[0].State);
    }

    [Fact]
    public async Task A_refused_connection_keeps_the_batch_and_the_timer_keeps_trying()
    {
        var game = await Started(endpoint: $"http://127.0.0.1:{FreePort()}/ev");
        // Counted after start-up, so two further requests can only come from the timer: the test
        // sends no event of its own.
        var tries = game.World.Http.RequestsStarted;
        while (game.World.Http.RequestsStarted < tries + 2) await game.Settle();

        // Both are start-up events, which is also why the placeholder test finds 3 after sending
        // one more.
        Assert.Equal(2, SenderWorld.Journalled(Folder).Length);
        Assert.True(game.World.Log.Contains("[GameEventSender] upload failed (no answer): 2 events kept"));
    }

    [Fact]
    public async Task A_redirect_is_not_followed_and_the_batch_waits_with_a_warning()
    {
        using var elsewhere = new CollectorServer();
        var game = await Started();
        Server.Queue(new Answer(Status: 307, Location: elsewhere.Url("/ev")));
        game.Sender.SendEvent("e", "x");
        await game.RunSeconds(2f);

        Assert.Equal(["x"], SenderWorld.Journalled(Folder));
        Assert.True(game.World.Log.Contains("redirect not followed"));
        // Waiting for the retry at the first server gives a followed redirect time to show up at
        // the other one.
        await Server.WhenReceived(3).WaitAsync(SenderWorld.Patience);
        Assert.Empty(elsewhere.Requests);
    }

    [Fact]
    public async Task A_placeholder_address_sends_nothing_and_looks_nothing_up_while_events_stay_in_the_journal()
    {
        var game = await Started(endpoint: "https://events.example.invalid/ev");
        game.Sender.SendEvent("e", "x");
        await game.RunSeconds(2f);

        Assert.Equal(0, game.World.Http.RequestsStarted);
        Assert.Equal(3, SenderWorld.Journalled(Folder).Length);
    }

    private static int FreePort()
    {
        // Port 0 makes the system pick a free port; once the listener stops, connections to that
        // port are refused.
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        var port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
