/// <summary>Chooses the level of each new game: the hand-made ones in order, then generated ones.</summary>
public sealed class LevelManager
{
    private readonly ProceduralLevelGenerator _levelGenerator;
    private readonly LevelData[] _levels;
    private ILevelHub _hub = null!;
    private int _lastLevelIndex = -1;

    /// <param name="levels">The hand-made levels, level 1 first.</param>
    public LevelManager(LevelData[] levels, ProceduralLevelGenerator levelGenerator)
    {
        _levels = levels;
        _levelGenerator = levelGenerator;
        CurrentLevel = levels[0];
    }

    public LevelData CurrentLevel { get; private set; }

    public int GetNbLevels() => _levels.Length;

    public void Init(ILevelHub hub)
    {
        _hub = hub;
        _levelGenerator.Init(hub);
    }

    /// <summary>Changes the level only when the level number changed, so a failed level is replayed as it was.</summary>
    public void Reset()
    {
        var realLevel = _hub.RealLevel;
        if (_lastLevelIndex == realLevel) return;
        _lastLevelIndex = realLevel;

        if (realLevel > _levels.Length)
        {
            foreach (var level in _levels) level.GameObject.SetActive(false);
            CurrentLevel = _levelGenerator.GenerateLevel();
        }
        else
        {
            for (var i = 0; i < _levels.Length; i++) _levels[i].GameObject.SetActive(i == realLevel - 1);
            // A level number can go back (developer tools), and a generated arena must not stay on the floor.
            _levelGenerator.HideArenas();
            CurrentLevel = _levels[realLevel - 1];
        }
        CurrentLevel.GameObject.SetActive(true);
    }
}
