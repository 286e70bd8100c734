using Engine;
using Game.Tests.Arena.Levels;

namespace Game.Tests.Arena.Food;

/// <summary>The hub as the spawner sees it: seeded draws unless a test scripts them, a running flag and a count of wins.</summary>
internal sealed class TestFoodHub(int seed = 1) : IFoodHub
{
    public EngineRandom Random { get; } = new(seed);
    public Queue<float> Draws { get; } = new();
    public Queue<int> Columns { get; } = new();
    public int RealLevel { get; set; } = 2;
    public bool IsGameRunning { get; set; } = true;
    public int Completed { get; private set; }

    public int RandomRange(int min, int max) => Columns.TryDequeue(out var index) ? index : Random.Range(min, max);
    public float RandomRange(float min, float max) => Draws.TryDequeue(out var draw) ? draw : Random.Range(min, max);
    public void CompletedLevel() => Completed++;
}

/// <summary>A loaded scene holding one level built from a few lines and the shipped food, its spawner set up for it.</summary>
internal sealed class FoodWorld
{
    public const float Frame = 1f / 60f;

    /// <summary>Six columns in two rows, listed west to east, north row first.</summary>
    public static readonly string[] SixColumns = ["F.F.F", ".....", "F.F.F", "....."];

    public FoodWorld(int nbFoodAtOnce, string[] floor, params (string Food, float Probability)[] table)
        : this(new LevelInfo
        {
            Name = "Test", Floor = floor, NbFoodAtOnce = nbFoodAtOnce, NbPlayers = 1,
            Food = [.. table.Select(row => new FoodChance(row.Food, row.Probability))],
        })
    {
    }

    public FoodWorld(LevelInfo info)
    {
        World = new World(new WorldSettings { LogOutput = null, Seed = 1 });
        Host = new HeadlessHost(World, Frame);
        World.Scenes.Register(0, "Food", _ => { });
        var root = World.Scenes.LoadScene(0).Create("Arena").Transform;
        var content = ShippedLevels.Content;
        Level = new LevelDresser(content.Look).Dress(LevelBuilder.BuildLevel(info, content.Food, root));
        Level.GameObject.SetActive(true);
        Spawner = FoodBuilder.Build(content, root);
        Spawner.Init(Hub);
        Spawner.Reset(Level);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public TestFoodHub Hub { get; } = new();
    public LevelData Level { get; }
    public FoodSpawner Spawner { get; }
    public List<FoodElement> Served => Spawner.GetSpawnedFoods();
    public static float TimeBetweenFoods => ShippedLevels.Content.Scene.Food.TimeBetweenFoods;
    public static float PresenceTime => ShippedLevels.Content.Scene.Food.NegativeFoodPresenceTime;

    /// <summary>What a hand and then the eater do: take it out of the arena, and on arrival put it back in its pool.</summary>
    public void Eat(FoodElement food)
    {
        food.GetEaten();
        food.SetActive(false, isFromPool: false);
        Spawner.OnFoodEaten();
    }

    public static Tile ColumnOf(FoodElement food) => food.Transform.Parent!.Parent!.GameObject.GetComponent<Tile>()!;
}
