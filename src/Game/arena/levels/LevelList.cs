/// <summary>A file of levels: the hand-made ones in play order, or the arenas of generated levels.</summary>
public sealed record LevelList(IReadOnlyList<LevelInfo> Levels);
