using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// Round shapes made by turning a profile about the y axis. Texture u runs once around with its middle
/// facing +z and growing towards the viewer's right; v runs from the bottom pole (0) to the top (1).
/// Normals come from the surface itself, so they stay smooth across the seam and the profile's joins.
/// </summary>
internal static class Revolution
{
    private const float Step = 1e-3f;

    /// <summary>Radius and height of the profile at t in 0..1, bottom to top.</summary>
    public delegate (float Radius, float Y) Profile(float t);

    /// <summary>How the blend shape moves the surface point at (t, angle from +z, position).</summary>
    public delegate Vector3 Offset(float t, float angle, Vector3 position);

    public static MeshData Build(Profile profile, int rings, int segments, Offset? blend = null)
    {
        var mesh = new MeshData();
        for (var ring = 0; ring <= rings; ring++)
        {
            var t = ring / (float)rings;
            for (var segment = 0; segment <= segments; segment++)
            {
                var u = segment / (float)segments;
                var angle = (u - 0.5f) * MathF.Tau;
                var position = Point(profile, null, t, angle);
                var normal = NormalAt(profile, null, t, angle);
                if (blend is null)
                {
                    mesh.AddVertex(position, normal, new Vector2(u, t));
                    continue;
                }
                var blended = Point(profile, blend, t, angle);
                mesh.AddVertex(position, normal, new Vector2(u, t), blended - position, NormalAt(profile, blend, t, angle));
            }
        }
        mesh.AddGrid(rings, segments);
        return mesh;
    }

    private static Vector3 Point(Profile profile, Offset? blend, float t, float angle)
    {
        var (radius, y) = profile(t);
        var position = new Vector3(-MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius);
        return blend is null ? position : position + blend(t, angle, position);
    }

    private static Vector3 NormalAt(Profile profile, Offset? blend, float t, float angle)
    {
        if (t <= 0f) return -Vector3.UnitY;
        if (t >= 1f) return Vector3.UnitY;
        var t0 = MathF.Max(0f, t - Step);
        var t1 = MathF.Min(1f, t + Step);
        var alongProfile = Point(profile, blend, t1, angle) - Point(profile, blend, t0, angle);
        var around = Point(profile, blend, t, angle + Step) - Point(profile, blend, t, angle - Step);
        // Up the profile crossed with the way round points outwards.
        var normal = Vector3.Cross(alongProfile, around);
        return normal.LengthSquared() < 1e-14f ? new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle)) : Vector3.Normalize(normal);
    }
}
