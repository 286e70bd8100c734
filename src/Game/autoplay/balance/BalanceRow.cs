namespace Autoplay;

/// <summary>One level of the balancing report: its runs summed up and set against its band.</summary>
public sealed record BalanceRow
{
    public required int Level { get; init; }
    public required string BotTier { get; init; }
    public required int Runs { get; init; }
    public required int Wins { get; init; }
    public double WinRate => Runs == 0 ? 0 : Wins / (double)Runs;
    public required (double Low, double High) Interval { get; init; }
    public required (double Low, double High)? Band { get; init; }
    /// <summary>The win rate lies in the band; the designers' limits are single floats, so a share on the limit counts as in it.</summary>
    public bool InBand => Band is not { } b || (WinRate >= b.Low - Tolerance && WinRate <= b.High + Tolerance);

    private const double Tolerance = 1e-6;
    public required IReadOnlyDictionary<LevelEnd, int> Ends { get; init; }
    public required double MeanSeconds { get; init; }
    public required double MeanPlace { get; init; }
    public required double MeanFood { get; init; }
    public required double MeanStuns { get; init; }
    public required double MeanFevers { get; init; }
    public required double MaxStuckSeconds { get; init; }
    public required int Errors { get; init; }
    public required string? FirstError { get; init; }
}
