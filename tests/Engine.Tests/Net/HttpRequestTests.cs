/*
 * Drives the world's HTTP client against a real loopback server and checks what reaches the server
 * and what the request reports back. An exchange runs off the game loop, and its result shows on
 * the request only when a later frame delivers it. Tests therefore start a request, wait for the
 * network side to settle, run a frame and then assert. Aborting is the exception, as it changes
 * the request at once.
 */
using System.Collections;
using System.Text;

namespace Engine.Tests.Net;

public sealed class HttpRequestTests : IDisposable
{
    /// <summary>
    /// Upper limit for each wait on the network, so that a stuck exchange fails the test instead of
    /// hanging the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly LoopbackServer _server = new();
    private readonly World _world;
    private readonly HeadlessHost _host;
    private readonly Scene _scene;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each has its own server, world and scene.
    /// </summary>
    public HttpRequestTests() => (_world, _host, _scene) = TestWorld.WithScene();

    public void Dispose() => _server.Dispose();

    private sealed class Owner : Component;

    /// <summary>Waits for the exchanges to end on the network side, then runs the frame that delivers them.</summary>
    private async Task Deliver()
    {
        // Settling covers only the network side; without the frame below, the request would still
        // read as not done.
        await _world.Http.WhenSettled().WaitAsync(Patience);
        _host.RunFrame();
    }

    [Fact]
    public async Task A_post_carries_its_body_and_headers_byte_for_byte_and_the_answer_arrives_on_the_loop()
    {
        // Escaped quotes, an accented letter and an emoji make any re-encoding of the body show up
        // in the byte comparison.
        var body = """{"events":[{"event_type":"start_level","value":"{\"lvl\":3}","name":"Émile 🍔"}]}""";
        var request = _world.Http.Post(_server.Url("/echo"), body);
        request.SetRequestHeader("Content-Type", "application/json");
        request.SetRequestHeader("X-App-Key", "key_1234567890ab");
        request.SetRequestHeader("User-Agent", "a.b.c-android-1.2");
        // Setting a header again replaces its value rather than adding a second one.
        request.SetRequestHeader("X-App-Key", "replaced");
        var completions = new List<int>();
        // Records the thread that runs the callback, for comparison with the thread that runs the
        // frame.
        request.Completed = r => completions.Add(Environment.CurrentManagedThreadId);
        request.Start();

        var received = await _server.Echoed.Task.WaitAsync(Patience);
        await _world.Http.WhenSettled().WaitAsync(Patience);
        Assert.False(request.IsDone); // nothing changes between frames
        _host.RunFrame();

        Assert.Equal("POST", received.Method);
        Assert.Equal(Encoding.UTF8.GetBytes(body), received.Body);
        Assert.Equal("application/json", received.Headers["Content-Type"]);
        Assert.Equal("replaced", received.Headers["X-App-Key"]);
        Assert.Equal("a.b.c-android-1.2", received.Headers["User-Agent"]);
        Assert.True(request.IsDone);
        Assert.False(request.IsNetworkError || request.IsHttpError);
        Assert.Equal(200, request.ResponseCode);
        Assert.Equal("ok ü", request.ResponseText);
        Assert.Null(request.Error);
        // No await separates this line from RunFrame, so the current thread is the one that ran
        // the frame. The single entry also proves that the callback ran once.
        Assert.Equal([Environment.CurrentManagedThreadId], completions);
    }

    [Fact]
    public async Task A_routine_yields_a_get_and_reads_the_answer_after_it()
    {
        var owner = _scene.Create("o").AddComponent<Owner>();
        string? seen = null;
        owner.StartRoutine(Fetch());
        await Deliver();
        // Deliver's frame completes the request; this further frame gives the waiting routine its
        // turn to resume and read the text.
        _host.RunFrame();
        Assert.Equal("ok ü", seen);
        Assert.Equal("GET", (await _server.Echoed.Task).Method);

        IEnumerator Fetch()
        {
            // The using keeps the request alive across the yield and disposes it once the text has
            // been read.
            using var get = _world.Http.Get(_server.Url("/echo"));
            yield return get.Send();
            seen = get.ResponseText;
        }
    }

