using System.Numerics;

/// <summary>Conversions between the ground plane (x is world x, y is world z) and 3D space.</summary>
public static class VectorUtility
{
    public static Vector2 Vector3ToXZ(Vector3 v) => new(v.X, v.Z);

    public static Vector3 Vector2ToX0Y(Vector2 v) => new(v.X, 0f, v.Y);

    /// <summary>The axis direction nearest to <paramref name="v"/>; a tie goes to the y axis and zero stays zero.</summary>
    public static Vector2 GetClosestUnitVector(Vector2 v) =>
        MathF.Abs(v.X) > MathF.Abs(v.Y) ? new Vector2(MathF.Sign(v.X), 0f) : new Vector2(0f, MathF.Sign(v.Y));

    /// <summary>The yaw that faces an axis direction, in Euler degrees.</summary>
    public static Vector3 ToEuler(Vector3 direction)
    {
        if (direction.X > 0f) return new Vector3(0f, 90f, 0f);
        if (direction.X < 0f) return new Vector3(0f, -90f, 0f);
        return direction.Z < 0f ? new Vector3(0f, 180f, 0f) : Vector3.Zero;
    }

    public static Vector3 ClampXVector(Vector3 v, float minX, float maxX) => v with { X = Math.Clamp(v.X, minX, maxX) };

    public static Vector3 MinZVector(Vector3 v, float minZ) => v with { Z = MathF.Max(v.Z, minZ) };
}
