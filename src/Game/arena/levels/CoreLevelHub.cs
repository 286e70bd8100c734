using Core;

/// <summary>The hub as levels and food see it: the level number, seeded draws (integer ranges without their upper end), the arena's running state and the level's win.</summary>
public sealed class CoreLevelHub(CoreGameManager hub) : IFoodHub
{
    public int RealLevel => hub.RealLevel;

    public int RandomRange(int min, int max) => max <= min ? min : hub.RandomGenerator.Next(min, max);

    public float RandomRange(float min, float max) => hub.RandomRange(min, max);

    public bool IsGameRunning => hub.GameManagerSpecific.IsGameRunning;

    public void CompletedLevel() => hub.CompletedLevel();
}
