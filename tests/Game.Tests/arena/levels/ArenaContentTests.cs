/*
 * Checks that loading the arena content rejects a bad file with an error naming that file and the
 * entry at fault. Valid holds a minimal set of content files that loads; each row of Broken swaps
 * one of them for a broken text, so the error can only come from that one. Write puts the set in a
 * fresh temporary folder and ArenaContent.Load reads it back. The small builders at the end make
 * the JSON, with parameters for the values the rows need to get wrong.
 */
using Engine;

namespace Game.Tests.Arena.Levels;

public class ArenaContentTests
{
    /// <summary>
    /// %P and %F are filled in by Levels. The floor is 4x4 tiles with two columns, and its one food
    /// has the whole chance.
    /// </summary>
    private const string Level = """{"name":"Tiny","nbPlayers":%P,"nbFoodAtOnce":1,"floor":["F...","....","....","...F"],"food":[{"food":"%F","probability":1}]}""";

    /// <summary>
    /// Several values sit right on a limit, so that one less breaks a rule: three foods in a
    /// category, four placed characters for a four-player arena, three bot names for the seats the
    /// player leaves, and a pool of five. A new rule in the loader may need this set adjusted
    /// before the rows below mean anything.
    /// </summary>
    private static readonly Dictionary<string, string> Valid = new()
    {
        [ArenaContent.FoodFile] = Foods(("Vegetable", 3), ("Fruit", 3), ("Sweet", 3), ("Main", 3), ("Malus", 1)),
        [ArenaContent.LevelsFile] = Levels("2", "Vegetable0"),
        [ArenaContent.ArenasFile] = """{"levels":[{"name":"Plain","nbPlayers":4,"nbFoodAtOnce":1,"floor":["F...","....","....","...F"]}]}""",
        [ArenaContent.SceneFile] = Scene(placed: 4, props: 4),
        [ArenaContent.BotNamesFile] = """{"names":["Ann","Bob","Cid"]}""",
        [ArenaContent.LookFile] = ShippedLook,
        [ArenaContent.FoodLookFile] = FoodLooks("Vegetable0", "Vegetable1", "Vegetable2", "Fruit0", "Fruit1", "Fruit2", "Sweet0", "Sweet1", "Sweet2", "Main0", "Main1", "Main2", "Malus0", "Fever"),
    };

    /// <summary>
    /// The look file is too large to rebuild here, so the shipped copy in the test output is used
    /// and rows alter it by text replacement.
    /// </summary>
    private static string ShippedLook => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", ArenaContent.LookFile));

