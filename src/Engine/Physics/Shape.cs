using System.Numerics;

namespace Engine;

internal enum ShapeKind : byte
{
    /// <summary>A segment swept by a radius; a sphere is one whose ends meet.</summary>
    Capsule,
    Box,
}

/// <summary>A collider's world geometry for one physics step.</summary>
internal struct Shape
{
    public ShapeKind Kind;

    /// <summary>Capsule: the segment's ends. Box: <see cref="A"/> is the centre.</summary>
    public Vector3 A, B;

    public float Radius;

    // Box only: unit axes in the world and half sizes along them.
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 HalfExtents;

    public Vector3 Min, Max;

    public readonly Vector3 Center => Kind == ShapeKind.Box ? A : (A + B) * 0.5f;

    /// <summary>How far the shape may move in one go without jumping over a thin obstacle.</summary>
    public readonly float Thickness => Kind == ShapeKind.Box ? MathF.Min(HalfExtents.X, MathF.Min(HalfExtents.Y, HalfExtents.Z)) : Radius;

    public static Shape Capsule(Vector3 a, Vector3 b, float radius)
    {
        var r = new Vector3(radius);
        return new Shape { Kind = ShapeKind.Capsule, A = a, B = b, Radius = radius, Min = Vector3.Min(a, b) - r, Max = Vector3.Max(a, b) + r };
    }

    public static Shape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        var y = Vector3.Transform(Vector3.UnitY, rotation);
        var z = Vector3.Transform(Vector3.UnitZ, rotation);
        var reach = Vector3.Abs(x) * halfExtents.X + Vector3.Abs(y) * halfExtents.Y + Vector3.Abs(z) * halfExtents.Z;
        return new Shape { Kind = ShapeKind.Box, A = center, AxisX = x, AxisY = y, AxisZ = z, HalfExtents = halfExtents, Min = center - reach, Max = center + reach };
    }

    public void Translate(Vector3 offset)
    {
        A += offset;
        B += offset;
        Min += offset;
        Max += offset;
    }

    public readonly bool BoundsOverlap(in Shape other, float margin) =>
        Min.X <= other.Max.X + margin && other.Min.X <= Max.X + margin &&
        Min.Y <= other.Max.Y + margin && other.Min.Y <= Max.Y + margin &&
        Min.Z <= other.Max.Z + margin && other.Min.Z <= Max.Z + margin;

    /// <summary>Whether the ray (unit direction) passes through the bounds within <paramref name="maxDistance"/>.</summary>
    public readonly bool RayTouchesBounds(Vector3 origin, Vector3 direction, float maxDistance)
    {
        float near = 0f, far = maxDistance;
        for (var axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis], lo = Min[axis], hi = Max[axis];
            if (MathF.Abs(d) < Mathf.Epsilon)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
            if (near > far) return false;
        }
        return true;
    }

    public readonly Vector3 ToBoxLocal(Vector3 world)
    {
        var d = world - A;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 FromBoxLocalDirection(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;
}
