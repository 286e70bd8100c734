namespace ScriptsCore.Tools.Events;

/// <summary>How one HTTP exchange of the kit ended: the answer's text, or what went wrong.</summary>
public sealed class Result(bool isSuccess, string? resultString, int responseCode)
{
    public string? ResponseString { get; } = isSuccess ? resultString : null;
    public string? ErrorString { get; } = isSuccess ? null : resultString;
    public bool IsSuccess { get; } = isSuccess;

    /// <summary>The answer's status; 0 when no answer came.</summary>
    public int ResponseCode { get; } = responseCode;

    /// <summary>The same request may do better later: no answer came, or the server was unwell or busy.</summary>
    public bool IsWorthRetrying => !IsSuccess && (ResponseCode is 0 or 408 or 429 || ResponseCode >= 500);
}
