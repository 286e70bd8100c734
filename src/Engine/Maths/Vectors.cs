/*
 * Steps, normalises, shortens, measures and scales vectors through pure functions that share no
 * state. Methods that divide by a length compare it with Mathf.Epsilon first, so a zero vector
 * yields a defined result instead of NaN.
 */
using System.Numerics;

namespace Engine;

/// <summary>Vector helpers the numerics library lacks.</summary>
public static class Vectors
{
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        // Landing on the target once it is within reach prevents overshoot: 3 away with a step of
        // 5 returns the target itself.
        return distance <= maxDistance || distance < Mathf.Epsilon ? target : current + delta / distance * maxDistance;
    }

    public static Vector3 NormalizedOrZero(Vector3 v)
    {
        var length = v.Length();
        return length < Mathf.Epsilon ? Vector3.Zero : v / length;
    }

    public static Vector2 NormalizedOrZero(Vector2 v)
    {
        var length = v.Length();
        return length < Mathf.Epsilon ? Vector2.Zero : v / length;
    }

    public static Vector2 ClampMagnitude(Vector2 v, float maxLength)
    {
        var length = v.Length();
        return length > maxLength && length > Mathf.Epsilon ? v / length * maxLength : v;
    }

    /// <summary>Unsigned angle between two vectors, in degrees.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < Mathf.Epsilon) return 0f;
        // Rounding can push the cosine slightly past 1, where Acos would return NaN, hence the
        // clamp.
        return MathF.Acos(Mathf.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f)) * Mathf.Rad2Deg;
    }

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);
}
