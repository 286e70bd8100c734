using Engine;

/// <summary>What a level pays in coins: a share of the points always, a bonus and a medal's worth on a win.</summary>
public sealed class LevelRewards : IContentChecked
{
    public const string File = "arena/rewards.json";

    public required int WinCoins { get; init; }

    /// <summary>Coins for the gold, silver and bronze places of a won level.</summary>
    public required IReadOnlyList<int> MedalCoins { get; init; }

    public required float CoinsPerPoint { get; init; }

    public int CoinsFor(bool won, int place, int points)
    {
        var coins = (int)(Math.Max(0, points) * CoinsPerPoint);
        if (!won) return coins;
        return coins + WinCoins + (place >= 1 && place <= MedalCoins.Count ? MedalCoins[place - 1] : 0);
    }

    public void Check(string file)
    {
        if (WinCoins < 0) throw new ContentException(file, "winCoins", $"is {WinCoins}; a win cannot cost coins");
        if (MedalCoins.Count != 3) throw new ContentException(file, "medalCoins", $"has {MedalCoins.Count} entries; one for each medal, gold first");
        for (var i = 0; i < MedalCoins.Count; i++)
            if (MedalCoins[i] < 0) throw new ContentException(file, $"medalCoins[{i}]", $"is {MedalCoins[i]}; a medal cannot cost coins");
        if (!(CoinsPerPoint >= 0f)) throw new ContentException(file, "coinsPerPoint", $"is {CoinsPerPoint}; it must be 0 or more");
    }
}
