namespace Engine;

/// <summary>How an exchange ended, carried from the network thread to the thread that reads it.</summary>
internal readonly record struct HttpOutcome(int Code, string? Text, string? Error, TimeSpan? RetryAfter = null)
{
    public static HttpOutcome Failed(string error) => new(0, null, error);

    public static HttpOutcome Answered(HttpResponseMessage response, string text, DateTimeOffset now)
    {
        var code = (int)response.StatusCode;
        var error = code is < 200 or >= 300 ? $"HTTP/{response.Version} {code} {response.ReasonPhrase}".TrimEnd() : null;
        return new(code, text, error, RetryAfterOf(response, now));
    }

    // A server names its wait either in seconds or as a date; a date in the past means "now".
    private static TimeSpan? RetryAfterOf(HttpResponseMessage response, DateTimeOffset now) => response.Headers.RetryAfter switch
    {
        { Delta: { } delta } => delta,
        { Date: { } date } => date > now ? date - now : TimeSpan.Zero,
        _ => null,
    };
}
