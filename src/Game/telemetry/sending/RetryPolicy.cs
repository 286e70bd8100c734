namespace Tarn.GameEventProto;

/// <summary>
/// How long a batch that found no answer, or a busy or unwell server, waits before it is sent again: doubling
/// from <see cref="FirstDelay"/> up to <see cref="LongestDelay"/>, each wait drawn between half and all of it so
/// that many players cut off together do not come back together. A server's own "Retry-After" wins, up to
/// <see cref="LongestRetryAfter"/>.
/// </summary>
public sealed record RetryPolicy
{
    public TimeSpan FirstDelay { get; init; } = TimeSpan.FromSeconds(2);
    public TimeSpan LongestDelay { get; init; } = TimeSpan.FromMinutes(5);
    public TimeSpan LongestRetryAfter { get; init; } = TimeSpan.FromHours(1);

    /// <summary>The wait after the <paramref name="failures"/>-th failure in a row; <paramref name="draw"/> is in [0, 1).</summary>
    public TimeSpan Delay(int failures, TimeSpan? retryAfter, double draw)
    {
        if (retryAfter is { } asked) return asked < LongestRetryAfter ? asked : LongestRetryAfter;
        var full = FirstDelay.TotalSeconds * Math.Pow(2, Math.Min(failures - 1, 30));
        return TimeSpan.FromSeconds(Math.Min(full, LongestDelay.TotalSeconds) * (0.5 + draw / 2));
    }
}
