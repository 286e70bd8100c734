using CustomGame;
using Engine;

namespace Scenes;

/// <summary>The designer files of the level flow and the rankings, read together when the scenes are registered.</summary>
public sealed record ArenaHudContent(LevelFlowContent Flow, RankingLook Ranking)
{
    public static ArenaHudContent Load(ContentLibrary library)
    {
        var ranking = library.LoadAhead<RankingLook>(RankingLook.File);
        return new(library.Load<LevelFlowContent>(LevelFlowContent.File), ranking.Value);
    }
}
