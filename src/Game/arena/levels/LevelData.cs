using Engine;

/// <summary>One arena: its floor size, food columns, characters, cap on served food and food table.</summary>
public sealed class LevelData : Component
{
    /// <summary>The kinds of food served, in the order the spawner walks them.</summary>
    public List<FoodData> Food { get; private set; } = [];

    /// <summary>Chance of each entry of <see cref="Food"/>, same order.</summary>
    public List<float> FoodProbabilities { get; private set; } = [];

    public List<Tile> FoodColumns { get; } = [];

    /// <summary>The arena's conveyors.</summary>
    public List<ConveyorManager> Treadmills { get; } = [];

    /// <summary>Most foods on columns at once.</summary>
    public int NbFoodAtOnce { get; set; }

    /// <summary>What the level brings in, taught at its first play.</summary>
    public IReadOnlyList<NewRule> NewRules { get; set; } = [];

    /// <summary>Seconds after GO before a bot may pick a fight with the player.</summary>
    public float PlayerGraceTime { get; set; }

    /// <summary>The skill tier of the level's bots.</summary>
    public string BotTier { get; set; } = BotTiers.DefaultTier;

    /// <summary>Characters in the level, the player included.</summary>
    public int NbPlayers { get; set; } = 8;

    /// <summary>Arena size in tiles; each tile is <see cref="TileSize"/> world units wide.</summary>
    public Vector2Int Size { get; set; }

    public const int TileSize = 3;

    /// <summary>The arena's size in world units, as the props and the bots measure it.</summary>
    public Vector2Int WorldSize => Size * TileSize;

    /// <summary>The floor on the ground: x across, y along world z, centred on the level.</summary>
    public Rect Floor => new(Transform.Position.X - WorldSize.X * 0.5f, Transform.Position.Z - WorldSize.Y * 0.5f, WorldSize.X, WorldSize.Y);

    public float GetFoodProba(FoodData food)
    {
        var index = Food.IndexOf(food);
        return index >= 0 ? FoodProbabilities[index] : throw new InvalidOperationException($"[LevelData] {Name} does not serve {food}");
    }

    /// <summary>Takes the generator's lists themselves: the next generation refills them in place.</summary>
    public void SetGeneratedLevelData(List<FoodData> food, List<float> probabilities)
    {
        Food = food;
        FoodProbabilities = probabilities;
    }

    public void AddColumn(Tile tile)
    {
        if (!FoodColumns.Contains(tile)) FoodColumns.Add(tile);
    }

    public void RemoveColumn(Tile tile) => FoodColumns.Remove(tile);
}
