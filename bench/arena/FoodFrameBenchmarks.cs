using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.Arena;

/// <summary>
/// Frames of a hand-made level's food alone: columns chosen, blinking, rising with their foods and
/// sinking back (and, where the level has them, conveyors turning and refilled) as a food is eaten every
/// third of a second, all of it from pools made at load.
/// </summary>
[MemoryDiagnoser]
public class FoodFrameBenchmarks
{
    private const int CycleFrames = 120;
    private const int FramesBetweenMeals = 20;

    private HeadlessHost _host = null!;

    /// <summary>The largest level, and one with a conveyor.</summary>
    [Params("The Grand Banquet", "Family Feast")]
    public string Level { get; set; } = "";
    private FoodSpawner _spawner = null!;

    [GlobalSetup]
    public void Setup()
    {
        var world = new World(new WorldSettings { LogOutput = null, Seed = 1 });
        _host = new HeadlessHost(world);
        world.Scenes.Register(0, "Food", _ => { });
        var root = world.Scenes.LoadScene(0).Create("Arena").Transform;
        var content = ArenaContent.Load(new ContentLibrary(Path.Combine(AppContext.BaseDirectory, "content")));
        var info = content.Levels.First(l => l.Name == Level);
        var level = new LevelDresser(content.Look).Dress(LevelBuilder.BuildLevel(info, content.Food, root));
        level.GameObject.SetActive(true);
        _spawner = FoodBuilder.Build(content, root);
        _spawner.Init(new Hub());
        _spawner.Reset(level);
        _spawner.StartLevel(content.Levels.Count);
        for (var i = 0; i < 10; i++) ServeAndEat();
    }

    [Benchmark(OperationsPerInvoke = CycleFrames)]
    public void ServeAndEat()
    {
        for (var frame = 0; frame < CycleFrames; frame++)
        {
            if (frame % FramesBetweenMeals == 0 && _spawner.GetSpawnedFoods() is { Count: > 0 } served)
            {
                var food = served[0];
                food.GetEaten();
                food.SetActive(false, isFromPool: false);
            }
            _host.RunFrame();
        }
    }

    private sealed class Hub : IFoodHub
    {
        private readonly EngineRandom _random = new(1);
        public int RealLevel => 10;
        public bool IsGameRunning => true;
        public int RandomRange(int min, int max) => _random.Range(min, max);
        public float RandomRange(float min, float max) => _random.Range(min, max);
        public void CompletedLevel() { }
    }
}
