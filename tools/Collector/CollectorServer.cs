/*
 * Accepts loopback connections and gives each its own Serve loop, which reads requests through
 * HttpWire until the client closes or an answer ends the connection. Every request is kept, its
 * waiters released and the event raised before an answer is chosen, so a client that has its
 * response can rely on Requests holding the request. The lock on _received guards both that list
 * and _waiters. Dispose cancels the token that the accept loop, reads, writes and hanging answers
 * all watch.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Collector;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 that keeps every request it receives, checks its wire format and
/// answers as it is told: the next queued <see cref="Answer"/>, else <see cref="Default"/>.
/// </summary>
public sealed class CollectorServer : IDisposable
{
    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Shared by all connections, so requests that arrive at the same time on different connections
    /// take answers in the order they reach the queue.
    /// </summary>
    private readonly ConcurrentQueue<Answer> _answers = new();
    private readonly List<Received> _received = [];
    private readonly List<(int Count, TaskCompletionSource Done)> _waiters = [];

    public CollectorServer(int port = 0)
    {
        _listener = new TcpListener(IPAddress.Loopback, port);
        _listener.Start();
        // Read after Start, because with port 0 the system assigns the real number only then.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = AcceptLoop();
    }

    public int Port { get; }
    public Answer Default { get; set; } = Answer.Ok;

    /// <summary>Called on a network thread for each request, once it is kept.</summary>
    public event Action<Received>? RequestReceived;

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>Answers the next requests, in order, before going back to <see cref="Default"/>.</summary>
    public void Queue(params Answer[] answers)
    {
        foreach (var answer in answers) _answers.Enqueue(answer);
    }

    public IReadOnlyList<Received> Requests
    {
        get
        {
            // Returns a copy, so a caller can enumerate it while requests arrive, but must ask
            // again to see later ones.
            lock (_received) return [.. _received];
        }
    }

    /// <summary>Completes once <paramref name="count"/> requests have been received in all.</summary>
    public Task WhenReceived(int count)
    {
        // Counting and registering under one lock keeps a request from slipping in between and
        // leaving the waiter asleep. The count runs from the server's start: with 2 received, a
        // wait for 3 needs one more.
        lock (_received)
        {
            if (_received.Count >= count) return Task.CompletedTask;
            // Keep completes this task while holding the lock; asynchronous continuations keep the
            // waiting code from running inside it.
            var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            _waiters.Add((count, done));
            return done.Task;
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            // Not awaited, so a connection left hanging does not hold up the next client.
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var _ = client;
        var stream = client.GetStream();
        try
        {
            while (await HttpWire.ReadRequest(stream, _stop.Token) is { } request)
            {
                Keep(request);
                var answer = _answers.TryDequeue(out var queued) ? queued : Default;
                switch (answer.Kind)
                {
                    case AnswerKind.Hang:
                        await Task.Delay(Timeout.Infinite, _stop.Token);
                        return;
                    case AnswerKind.Reset:
                        // Lingering for zero seconds makes the close that follows send a reset
                        // instead of an orderly end.
                        client.Client.LingerState = new LingerOption(true, 0);
                        return;
                    case AnswerKind.Garbage:
                        await stream.WriteAsync(Encoding.ASCII.GetBytes("this is not http\r\n\r\n"), _stop.Token);
                        return;
                    default:
                        await stream.WriteAsync(HttpWire.Response(answer), _stop.Token);
                        break;
                }
            }
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // The client went, or the collector stops.
        }
    }

    private void Keep(Received request)
    {
        lock (_received)
        {
            _received.Add(request);
            // ToList takes a copy first, because the loop removes entries from _waiters.
            foreach (var waiter in _waiters.Where(w => _received.Count >= w.Count).ToList())
            {
                waiter.Done.TrySetResult();
                _waiters.Remove(waiter);
            }
        }
        // Raised outside the lock, so a slow handler does not block Requests or other connections.
        RequestReceived?.Invoke(request);
    }
}
