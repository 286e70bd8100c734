using System.Numerics;
using Engine;

namespace Core;

public sealed partial class CoreGameManager
{
    /// <summary>The shared generator; re-created at every new game so a fixed seed replays every game alike.</summary>
    public Random RandomGenerator { get; set; } = new(0);

    private int _generatorsMade;

    public double RandomDouble => RandomGenerator.NextDouble();
    public float RandomNext => (float)RandomGenerator.NextDouble();
    public bool RandomBool => RandomGenerator.NextDouble() > 0.5;

    /// <summary>Both ends included; the ends are half as likely as the values between them.</summary>
    public int RandomRange(int minIncluded, int maxIncluded) =>
        minIncluded + (int)MathF.Round((float)((maxIncluded - minIncluded) * RandomGenerator.NextDouble()), MidpointRounding.ToEven);

    public float RandomRange(float minIncluded, float maxIncluded) => (maxIncluded - minIncluded) * RandomNext + minIncluded;

    public Vector3 RandomRange(Vector3 min, Vector3 max)
    {
        var x = RandomRange(min.X, max.X);
        var y = RandomRange(min.Y, max.Y);
        var z = RandomRange(min.Z, max.Z);
        return new Vector3(x, y, z);
    }

    /// <summary>
    /// The designer's fixed seed gives every game the same draws; otherwise each game of the run has a stream of its
    /// own made from the run's seed and the level it plays, so a run repeats from its seed alone, a level tried again
    /// is not a copy, and two levels opened on one seed (generated ones above all) are not alike.
    /// </summary>
    private Random CreateRandomGenerator(int level = 0) =>
        GameOptions.isUseFixedSeed ? new Random(GameOptions.seed) : new Random(EngineRandom.Derive(EngineRandom.Derive(World.Settings.Seed, ++_generatorsMade), level));
}
