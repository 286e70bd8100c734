using Engine;

namespace Autoplay;

/// <summary>The designers' targets of the balancing report: which autoplayer plays, how long a run may take, and each level's band of win rates.</summary>
public sealed class BalanceTargets : IContentChecked
{
    public const string File = "arena/balance.json";

    public required string AutoplayTier { get; init; }
    public required float MaxSecondsPerRun { get; init; }
    public required IReadOnlyList<WinBand> Bands { get; init; }

    /// <summary>The last band that covers <paramref name="level"/>, or null.</summary>
    public WinBand? BandOf(int level)
    {
        WinBand? found = null;
        foreach (var band in Bands)
            if (band.Covers(level)) found = band;
        return found;
    }

    public void Check(string file)
    {
        if (!(MaxSecondsPerRun > 0f)) throw new ContentException(file, "maxSecondsPerRun", "a run needs some time");
        for (var i = 0; i < Bands.Count; i++)
        {
            var b = Bands[i];
            if (b.From < 1 || b.To is { } to && to < b.From) throw new ContentException(file, $"bands[{i}]", $"levels {b.From} to {b.To} are no range of levels");
            if (!(b.Low is >= 0f and <= 1f) || !(b.High is >= 0f and <= 1f) || b.Low > b.High)
                throw new ContentException(file, $"bands[{i}]", $"low {b.Low} and high {b.High} are no band of win rates in [0, 1]");
            if (b.NoEasierThan is { } reference && b.Covers(reference)) throw new ContentException(file, $"bands[{i}].noEasierThan", $"level {reference} lies inside the band itself");
        }
    }

    /// <summary>The tier is one of the content's, and plays.</summary>
    public void CheckAgainst(BotTiers tiers)
    {
        if (tiers.Find(AutoplayTier) is not { Idle: false }) throw new ContentException(File, "autoplayTier", $"'{AutoplayTier}' is no playing tier of {BotTiers.File}");
    }
}

/// <summary>Levels <see cref="From"/> to <see cref="To"/> (open when null) should be won by a share of runs between <see cref="Low"/> and <see cref="High"/>, and no more than <see cref="NoEasierThan"/>'s.</summary>
public sealed record WinBand
{
    public required int From { get; init; }
    public int? To { get; init; }
    public required float Low { get; init; }
    public required float High { get; init; }
    public int? NoEasierThan { get; init; }

    public bool Covers(int level) => level >= From && (To is not { } to || level <= to);
}
