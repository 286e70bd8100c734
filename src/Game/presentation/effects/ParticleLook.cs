/*
 * Holds the settings of one particle system as content data, with defaults for what the data
 * leaves out, and turns them into a live component. Check refuses values that make no sense, and
 * AddTo copies the settings into a new ParticleSystem on the given object. Check belongs before
 * AddTo, which does no checking of its own.
 */
using System.Numerics;
using Engine;

namespace Core;

/// <summary>One particle system of an effect as the designer writes it; ranges are [min, max].</summary>
public sealed class ParticleLook
{
    public int MaxParticles { get; init; } = 64;
    public float Duration { get; init; } = 1f;
    public bool Loop { get; init; }
    public int Burst { get; init; }
    public float RateOverTime { get; init; }
    public float[] Lifetime { get; init; } = [1f, 1f];
    public float[] Speed { get; init; } = [1f, 1f];
    public float[] Size { get; init; } = [0.2f, 0.2f];
    public Color Color { get; init; } = Color.White;
    public Color ColorAtDeath { get; init; } = Color.White;
    public float SizeAtDeath { get; init; } = 1f;
    public float SpreadAngle { get; init; } = 25f;
    public float ShapeRadius { get; init; }
    public Vector3 Gravity { get; init; }
    public bool SimulateInWorldSpace { get; init; } = true;

    public void Check(string file, string field)
    {
        if (MaxParticles < 1) throw new ContentException(file, field + ".maxParticles", "at least one particle is needed");
        // Written as a negated comparison so that NaN is refused too; a plain Duration <= 0 would
        // let it through.
        if (!(Duration > 0f)) throw new ContentException(file, field + ".duration", "a cycle must last more than 0 s");
        if (Burst < 0 || RateOverTime < 0f) throw new ContentException(file, field, "burst and rateOverTime cannot be negative");
        if (Burst == 0 && RateOverTime == 0f) throw new ContentException(file, field, "a system that emits nothing (no burst, no rate) shows nothing");
        // Lifetime has a floor of 0.001 s, so a particle cannot be given a life of zero, while
        // speed and size may be 0.
        CheckRange(file, field + ".lifetime", Lifetime, 1e-3f);
        CheckRange(file, field + ".speed", Speed, 0f);
        CheckRange(file, field + ".size", Size, 0f);
        if (SpreadAngle is < 0f or > 180f) throw new ContentException(file, field + ".spreadAngle", "the cone's half-angle is 0 to 180 degrees");
    }

    /// <summary>
    /// Reads entries 0 and 1 of each range, so a shorter array throws here and a longer one loses
    /// the rest. Each call adds one more system to the owner.
    /// </summary>
    public ParticleSystem AddTo(GameObject owner) => owner.AddComponent(new ParticleSystem
    {
        MaxParticles = MaxParticles,
        Duration = Duration,
        Loop = Loop,
        Burst = Burst,
        RateOverTime = RateOverTime,
        StartLifetime = (Lifetime[0], Lifetime[1]),
        StartSpeed = (Speed[0], Speed[1]),
        StartSize = (Size[0], Size[1]),
        StartColor = Color,
        ColorOverLife = (Color.White, ColorAtDeath),
        SizeAtDeath = SizeAtDeath,
        SpreadAngle = SpreadAngle,
        ShapeRadius = ShapeRadius,
        Gravity = Gravity,
        SimulateInWorldSpace = SimulateInWorldSpace,
    });

    private static void CheckRange(string file, string field, float[] range, float floor)
    {
        // The list pattern also fails on null, so a null range gives this content error rather
        // than a null reference.
        if (range is not [var min, var max]) throw new ContentException(file, field, "a range is [min, max]");
        // With floor 0, [0.5, 2] and [1, 1] pass, while [2, 0.5], [-1, 1] and a NaN at either end
        // are refused.
        if (!(min >= floor) || !(max >= min)) throw new ContentException(file, field, $"a range needs {floor} <= min <= max");
    }
}
