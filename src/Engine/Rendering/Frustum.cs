using System.Numerics;

namespace Engine;

/// <summary>The six planes of a view volume and the sphere test against them.</summary>
public static class Frustum
{
    public const int PlaneCount = 6;

    /// <summary>Planes of the volume that <paramref name="worldToClip"/> maps into the unit cube, normals inwards.</summary>
    public static void ExtractPlanes(in Matrix4x4 worldToClip, Span<Plane> planes)
    {
        if (planes.Length < PlaneCount) throw new ArgumentException($"needs room for {PlaneCount} planes", nameof(planes));
        var m = worldToClip;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = Make(w + x);
        planes[1] = Make(w - x);
        planes[2] = Make(w + y);
        planes[3] = Make(w - y);
        planes[4] = Make(w + z);
        planes[5] = Make(w - z);
    }

    /// <summary>True when any part of the sphere lies inside every plane.</summary>
    public static bool Intersects(ReadOnlySpan<Plane> planes, Vector3 center, float radius)
    {
        for (var i = 0; i < planes.Length; i++)
            if (Plane.DotCoordinate(planes[i], center) < -radius) return false;
        return true;
    }

    private static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
}