    [Fact]
    public async Task An_error_status_is_an_http_error_that_keeps_the_body()
    {
        // The cast picks the byte array overload, since a bare null would fit the string one as
        // well.
        var request = _world.Http.Post(_server.Url("/fail"), (byte[]?)null);
        request.Start();
        await Deliver();

        Assert.True(request.IsHttpError);
        Assert.False(request.IsNetworkError);
        Assert.Equal(500, request.ResponseCode);
        Assert.Equal("boom", request.ResponseText);
        Assert.Equal("HTTP/1.1 500 Internal Server Error", request.Error);
    }

    [Fact]
    public async Task A_server_that_never_answers_times_out_as_a_network_error()
    {
        var request = _world.Http.Get(_server.Url("/hang"));
        // Far shorter than Patience, so the request's own time-out ends the exchange before the
        // test gives up.
        request.Timeout = TimeSpan.FromMilliseconds(200);
        var completed = false;
        request.Completed = _ => completed = true;
        request.Start();
        await Deliver();

        Assert.True(request.IsNetworkError);
        // No status line ever arrived, so the code stays 0 and there is no text.
        Assert.Equal(0, request.ResponseCode);
        Assert.Null(request.ResponseText);
        Assert.Contains("timeout", request.Error, StringComparison.OrdinalIgnoreCase);
        Assert.True(completed);
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("not an address")]
    [InlineData("file:///etc/passwd")] // only http and https are fetched
    public async Task Unreachable_or_invalid_addresses_are_network_errors(string url)
    {
        // Attribute arguments must be constants, so the row holds a marker that is swapped here
        // for an address with a free port.
        if (url == "refused") url = $"http://127.0.0.1:{LoopbackServer.FreePort()}/";
        var request = _world.Http.Get(url);
        request.Start();
        await Deliver();

        Assert.True(request.IsDone);
        Assert.True(request.IsNetworkError);
        Assert.False(request.IsHttpError);
        Assert.False(string.IsNullOrEmpty(request.Error));
    }

    [Fact]
    public async Task Stopping_the_waiting_routine_aborts_the_request()
    {
        var owner = _scene.Create("o").AddComponent<Owner>();
        var request = _world.Http.Get(_server.Url("/hang"));
        var completed = false;
        request.Completed = _ => completed = true;
        var routine = owner.StartRoutine(Wait());
        // Gives the routine frames in which to send the request and settle into waiting on it.
        _host.RunFrames(3);

        routine.Stop();

        // No frame runs between Stop and these checks, so the abort must mark the request as done
        // immediately.
        Assert.True(request.IsDone);
        Assert.True(request.IsNetworkError);
        Assert.Equal("Request aborted", request.Error);
        // The exchange itself ends, long before its 30 s time-out.
        await Deliver();
        // An aborted request never calls Completed, not even when a later frame delivers the ended
        // exchange.
        Assert.False(completed);

        IEnumerator Wait()
        {
            yield return request.Send();
        }
    }

    // Every request's task stayed listed for the whole run: the heap grew with every level played.
    [Fact]
    public async Task Ended_requests_leave_the_in_flight_list_as_new_ones_start()
    {
        for (var i = 0; i < 50; i++)
        {
            var request = _world.Http.Get(_server.Url(i % 2 == 0 ? "/echo" : "/fail"));
            request.Start();
            // Waits for this one request, so each has ended before the next starts.
            await request.Settled.WaitAsync(Patience);
            _host.RunFrame();
        }

        // Ended requests are dropped when another one starts, so the last of the 50 is still
        // listed.
        Assert.Equal(1, _world.Http.InFlightCount);
    }
}
