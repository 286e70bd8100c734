using System.Globalization;

/// <summary>The fixed pieces of the ranking lines, made once.</summary>
internal static class RankingTexts
{
    public const string Separator = " - ";
    private const int MaxRank = 16;

    private static readonly string[] Ranks = Make(r => r.ToString(CultureInfo.InvariantCulture) + Separator);
    private static readonly string[] FinalRanks = Make(r => r.ToString(CultureInfo.InvariantCulture) + Suffix(r) + Separator);

    /// <summary>"4 - " before a live line's name.</summary>
    public static string Rank(int rank) => rank is > 0 and <= MaxRank ? Ranks[rank] : rank.ToString(CultureInfo.InvariantCulture) + Separator;

    /// <summary>"4th - " on a final line without a medal.</summary>
    public static string FinalRank(int rank) => rank is > 0 and <= MaxRank ? FinalRanks[rank] : rank.ToString(CultureInfo.InvariantCulture) + Suffix(rank) + Separator;

    public static string Suffix(int rank) => rank switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };

    public static string Points(int score) => score.ToString(CultureInfo.InvariantCulture) + " pts";

    private static string[] Make(Func<int, string> text)
    {
        var texts = new string[MaxRank + 1];
        for (var r = 1; r <= MaxRank; r++) texts[r] = text(r);
        return texts;
    }
}
