using CustomGame;
using Engine;

namespace Scenes;

/// <summary>The designer files of the level flow and the rankings, read together when the scenes are registered.</summary>
public sealed record ArenaHudContent(LevelFlowContent Flow, RankingLook Ranking)
{
    public static ArenaHudContent Load(ContentLibrary library) =>
        new(library.Load<LevelFlowContent>(LevelFlowContent.File), library.Load<RankingLook>(RankingLook.File));
}
