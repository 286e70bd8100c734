using Core;

/// <summary>The hub's level number and seeded draws in the form level choice expects (integer ranges without their upper end).</summary>
public sealed class CoreLevelHub(CoreGameManager hub) : ILevelHub
{
    public int RealLevel => hub.RealLevel;

    public int RandomRange(int min, int max) => max <= min ? min : hub.RandomGenerator.Next(min, max);

    public float RandomRange(float min, float max) => hub.RandomRange(min, max);
}