    /// <summary>
    /// Rows made with Replace depend on the exact text, spacing included. If the shipped look file
    /// is reformatted, Replace changes nothing, the file loads and the row fails for want of an
    /// exception.
    /// </summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        // file, its broken text, what the error must name besides the file
        { ArenaContent.LevelsFile, """{"levels":[]}""", "at least one hand-made level" },
        { ArenaContent.ArenasFile, """{"levels":[]}""", "at least one arena" },
        { ArenaContent.FoodFile, Foods(("Vegetable", 3), ("Fruit", 3), ("Sweet", 3), ("Main", 3)), "Malus" },
        { ArenaContent.FoodFile, Foods(("Vegetable", 3), ("Fruit", 2), ("Sweet", 3), ("Main", 3), ("Malus", 1)), "Fruit has 2 foods" },
        { ArenaContent.FoodFile, Valid[ArenaContent.FoodFile].Replace("#00ff00", "green"), "pointTextColor" },
        { ArenaContent.SceneFile, Scene(placed: 4, props: 3), "buffets[0] (SavouryBuffet)" },
        { ArenaContent.SceneFile, Scene(placed: 3, props: 4), "placedCharacters" },
        { ArenaContent.LevelsFile, Levels("5", "Vegetable0"), "levels[0] (Tiny)" },
        { ArenaContent.LevelsFile, Levels("2", "Vegetable0").Replace("\"nbPlayers\":2,", ""), "field 'levels[0].NbPlayers': is missing" }, // once silently 8
        { ArenaContent.LevelsFile, Levels("2", "kale"), "'kale'" },
        { ArenaContent.LevelsFile, Levels("2", "Fever"), "fever food" },
        { ArenaContent.LevelsFile, Levels("2, \"playerGraceTime\": -1", "Vegetable0"), "levels[0] (Tiny) playerGraceTime" },
        { ArenaContent.BotNamesFile, """{"names":["Ann","Bob"]}""", "3 bots" },
        { ArenaContent.BotNamesFile, """{"names":["Ann","Bob","ann"]}""", "names[2] (ann)" },
        { ArenaContent.LookFile, ShippedLook.Replace("\"radius\": 1.1", "\"radius\": 1.6"), "column.radius" },
        { ArenaContent.LookFile, ShippedLook.Replace("\"pixelsPerTile\": 32", "\"pixelsPerTile\": 2"), "floor.pixelsPerTile" },
        { ArenaContent.LookFile, ShippedLook.Replace("\"y\": 0.6, \"z\": 0.8 }", "\"y\": 0, \"z\": 0.8 }"), "props[1] (DessertBuffet).dishes[4].scale" },
        { ArenaContent.LookFile, ShippedLook.Replace("\"name\": \"DessertBuffet\"", "\"name\": \"Desserts\""), "'DessertBuffet'" },
        { ArenaContent.FoodLookFile, FoodLooks("Vegetable0"), "'Vegetable1'" },
        { ArenaContent.FoodLookFile, Valid[ArenaContent.FoodLookFile].Replace("\"z\":0.5", "\"z\":0"), "foods[0] (Vegetable0) parts[0].scale" },
        { ArenaContent.ArenasFile, WithConveyor("4", 0), "levels[0] (Plain) conveyors[0].nbSpots" },
        // A 4-tile floor is 12 wide: a ring of radius 5.5 round its middle, plates and all, would overhang it.
        { ArenaContent.ArenasFile, WithConveyor("5.5", 4), "leaves the 4x4 floor" },
        // A kind's pool must cover the largest cap while every character pulls a food in: 1 + 4.
        { ArenaContent.SceneFile, Scene(placed: 4, props: 4, pool: 4), "food.poolSize" },
        // Sizes that would make objects at load until memory runs out.
        { ArenaContent.SceneFile, Scene(placed: 4, props: 4, pool: 100_000_000), "food.poolSize': is 100000000; each kind needs from 1 to 500 copies" },
        { ArenaContent.SceneFile, Scene(placed: 1_000_000, props: 4), "placedCharacters': is 1000000; the scene places from 4 to 32" },
        { ArenaContent.SceneFile, Scene(placed: 4, props: 50_000_000), "buffets[0] (SavouryBuffet)': holds 50000000 props; from 0 to 1000" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_file_is_named_with_the_entry_at_fault(string file, string text, string fragment)
    {
        // A copy, so that the broken text does not stay in the shared Valid set for the rows that
        // follow.
        var root = Write(new Dictionary<string, string>(Valid) { [file] = text });
        var e = Assert.Throws<ContentException>(() => ArenaContent.Load(new ContentLibrary(root)));
        Assert.Equal(file, e.File);
        Assert.Contains(fragment, e.Message, StringComparison.Ordinal);
        Directory.Delete(root, true);
    }

    /// <summary>
    /// Backs up the rows above: if the untouched fixture did not load, they could throw for a
    /// reason other than the one they test.
    /// </summary>
    [Fact]
    public void The_fixture_and_the_shipped_content_load()
    {
        var root = Write(Valid);
        Assert.Single(ArenaContent.Load(new ContentLibrary(root)).Levels);
        Directory.Delete(root, true);
        Assert.Equal(10, ShippedLevels.Content.Levels.Count);
    }

    private static string Write(Dictionary<string, string> files)
    {
        var root = Directory.CreateTempSubdirectory("arena-content-").FullName;
        foreach (var (path, text) in files)
        {
            // The file names may contain folders, which WriteAllText does not create.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(root, path))!);
            File.WriteAllText(Path.Combine(root, path), text);
        }
        return root;
    }

    /// <summary>
    /// Slips a conveyor in before the floor of the valid arena, centred on the 12-wide floor. The
    /// radius is passed as text and lands in the JSON as written, whatever the machine's decimal
    /// separator.
    /// </summary>
    private static string WithConveyor(string radius, int spots) => Valid[ArenaContent.ArenasFile].Replace(
        "\"floor\"", $"\"conveyors\":[{{\"x\":2,\"z\":2,\"radius\":{radius},\"nbSpots\":{spots},\"rotationSpeed\":30,\"negativeFoodPresenceTime\":5}}],\"floor\"");

    /// <summary>
    /// As nbPlayers is pasted in as text, a row can append further fields after the number, as the
    /// playerGraceTime one does.
    /// </summary>
    private static string Levels(string nbPlayers, string food) => $$"""{"levels":[{{Level.Replace("%P", nbPlayers).Replace("%F", food)}}]}""";

    /// <summary>
    /// The default pool of 5 is the smallest allowed here: a cap of 1 plus one copy for each of
    /// four characters.
    /// </summary>
    private static string Scene(int placed, int props, int pool = 5) =>
        $$"""{"placedCharacters":{{placed}},"negativeFoodProbaRange":{"x":0.1,"y":0.2},"food":{"timeBetweenFoods":2,"timeBetweenConveyorFoods":1,"negativeFoodPresenceTime":5,"poolSize":{{pool}}},"buffets":[{"name":"SavouryBuffet","props":{{props}}},{"name":"DessertBuffet","props":{{props}}}]}""";

    /// <summary>
    /// Ids are the category and an index from 0, such as Vegetable0 to Vegetable2, and the other
    /// builders refer to them by those names. The fever food is always appended, so leaving a
    /// category out breaks only that category's rule.
    /// </summary>
    private static string Foods(params (string Category, int Count)[] categories)
    {
        var foods = categories.SelectMany(c => Enumerable.Range(0, c.Count).Select(i =>
            $$"""{"id":"{{c.Category}}{{i}}","category":"{{c.Category}}","pointValue":2,"color":"#ffffff","pointTextColor":"#00ff00","pointTextFontSize":30}"""));
        const string fever = """{"id":"Fever","category":"Bonus","pointValue":9,"foodEffects":["TriggerFever"],"color":"#ffcc00","pointTextColor":"#ffff00","pointTextFontSize":50}""";
        return $$"""{"feverFood":"Fever","foods":[{{string.Join(",", foods.Append(fever))}}]}""";
    }

    /// <summary>
    /// One sphere per food. Its position has a z of 0, so the row that replaces "z":0.5 touches
    /// only the scales; it does so in every food, and the error names the first.
    /// </summary>
    private static string FoodLooks(params string[] foods) =>
        $$"""{"reachHeight":1.3,"modelScale":1,"foods":[{{string.Join(",", foods.Select(f => $$$"""{"food":"{{{f}}}","parts":[{"shape":"Sphere","position":{"x":0,"y":0.5,"z":0},"scale":{"x":0.5,"y":0.5,"z":0.5}}]}"""))}}]}""";
}
