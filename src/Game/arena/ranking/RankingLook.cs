using Engine;

/// <summary>The look of the rankings: line backgrounds, the three medals and the leader's crown.</summary>
public sealed class RankingLook : IContentChecked
{
    public const string File = "arena/ranking.json";

    public required Color DefaultBgColor { get; init; }
    public required Color PlayerBgColor { get; init; }

    /// <summary>Gold, silver and bronze, in that order.</summary>
    public required IReadOnlyList<Color> Medals { get; init; }

    public required Color Crown { get; init; }

    /// <summary>Canvas units of a live line, and of a final line at most (the end screen's slot may give less).</summary>
    public required float LiveLineHeight { get; init; }
    public required float FinalLineHeight { get; init; }

    public void Check(string file)
    {
        if (Medals.Count != 3) throw new ContentException(file, "medals", $"holds {Medals.Count} colours; there are three medals");
        if (LiveLineHeight <= 0f) throw new ContentException(file, "liveLineHeight", "above 0");
        if (FinalLineHeight <= 0f) throw new ContentException(file, "finalLineHeight", "above 0");
    }
}
