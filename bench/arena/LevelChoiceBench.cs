/*
 * Measures picking a level and placing props around it, with a small hub standing in for the game.
 * Setup builds both managers and hands the hub to the level manager; each call then raises the
 * hub's level number and resets.
 */
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.Arena;

/// <summary>What a new game spends on its level: choosing (a fresh generated one each time) and placing the border props.</summary>
[MemoryDiagnoser]
public class LevelChoiceBench
{
    private LevelManager _levels = null!;
    private PropsManager _props = null!;
    private readonly Hub _hub = new();

    [GlobalSetup]
    public void Setup()
    {
        var content = ArenaContent.Load(new ContentLibrary(Path.Combine(AppContext.BaseDirectory, "content")));
        var root = new GameObject("Arena").Transform;
        _levels = LevelBuilder.BuildLevels(content, root);
        _props = LevelBuilder.BuildProps(content, root);
        _levels.Init(_hub);
        // Starting at the level count makes the first increment already pass it.
        _hub.RealLevel = _levels.GetNbLevels();
    }

    [Benchmark]
    public void NewGeneratedLevel()
    {
        _hub.RealLevel++;
        _levels.Reset();
        // Read only after Reset, since the props must fit the level just chosen.
        var size = _levels.CurrentLevel.WorldSize;
        _props.PlaceProps(size.X, size.Y);
    }

    private sealed class Hub : ILevelHub
    {
        private readonly EngineRandom _random = new(1);
        public int RealLevel { get; set; }
        public int RandomRange(int min, int max) => _random.Range(min, max);
        public float RandomRange(float min, float max) => _random.Range(min, max);
    }
}
