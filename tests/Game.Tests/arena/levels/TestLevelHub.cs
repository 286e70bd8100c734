using Engine;

namespace Game.Tests.Arena.Levels;

/// <summary>The hub as levels see it: a level number the test sets and the engine's seeded draws.</summary>
internal sealed class TestLevelHub(int seed = 1) : ILevelHub
{
    public EngineRandom Random { get; } = new(seed);
    public int RealLevel { get; set; } = 1;
    public int RandomRange(int min, int max) => Random.Range(min, max);
    public float RandomRange(float min, float max) => Random.Range(min, max);
}
