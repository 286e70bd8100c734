namespace Collector;

/// <summary>How the collector answers a request: a status, or one of the ways a network lets a client down.</summary>
public enum AnswerKind
{
    Status,
    /// <summary>Reads the request and never answers until the collector stops.</summary>
    Hang,
    /// <summary>Reads the request and resets the connection.</summary>
    Reset,
    /// <summary>Reads the request and answers bytes that are not HTTP.</summary>
    Garbage,
}

/// <param name="RetryAfter">Seconds sent as "Retry-After", or none.</param>
/// <param name="Location">Sent as "Location", for a redirect.</param>
public sealed record Answer(AnswerKind Kind = AnswerKind.Status, int Status = 200, int? RetryAfter = null, string? Location = null)
{
    public static readonly Answer Ok = new();
}
