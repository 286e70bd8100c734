using Core;
using Engine;

/// <summary>
/// Serves the level's food on its free columns: one new food every <see cref="_timeBetweenFoods"/> seconds
/// up to the level's cap, drawn by the level's table; the tutorial's foods all at once; the fever food
/// on demand; the level's conveyors at their own pace. Keeps the foods in the arena, in the order they appeared, for the bots.
/// </summary>
public sealed partial class FoodSpawner : Component, IFoodOwner
{
    /// <summary>How long a chosen column blinks before its food shows.</summary>
    public const float FeedbackTime = 1f;

    /// <summary>How long a column takes to rise with its food or sink back.</summary>
    public const float ColumnMoveTime = 0.5f;

    public const float ServingHeight = Tile.RestHeight + ColumnDressing.ServingLift;

    public float _negativeFoodPresenceTime;
    public List<Pool> FoodPools = [];
    public FoodElement _feverFood = null!;
    public float _timeBetweenFoods;

    private IFoodHub _hub = null!;
    private LevelData? _currentLevel;
    // The foods the column spawner served, the ones its cap counts; the tutorial's and the fever food are not.
    private readonly HashSet<FoodElement> _countedFoods = [];
    private Dictionary<Transform, FoodElement> _foodsByPlates = null!;
    private List<FoodElement> _spawnedFood = null!;
    private List<Tile> _unusedColumns = null!;
    private bool _isTutoLevel;
    private int _mealsUnderWay;
    private WaitForSeconds _betweenFoods = null!;
    private StepRoutine _columnSpawner = null!, _feverWhenColumnFree = null!;

    /// <summary>Foods on columns counted against the level's cap.</summary>
    public int CurrentFoodNb => _countedFoods.Count;

    public IReadOnlyList<Tile> UnusedColumns => _unusedColumns;

    public void Init(IFoodHub hub)
    {
        _hub = hub;
        _foodsByPlates = [];
        _spawnedFood = [];
        _unusedColumns = [];
        _betweenFoods = new WaitForSeconds(_timeBetweenFoods);
        _betweenConveyorFoods = new WaitForSeconds(_timeBetweenConveyorFoods);
        (_columnSpawner, _conveyorSpawner, _feverWhenColumnFree) = (new(ColumnSpawner), new(ConveyorSpawner), new(FeverWhenColumnFree));
    }

    /// <summary>Clears the arena for <paramref name="level"/>: every food back in its pool, every column free and down.</summary>
    public void Reset(LevelData level)
    {
        StopAllRoutines();
        _feverFood.SetActive(false, isFromPool: false);
        _isTutoLevel = false;
        _mealsUnderWay = 0;
        foreach (var pool in FoodPools) pool.ResetAllToInactive();
        // A column of the level left behind may still be blinking towards a food.
        if (_currentLevel is not null && _currentLevel != level) ResetColumns(_currentLevel);
        _currentLevel = level;
        foreach (var food in _foodsByPlates.Values) food.Reset();
        ResetColumns(level);
        _foodsByPlates.Clear();
        _unusedColumns.Clear();
        _spawnedFood.Clear();
        _unusedColumns.AddRange(level.FoodColumns);
        _countedFoods.Clear();
        // Room for every food that can be out at once (each pooled one and the golden one), so that serving never grows a table.
        var room = FoodPools.Sum(p => p.NbElementsMax) + 1;
        _foodsByPlates.EnsureCapacity(room);
        _spawnedFood.EnsureCapacity(room);
        _countedFoods.EnsureCapacity(room);
        // Eaten foods wait under the spawner until their pool takes them back.
        Transform.ReserveChildren(Transform.ChildCount + room);
        foreach (var column in level.FoodColumns) CacheServe(column);
        ResetConveyors(level);
    }

    /// <summary>Starts serving: the tutorial (level 1) puts out each food of its table once; later levels start the column spawner.</summary>
    public void StartLevel(int level)
    {
        var current = _currentLevel!;
        if (level == 1)
        {
            _isTutoLevel = true;
            foreach (var kind in current.Food)
                if (GetFoodPool(kind)?.NextInactiveElement is FoodElement food) AddFood(food);
            return;
        }
        if (current.FoodColumns.Count > 0) StartRoutine(_columnSpawner);
        StartConveyors(current);
    }

    /// <summary>The fever food goes out on a free column at once, or as soon as one frees.</summary>
    public void SpawnFeverFood()
    {
        if (_unusedColumns.Count > 0) AddFood(_feverFood);
        else StartRoutine(_feverWhenColumnFree);
    }

    public List<FoodElement> GetSpawnedFoods() => _spawnedFood;

    /// <summary>
    /// Draws in [0, 1] and walks the level's table: the first kind whose running sum passes the draw is
    /// taken from its pool. A draw the table does not reach (a sum of exactly 1 and a draw of 1) takes the last kind.
    /// </summary>
    public FoodElement? GetFoodToSpawn()
    {
        var level = _currentLevel!;
        var draw = _hub.RandomRange(0f, 1f);
        var previousProba = 0f;
        var chosen = level.Food[^1];
        foreach (var kind in level.Food)
        {
            var p = level.GetFoodProba(kind);
            if (draw < p + previousProba)
            {
                chosen = kind;
                break;
            }
            previousProba += p;
        }
        return GetFoodPool(chosen)?.NextInactiveElement as FoodElement;
    }

    /// <summary>The first pool whose first template is that kind.</summary>
    public Pool? GetFoodPool(FoodData food)
    {
        foreach (var pool in FoodPools)
            if (pool.allTemplates.Count > 0 && pool.allTemplates[0] is FoodElement template && template.FoodItem == food) return pool;
        return null;
    }

    private Wait? ColumnSpawner()
    {
        if (!_hub.IsGameRunning) return StepRoutine.End;
        AddFood();
        return _betweenFoods;
    }

    private Wait? FeverWhenColumnFree()
    {
        if (_unusedColumns.Count == 0) return null;
        AddFood(_feverFood);
        return StepRoutine.End;
    }
}
