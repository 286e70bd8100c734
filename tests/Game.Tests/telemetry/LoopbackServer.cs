/*
 * Lets a test inspect what a client really sent over HTTP and choose how it is answered. The
 * constructor finds a port and starts the Serve loop, which goes on in the background until
 * Dispose closes the listener. That loop and the test can run on different threads, so requests
 * pass between them in concurrent queues. A request is queued before it is answered, so a client
 * that has its answer can already find it in Requests.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.telemetry;

/// <summary>
/// A real HTTP server on 127.0.0.1 at a free port that keeps every request it receives and answers each with
/// <see cref="Status"/>, or not at all while <see cref="Hang"/> is set.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentQueue<Received> _received = new();
    private readonly ConcurrentQueue<HttpListenerContext> _hanging = new();

    public LoopbackServer()
    {
        // Port 0 makes the system pick a free port; the listener's prefix needs a definite number,
        // so the probe learns one and lets it go first.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Serve();
    }

    public int Port { get; }
    public int Status { get; set; } = 200;
    public bool Hang { get; set; }

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public IReadOnlyList<Received> Requests => [.. _received];

    public sealed record Received(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body);

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            // Closing the listener ends the pending wait with one of these exceptions, which is
            // the loop's normal end.
            try { context = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException) { return; }
            var request = context.Request;
            using (var reader = new StreamReader(request.InputStream, Encoding.UTF8))
            {
                var headers = request.Headers.AllKeys.ToDictionary(k => k!, k => request.Headers[k]!, StringComparer.OrdinalIgnoreCase);
                _received.Enqueue(new Received(request.HttpMethod, request.Url!.AbsolutePath, headers, await reader.ReadToEndAsync()));
            }
            if (Hang)
            {
                // An unanswered context is kept so that Dispose can abort it; clearing Hang later
                // affects new requests only.
                _hanging.Enqueue(context);
                continue;
            }
            context.Response.StatusCode = Status;
            context.Response.ContentLength64 = 0;
            context.Response.Close();
        }
    }

    public void Dispose()
    {
        while (_hanging.TryDequeue(out var context)) context.Response.Abort();
        _listener.Close();
    }
}
