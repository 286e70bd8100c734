using System.Numerics;

/// <summary>
/// Levels past the hand-made ones: a random arena with a table drawn from the catalogue by category,
/// its chances adding up to 1.
/// Every list is made once and refilled, so generating allocates nothing.
/// </summary>
public sealed class ProceduralLevelGenerator
{
    private readonly IReadOnlyList<LevelData> _arenas;
    private readonly IReadOnlyList<FoodData> _foodElements;
    private readonly Vector2 _negativeFoodProbaRange;
    private readonly List<FoodData> _generatedFoodList = [];
    private readonly List<float> _generatedProbabilitiesList = [];
    private readonly List<FoodData> _malusList = [];
    private readonly List<FoodData> _vegetablesList = [];
    private readonly List<FoodData> _fruitsList = [];
    private readonly List<FoodData> _sweetsList = [];
    private readonly List<FoodData> _mainsList = [];
    private readonly List<FoodData> _availableFood = [];
    private readonly List<Category> _chosenCategories = [];
    private readonly List<Category> _availableCategories = [];
    private readonly List<FoodData> _listToChoseFrom = [];
    private ILevelHub _hub = null!;
    private LevelData? _generatedLevel;
    private int _nbListToChoseFrom;

    /// <param name="negativeFoodProbaRange">Lower (x) and upper (y) bound of the negative food's chance.</param>
    public ProceduralLevelGenerator(IReadOnlyList<LevelData> arenas, IReadOnlyList<FoodData> foodElements, Vector2 negativeFoodProbaRange)
    {
        _arenas = arenas;
        _foodElements = foodElements;
        _negativeFoodProbaRange = negativeFoodProbaRange;
    }

    /// <summary>How many categories the last table was drawn from.</summary>
    internal int NbListToChoseFrom => _nbListToChoseFrom;

    public void Init(ILevelHub hub)
    {
        _hub = hub;
        foreach (var food in _foodElements)
            if (food.Category != Category.Bonus) CategoryList(food.Category).Add(food);
    }

    public LevelData GenerateLevel()
    {
        _availableFood.Clear();
        _availableFood.AddRange(_foodElements);
        var nb = _nbListToChoseFrom = _hub.RandomRange(1, 5);
        _generatedFoodList.Clear();
        _generatedProbabilitiesList.Clear();
        _chosenCategories.Clear();
        _availableCategories.Clear();
        _availableCategories.AddRange(FoodCatalogue.TableCategories);

        var level = _generatedLevel = _arenas[_hub.RandomRange(0, _arenas.Count)];
        HideArenas(except: level);

        var malus = _malusList[_hub.RandomRange(0, _malusList.Count)];
        var negative = _hub.RandomRange(_negativeFoodProbaRange.X, _negativeFoodProbaRange.Y);
        Append(malus, negative);
        for (var i = 0; i < nb; i++)
        {
            var pick = _hub.RandomRange(0, _availableCategories.Count);
            _chosenCategories.Add(_availableCategories[pick]);
            _availableCategories.RemoveAt(pick);
        }
        foreach (var category in _chosenCategories)
        {
            var n = CategoryList(category).Count;
            var d = nb >= 3 ? _hub.RandomRange(1, 3) : _hub.RandomRange(3, n);
            for (var i = 0; i < d; i++)
            {
                _listToChoseFrom.Clear();
                foreach (var food in _availableFood)
                    if (food.Category == category) _listToChoseFrom.Add(food);
                // The categories share what the negative food leaves, so the table adds up to 1 and the
                // spawner's draw in [0, 1] serves every food at its listed chance, the last ones too.
                Append(_listToChoseFrom[_hub.RandomRange(0, _listToChoseFrom.Count)], (1f - negative) / (nb * d));
            }
        }

        level.SetGeneratedLevelData(_generatedFoodList, _generatedProbabilitiesList);
        return level;
    }

    /// <summary>Hides every arena but <paramref name="except"/>; with none kept, a hand-made level has the floor to itself.</summary>
    public void HideArenas(LevelData? except = null)
    {
        for (var i = 0; i < _arenas.Count; i++)
            if (_arenas[i] != except) _arenas[i].GameObject.SetActive(false);
    }

    private void Append(FoodData food, float probability)
    {
        _generatedFoodList.Add(food);
        _generatedProbabilitiesList.Add(probability);
        _availableFood.Remove(food);
    }

    private List<FoodData> CategoryList(Category category) => category switch
    {
        Category.Vegetable => _vegetablesList,
        Category.Fruit => _fruitsList,
        Category.Sweet => _sweetsList,
        Category.Main => _mainsList,
        Category.Malus => _malusList,
        _ => throw new ArgumentOutOfRangeException(nameof(category), category, "no generated table draws from this category"),
    };
}
