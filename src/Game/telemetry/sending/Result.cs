using Engine;

namespace ScriptsCore.Tools.Events;

/// <summary>How one HTTP exchange of the kit ended: the answer's text, or what went wrong.</summary>
public sealed class Result(bool isSuccess, string? resultString, int responseCode, TimeSpan? retryAfter = null)
{
    public string? ResponseString { get; } = isSuccess ? resultString : null;
    public string? ErrorString { get; } = isSuccess ? null : resultString;
    public bool IsSuccess { get; } = isSuccess;

    /// <summary>The answer's status; 0 when no answer came.</summary>
    public int ResponseCode { get; } = responseCode;

    /// <summary>The wait the server asked for, or null.</summary>
    public TimeSpan? RetryAfter { get; } = retryAfter;

    /// <summary>
    /// The same request may do better later: no answer came, the server was unwell or busy, or it pointed
    /// elsewhere (a redirect is never followed, so the batch waits for a server that takes it).
    /// </summary>
    public bool IsWorthRetrying => !IsSuccess && ResponseCode is 0 or 408 or 429 or (>= 300 and < 400) or >= 500;

    /// <summary>Only a 2xx answer counts as delivered.</summary>
    public static Result Of(HttpRequest request) => new(request.IsSuccess,
        request.IsSuccess ? request.ResponseText : request.Error, request.ResponseCode, request.RetryAfter);
}
