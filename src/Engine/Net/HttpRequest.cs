using System.Collections;

namespace Engine;

/// <summary>
/// One HTTP exchange. Set headers, then <see cref="Send"/> and yield the result from a routine, or
/// <see cref="Start()"/> it and wait for <see cref="IsDone"/> or <see cref="Completed"/>. The outcome is
/// filled in on the loop's thread; stopping the routine that waits for it, or disposing it, aborts it.
/// </summary>
public sealed class HttpRequest : IDisposable
{
    private readonly List<KeyValuePair<string, string>> _headers = [];
    private readonly HttpService _service;
    private readonly TaskCompletionSource _settled = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private CancellationTokenSource? _abort;
    private Action<Action> _deliver = null!;

    internal HttpRequest(string method, string url, byte[]? body, TimeSpan timeout, HttpService service)
    {
        Method = method;
        Url = url;
        Body = body;
        Timeout = timeout;
        _service = service;
    }

    public string Method { get; }
    public string Url { get; }
    public byte[]? Body { get; }

    /// <summary>Longest wait for the whole exchange, body included; past it the request ends in a network error.</summary>
    public TimeSpan Timeout { get; set; }

    /// <summary>Called on the loop's thread when the exchange ends, unless it was aborted.</summary>
    public Action<HttpRequest>? Completed { get; set; }

    public IReadOnlyList<KeyValuePair<string, string>> Headers => _headers;

    public bool IsStarted { get; private set; }
    public bool IsDone { get; private set; }

    /// <summary>No answer came: refused, unreachable, timed out or aborted.</summary>
    public bool IsNetworkError { get; private set; }

    /// <summary>The server answered with a status of 400 or more.</summary>
    public bool IsHttpError { get; private set; }

    /// <summary>The answer's status, 0 when none came.</summary>
    public int ResponseCode { get; private set; }

    /// <summary>The whole answer body as text, also for an error status; null when no answer came.</summary>
    public string? ResponseText { get; private set; }

    /// <summary>What went wrong, or null; an answer outside 2xx is described here too.</summary>
    public string? Error { get; private set; }

    /// <summary>How long the server asked to be left alone (its "Retry-After"), or null.</summary>
    public TimeSpan? RetryAfter { get; private set; }

    /// <summary>The server answered with a 2xx status.</summary>
    public bool IsSuccess => ResponseCode is >= 200 and < 300;

    /// <summary>Settles when the outcome has been posted to the loop; the next frame fills it in.</summary>
    internal Task Settled => _settled.Task;

    /// <summary>Adds a header, or replaces one of the same name; content headers such as "Content-Type" go with the body.</summary>
    public void SetRequestHeader(string name, string value)
    {
        if (IsStarted) throw new InvalidOperationException("headers cannot change once the request is sent");
        var i = _headers.FindIndex(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase));
        if (i >= 0) _headers[i] = new(name, value);
        else _headers.Add(new(name, value));
    }

    public string? GetRequestHeader(string name) =>
        _headers.Find(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase)).Value;

    /// <summary>Starts the request and returns a wait to yield from a routine; stopping that routine aborts the request.</summary>
    public IEnumerator Send()
    {
        Start();
        return WaitUntilDone();
    }

    public void Start() => Start(_service.MainThread.Post);

    /// <summary>
    /// Starts the request; its outcome is applied, and <see cref="Completed"/> called, by the work that
    /// <paramref name="deliver"/> is given: a thread other than the loop's can take its answers this way.
    /// </summary>
    public void Start(Action<Action> deliver)
    {
        if (IsStarted) throw new InvalidOperationException($"{Method} {Url} was already sent");
        IsStarted = true;
        _abort = new CancellationTokenSource();
        _deliver = deliver;
        _service.Started(this);
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Post(HttpOutcome.Failed("Invalid URL: only absolute http and https addresses are requested"));
            return;
        }
        _ = Exchange(BuildMessage(uri));
    }

    /// <summary>Gives up on the answer; the request is done at once, as a network error, and <see cref="Completed"/> is not called.</summary>
    public void Abort()
    {
        if (!IsStarted || IsDone) return;
        Apply(HttpOutcome.Failed("Request aborted"));
        _abort?.Cancel();
    }

    public void Dispose() => Abort();

    private IEnumerator WaitUntilDone()
    {
        try
        {
            while (!IsDone) yield return null;
        }
        finally
        {
            Abort();
        }
    }

    private async Task Exchange(HttpRequestMessage message)
    {
        using var timeout = new CancellationTokenSource(Timeout, _service.Clock);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, _abort!.Token);
        HttpOutcome outcome;
        try
        {
            using var response = await _service.Client.SendAsync(message, either.Token).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync(either.Token).ConfigureAwait(false);
            outcome = HttpOutcome.Answered(response, text, _service.Clock.GetUtcNow());
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested && !_abort.IsCancellationRequested)
        {
            outcome = HttpOutcome.Failed($"Request timeout after {Timeout.TotalSeconds:0.###} s");
        }
        catch (Exception e)
        {
            // Whatever failed, the waiting routine must learn that the exchange is over.
            outcome = HttpOutcome.Failed(e.Message);
        }
        finally
        {
            message.Dispose();
        }
        Post(outcome);
    }

    private HttpRequestMessage BuildMessage(Uri uri)
    {
        var message = new HttpRequestMessage(new HttpMethod(Method), uri);
        if (Body is not null) message.Content = new ByteArrayContent(Body);
        foreach (var (name, value) in _headers)
        {
            // The client keeps content headers apart; a body-less request gets an empty body to carry them.
            if (message.Headers.TryAddWithoutValidation(name, value)) continue;
            message.Content ??= new ByteArrayContent([]);
            message.Content.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    private void Post(HttpOutcome outcome)
    {
        _deliver(() => Finish(outcome));
        _settled.TrySetResult();
    }

    private void Finish(HttpOutcome outcome)
    {
        _abort?.Dispose();
        if (IsDone) return;
        Apply(outcome);
        Completed?.Invoke(this);
    }

    private void Apply(HttpOutcome outcome)
    {
        IsDone = true;
        ResponseCode = outcome.Code;
        ResponseText = outcome.Text;
        Error = outcome.Error;
        RetryAfter = outcome.RetryAfter;
        IsNetworkError = outcome.Code == 0;
        IsHttpError = outcome.Code >= 400;
    }
}
