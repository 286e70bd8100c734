using System.Text;

namespace Engine;

/// <summary>
/// Makes HTTP requests whose results arrive on the loop's thread. Every world shares one client, so
/// connections are pooled and no socket is left behind per request.
/// </summary>
public sealed class HttpService
{
    private static readonly HttpClient SharedClient = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        UseCookies = false,
        // A redirect would carry the request's keys to an address nobody checked.
        AllowAutoRedirect = false,
    })
    {
        // Each request carries its own time-out.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = 8 * 1024 * 1024,
    };

    internal HttpService(MainThreadQueue mainThread, TimeProvider clock)
    {
        MainThread = mainThread;
        Clock = clock;
    }

    internal HttpClient Client => SharedClient;
    internal MainThreadQueue MainThread { get; }
    internal TimeProvider Clock { get; }

    private readonly List<Task> _inFlight = [];
    private int _requestsStarted;

    /// <summary>Requests started by this world so far: a run that must stay off the network can show it did.</summary>
    public int RequestsStarted => Volatile.Read(ref _requestsStarted);

    /// <summary>Time-out given to each new request.</summary>
    public TimeSpan DefaultTimeout { get; set; } = TimeSpan.FromSeconds(30);

    public HttpRequest Get(string url) => Create("GET", url, null);

    /// <summary>A POST whose body is the UTF-8 bytes of <paramref name="body"/>, unchanged.</summary>
    public HttpRequest Post(string url, string body) => Create("POST", url, Encoding.UTF8.GetBytes(body));

    /// <summary>A POST with a raw body; null sends none.</summary>
    public HttpRequest Post(string url, byte[]? body) => Create("POST", url, body);

    /// <summary>
    /// Completes once every request started so far has its outcome posted to the loop; the next frame
    /// delivers them. Lets a test wait for the network without sleeping.
    /// </summary>
    public Task WhenSettled()
    {
        lock (_inFlight)
        {
            _inFlight.RemoveAll(static t => t.IsCompleted);
            return Task.WhenAll(_inFlight);
        }
    }

    /// <summary>Requests listed as under way: ended ones leave when the next one starts, so the list is as long as the traffic at one time.</summary>
    internal int InFlightCount
    {
        get
        {
            lock (_inFlight) return _inFlight.Count;
        }
    }

    internal void Started(HttpRequest request)
    {
        Interlocked.Increment(ref _requestsStarted);
        lock (_inFlight)
        {
            _inFlight.RemoveAll(static t => t.IsCompleted);
            _inFlight.Add(request.Settled);
        }
    }

    private HttpRequest Create(string method, string url, byte[]? body) =>
        new(method, url, body, DefaultTimeout, this);
}
