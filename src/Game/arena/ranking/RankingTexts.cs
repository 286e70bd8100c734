using System.Globalization;
using Core;

/// <summary>The pieces of the ranking lines: the live rank, made once, and the words, from the texts catalogue in the player's language.</summary>
internal static class RankingTexts
{
    public const string Separator = " - ";
    private const int MaxRank = 16;
    private const string ScorePlace = "#X";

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

    /// <summary>"#X pts" in the player's language: where the score goes in <see cref="Points"/>.</summary>
    public static string PointsTemplate => InfoText.GetTextLocalizedFrom(EnumTextType.Ranking_Points);

    /// <summary>How many times the score stands in <see cref="PointsTemplate"/>.</summary>
    public static int PointsPlaces => PointsTemplate.AsSpan().Count(ScorePlace);

    /// <summary>Writes <see cref="Points"/> into <paramref name="to"/> without making a string; returns how many characters it took.</summary>
    public static int WritePoints(Span<char> to, int score)
    {
        var template = PointsTemplate.AsSpan();
        var n = 0;
        for (var at = template.IndexOf(ScorePlace); at >= 0; at = template.IndexOf(ScorePlace))
        {
            template[..at].CopyTo(to[n..]);
            score.TryFormat(to[(n += at)..], out var digits, provider: CultureInfo.InvariantCulture);
            n += digits;
            template = template[(at + ScorePlace.Length)..];
        }
        template.CopyTo(to[n..]);
        return n + template.Length;
    }

    /// <summary>The name the player's own line carries.</summary>
    public static string You => InfoText.GetTextLocalizedFrom(EnumTextType.Ranking_You);

    private static string[] Make(Func<int, string> text)
    {
        var texts = new string[MaxRank + 1];
        for (var r = 1; r <= MaxRank; r++) texts[r] = text(r);
        return texts;
    }
}
