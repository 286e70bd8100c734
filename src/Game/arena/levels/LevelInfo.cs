using Engine;

/// <summary>
/// A level as the designers write it. The floor is drawn as rows of text, north row first,
/// one character per tile: '.' plain floor, 'F' a food column;
/// conveyors ride above the floor wherever they are placed.
/// </summary>
public sealed class LevelInfo
{
    public const char FloorTile = '.';
    public const char ColumnTile = 'F';
    public const int MinSide = 4;

    public required string Name { get; init; }
    public required IReadOnlyList<string> Floor { get; init; }
    public required int NbFoodAtOnce { get; init; }
    public required int NbPlayers { get; init; }

    /// <summary>What the level brings in, shown on a card at its first play.</summary>
    public IReadOnlyList<NewRule> NewRules { get; init; } = [];

    /// <summary>Seconds after GO during which no bot picks a fight with the player: room for a new player to find its feet.</summary>
    public float PlayerGraceTime { get; init; }

    /// <summary>The skill of the level's bots, a tier of the bot tiers file.</summary>
    public string BotTier { get; init; } = BotTiers.DefaultTier;

    /// <summary>The food table; arenas of generated levels leave it empty.</summary>
    public IReadOnlyList<FoodChance> Food { get; init; } = [];

    public IReadOnlyList<ConveyorInfo> Conveyors { get; init; } = [];

    public Vector2Int Size => new(Floor.Count == 0 ? 0 : Floor[0].Length, Floor.Count);

    /// <summary>The world size, as the props and the bots see it.</summary>
    public Vector2Int WorldSize => Size * LevelData.TileSize;

    public int CountColumns()
    {
        var n = 0;
        foreach (var row in Floor)
            foreach (var c in row)
                if (c == ColumnTile) n++;
        return n;
    }

    /// <summary>The limits that hold for any level, hand-made or arena.</summary>
    public void Check(string file, string entry, int placedCharacters)
    {
        if (Floor.Count < MinSide) throw new ContentException(file, entry, $"the floor has {Floor.Count} rows; at least {MinSide}");
        for (var r = 0; r < Floor.Count; r++)
        {
            if (Floor[r].Length != Floor[0].Length) throw new ContentException(file, $"{entry} floor[{r}]", $"the row is {Floor[r].Length} tiles long, the first one {Floor[0].Length}");
            if (Floor[r].Length < MinSide) throw new ContentException(file, $"{entry} floor[{r}]", $"the row has {Floor[r].Length} tiles; at least {MinSide}");
            foreach (var c in Floor[r])
                if (c != FloorTile && c != ColumnTile) throw new ContentException(file, $"{entry} floor[{r}]", $"'{c}' is neither '{FloorTile}' (floor) nor '{ColumnTile}' (food column)");
        }
        if (NbPlayers < 1 || NbPlayers > placedCharacters)
            throw new ContentException(file, entry, $"nbPlayers is {NbPlayers}; the scene places {placedCharacters} characters");
        if (!(PlayerGraceTime >= 0f)) throw new ContentException(file, $"{entry} playerGraceTime", $"is {PlayerGraceTime}; it must be 0 or more");
        if (NbFoodAtOnce < 1) throw new ContentException(file, entry, "nbFoodAtOnce must be at least 1");
        // The fever food needs a column of its own beside the foods served at once.
        if (NbFoodAtOnce + 1 > CountColumns())
            throw new ContentException(file, entry, $"{CountColumns()} food columns cannot serve nbFoodAtOnce {NbFoodAtOnce} and the fever food");
        for (var i = 0; i < Conveyors.Count; i++) Conveyors[i].Check(file, $"{entry} conveyors[{i}]", Size);
    }

    public override string ToString() => Name;
}

/// <summary>One row of a food table: a food of the catalogue and its chance.</summary>
public sealed record FoodChance(string Food, float Probability);
