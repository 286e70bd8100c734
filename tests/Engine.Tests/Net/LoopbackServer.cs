/*
 * Serves canned answers over real sockets so that the HTTP tests need no outside network. The
 * constructor picks a port, starts listening and launches a background loop that takes one request
 * at a time and chooses the answer by path. Requests that must hang are parked in a queue, which
 * Dispose empties before it closes the listener and so ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Net;

/// <summary>
/// A real HTTP server on 127.0.0.1 at a free port. "/echo" answers 200 with "ok ü", "/fail" answers
/// 500 with "boom", "/hang" never answers until the server is disposed.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentQueue<HttpListenerContext> _hanging = new();

    public LoopbackServer()
    {
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        // The task is not awaited: it runs beside the test until the listener closes. Listening
        // has to start first, because the loop exits at once when IsListening is false.
        _ = Serve();
    }

    public int Port { get; }
    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>The last request that reached "/echo", as received.</summary>
    public TaskCompletionSource<Received> Echoed { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public sealed record Received(string Method, Dictionary<string, string> Headers, byte[] Body);

    /// <summary>A port that nothing listens on, for a refused connection.</summary>
    public static int FreePort()
    {
        // Port 0 lets the system choose a free port. The number has to be read before Stop, while
        // the socket is still bound.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            // Closing the listener makes the pending wait throw, which is the normal way out of
            // the loop.
            try { context = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException) { return; }
            await Answer(context);
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        switch (context.Request.Url!.AbsolutePath)
        {
            case "/hang":
                // Parking the context returns at once, so a hanging request does not block the
                // ones after it.
                _hanging.Enqueue(context);
                return;
            case "/echo":
                using (var body = new MemoryStream())
                {
                    await context.Request.InputStream.CopyToAsync(body);
                    var headers = context.Request.Headers.AllKeys.ToDictionary(k => k!, k => context.Request.Headers[k]!, StringComparer.OrdinalIgnoreCase);
                    // Only the first echo sets the result; later calls leave it unchanged. It is
                    // set before the reply goes out, so a test can see the request before its
                    // answer arrives.
                    Echoed.TrySetResult(new Received(context.Request.HttpMethod, headers, body.ToArray()));
                }
                await Reply(context, 200, "ok ü");
                return;
            // Any path other than the two above gets the 500, not just "/fail".
            default:
                await Reply(context, 500, "boom");
                return;
        }
    }

    private static async Task Reply(HttpListenerContext context, int status, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        context.Response.StatusCode = status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        // The length counts bytes, not characters: "ok ü" has 4 characters but takes 5 bytes in
        // UTF-8.
        context.Response.ContentLength64 = bytes.Length;
        await context.Response.OutputStream.WriteAsync(bytes);
        context.Response.Close();
    }

    public void Dispose()
    {
        while (_hanging.TryDequeue(out var context)) context.Response.Abort();
        _listener.Close();
    }
}
