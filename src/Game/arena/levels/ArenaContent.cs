/*
 * Loads the arena's JSON files through one entry point, then cross-checks them before any caller
 * gets the result. Load reads the values, builds the object and runs Check, which throws a
 * ContentException at the first fault, naming the file and entry to correct. The limits on bot
 * names, food pools and props share one pattern: Largest finds the most demanding layout among
 * hand-made levels and arenas, and the stock is compared with that layout alone. The checks keep
 * the rules that the food builder and spawner rely on during play.
 */
using Engine;

/// <summary>
/// The arena's designer data, loaded and checked as a whole: limits that span files (characters
/// placed against levels, props against the largest arena, names against the most bots) are checked here.
/// </summary>
public sealed class ArenaContent
{
    public const string FoodFile = "arena/food.json";
    public const string LevelsFile = "arena/levels.json";
    public const string ArenasFile = "arena/arenas.json";
    public const string SceneFile = "arena/scene.json";
    public const string BotNamesFile = "arena/bot-names.json";
    public const string LookFile = "arena/look.json";
    public const string FoodLookFile = "arena/food-look.json";

    /// <summary>A table may fall short of 1 by rounding only.</summary>
    private const float TableSumTolerance = 1e-4f;

    /// <summary>
    /// Private, so that an instance can be had only through Load, after its checks have passed.
    /// </summary>
    private ArenaContent(FoodCatalogue food, IReadOnlyList<LevelInfo> levels, IReadOnlyList<LevelInfo> arenas, ArenaSceneInfo scene, IReadOnlyList<string> botNames, ArenaLook look, FoodLooks foodLook)
    {
        Food = food;
        Levels = levels;
        Arenas = arenas;
        Scene = scene;
        BotNames = botNames;
        Look = look;
        FoodLook = foodLook;
    }

    public FoodCatalogue Food { get; }

    /// <summary>The hand-made levels, level 1 (the tutorial) first.</summary>
    public IReadOnlyList<LevelInfo> Levels { get; }

    /// <summary>The arena layouts of generated levels.</summary>
    public IReadOnlyList<LevelInfo> Arenas { get; }

    public ArenaSceneInfo Scene { get; }
    public IReadOnlyList<string> BotNames { get; }
    public ArenaLook Look { get; }
    public FoodLooks FoodLook { get; }

    public static ArenaContent Load(ContentLibrary library)
    {
        // All read at once, taken in this order: of two bad files the first listed is the one named.
        var food = library.LoadAhead<FoodCatalogue>(FoodFile);
        var levels = library.LoadAhead<LevelList>(LevelsFile);
        var arenas = library.LoadAhead<LevelList>(ArenasFile);
        var scene = library.LoadAhead<ArenaSceneInfo>(SceneFile);
        var botNames = library.LoadAhead<BotNameList>(BotNamesFile);
        var look = library.LoadAhead<ArenaLook>(LookFile);
        var foodLook = library.LoadAhead<FoodLooks>(FoodLookFile);
        // C# evaluates arguments left to right, so the values are taken in the order of the loads
        // above; reordering the parameters would change which bad file is named.
        var content = new ArenaContent(food.Value, levels.Value.Levels, arenas.Value.Levels, scene.Value, botNames.Value.Names, look.Value, foodLook.Value);
        content.Check();
        return content;
    }

    /// <summary>
    /// The two emptiness tests must stay first, because Largest starts from Levels[0].
    /// </summary>
    private void Check()
    {
        if (Levels.Count == 0) throw new ContentException(LevelsFile, "levels", "at least one hand-made level is needed");
        if (Arenas.Count == 0) throw new ContentException(ArenasFile, "levels", "generated levels need at least one arena");
        for (var i = 0; i < Levels.Count; i++) CheckHandMade(Levels[i], Entry(i, Levels[i]), isTutorial: i == 0);
        for (var i = 0; i < Arenas.Count; i++)
        {
            // Arenas skip CheckHandMade, since their table must be empty and has no rows or sum to
            // verify.
            Arenas[i].Check(ArenasFile, Entry(i, Arenas[i]), Scene.PlacedCharacters);
            if (Arenas[i].Food.Count > 0) throw new ContentException(ArenasFile, Entry(i, Arenas[i]), "an arena gets a generated food table; leave 'food' out");
        }
        CheckBotNames();
        CheckFoodPools();
        // FoodBuilder dresses a template for each food of the catalogue at load, so even a food
        // that no table uses needs its look.
        foreach (var food in Food.Foods)
            if (FoodLook.Find(food.Id) is null) throw new ContentException(FoodLookFile, "foods", $"'{food.Id}' of {FoodFile} has no look");
        for (var group = 0; group < Scene.Buffets.Count; group++) CheckProps(group);
        foreach (var group in Scene.Buffets)
            if (Look.FindProp(group.Name) is null) throw new ContentException(LookFile, "props", $"no look for the props of '{group.Name}' ({SceneFile})");
    }

