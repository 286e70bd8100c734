using System.Globalization;
using Core;

/// <summary>The pieces of the ranking lines: the live rank, made once, and the words, from the texts catalogue in the player's language.</summary>
internal static class RankingTexts
{
    public const string Separator = " - ";
    private const int MaxRank = 16;

    private static readonly string[] Ranks = Make(r => r.ToString(CultureInfo.InvariantCulture) + Separator);

    /// <summary>"4 - " before a live line's name.</summary>
    public static string Rank(int rank) => rank is > 0 and <= MaxRank ? Ranks[rank] : rank.ToString(CultureInfo.InvariantCulture) + Separator;

    /// <summary>"4th" (or "4e") in a final line's rank column, where no medal is.</summary>
    /// <remarks>Ranks never pass the number of characters (at most 16), so the first three are the only ones with words of their own in either language.</remarks>
    public static string FinalRank(int rank) => InfoText.GetTextLocalizedFrom(rank switch
    {
        1 => EnumTextType.Ranking_First,
        2 => EnumTextType.Ranking_Second,
        3 => EnumTextType.Ranking_Third,
        _ => EnumTextType.Ranking_Nth,
    }, rank.ToString(CultureInfo.InvariantCulture));

    public static string Suffix(int rank) => rank switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };

    public static string Points(int score) => InfoText.GetTextLocalizedFrom(EnumTextType.Ranking_Points, score.ToString(CultureInfo.InvariantCulture));

    /// <summary>The name the player's own line carries.</summary>
    public static string You => InfoText.GetTextLocalizedFrom(EnumTextType.Ranking_You);

    private static string[] Make(Func<int, string> text)
    {
        var texts = new string[MaxRank + 1];
        for (var r = 1; r <= MaxRank; r++) texts[r] = text(r);
        return texts;
    }
}