    private void CheckHandMade(LevelInfo level, string entry, bool isTutorial)
    {
        level.Check(LevelsFile, entry, Scene.PlacedCharacters);
        if (level.Food.Count == 0) throw new ContentException(LevelsFile, entry, "a hand-made level needs a food table");
        // The sum has a lower bound only. Rows of 0.5, 0.3 and 0.1995 reach 0.9995, below 0.9999,
        // and are refused. Rows of 0.7, 0.6 and 0.2 pass, but the running sum is 1.3 at the second
        // row, so the third is never drawn.
        var sum = 0f;
        for (var i = 0; i < level.Food.Count; i++)
        {
            var row = level.Food[i];
            var where = $"{entry} food[{i}]";
            if (Food.Find(row.Food) is null) throw new ContentException(LevelsFile, where, $"'{row.Food}' is not in {FoodFile}");
            // The fever food has no pool: a draw that chose it would find none and serve nothing.
            if (row.Food == Food.FeverFood) throw new ContentException(LevelsFile, where, "the fever food is served by the level flow, not by a table");
            for (var j = 0; j < i; j++)
                if (level.Food[j].Food == row.Food) throw new ContentException(LevelsFile, where, $"'{row.Food}' is already in the table");
            // A negative row would distort its neighbours while the sum still looked right: with
            // 0.6, -0.2 and 0.6 the total is 1, yet the last row would win only draws from 0.6 to
            // 1, a share of 0.4.
            if (row.Probability < 0f) throw new ContentException(LevelsFile, where, "a probability cannot be negative");
            sum += row.Probability;
        }
        // The spawner draws in [0, 1] and walks the table: a shorter table leaves draws unserved.
        if (sum < 1f - TableSumTolerance) throw new ContentException(LevelsFile, entry, $"the food probabilities add up to {sum}; they must reach 1");
        // The spawner's AddFood returns silently when no column is free, so with six foods and
        // five columns the sixth would never appear.
        if (isTutorial && level.Food.Count > level.CountColumns())
            throw new ContentException(LevelsFile, entry, $"the tutorial puts out all {level.Food.Count} foods at once but has {level.CountColumns()} food columns");
    }

    /// <summary>
    /// One player of each level is not a bot, so a largest level of 8 players needs 7 names.
    /// </summary>
    private void CheckBotNames()
    {
        var (largest, file, entry) = Largest(level => level.NbPlayers);
        if (BotNames.Count < largest.NbPlayers - 1)
            throw new ContentException(BotNamesFile, "names", $"{BotNames.Count} names for the {largest.NbPlayers - 1} bots of {file} {entry}");
    }

    private void CheckFoodPools()
    {
        // One kind may take every served place while each character still pulls one in.
        var (largest, file, entry) = Largest(level => level.NbFoodAtOnce);
        // With 6 foods at once and 4 placed characters, each kind needs 10 copies: 6 on columns
        // and 4 still being pulled in, which no longer count against the cap.
        var needed = largest.NbFoodAtOnce + Scene.PlacedCharacters;
        if (Scene.Food.PoolSize < needed)
            throw new ContentException(SceneFile, "food.poolSize", $"is {Scene.Food.PoolSize}; {file} {entry} serves {largest.NbFoodAtOnce} at once while {Scene.PlacedCharacters} characters pull food in: {needed} needed");
    }

    /// <summary>
    /// The need depends on the group's index as well as the world size, so the most demanding
    /// layout is searched again for each group.
    /// </summary>
    private void CheckProps(int group)
    {
        var (largest, file, entry) = Largest(level => PropsManager.PropsNeeded(group, level.WorldSize.X, level.WorldSize.Y));
        var needed = PropsManager.PropsNeeded(group, largest.WorldSize.X, largest.WorldSize.Y);
        var buffet = Scene.Buffets[group];
        if (buffet.Props < needed)
            throw new ContentException(SceneFile, $"buffets[{group}] ({buffet.Name})", $"holds {buffet.Props} props; {file} {entry} needs {needed}");
    }

    /// <summary>The level, hand-made or arena, with the most of <paramref name="measure"/>.</summary>
    private (LevelInfo Level, string File, string Entry) Largest(Func<LevelInfo, int> measure)
    {
        // Only a strictly greater measure replaces the best, so on a tie the earliest entry is
        // reported, hand-made levels before arenas.
        var best = (Level: Levels[0], File: LevelsFile, Entry: Entry(0, Levels[0]));
        for (var i = 0; i < Levels.Count; i++)
            if (measure(Levels[i]) > measure(best.Level)) best = (Levels[i], LevelsFile, Entry(i, Levels[i]));
        for (var i = 0; i < Arenas.Count; i++)
            if (measure(Arenas[i]) > measure(best.Level)) best = (Arenas[i], ArenasFile, Entry(i, Arenas[i]));
        return best;
    }

    private static string Entry(int index, LevelInfo level) => $"levels[{index}] ({level.Name})";
}
