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

    public static MeshData Build(Profile profile, int rings, int segments, Offset? blend = null) => Build(profile, Evenly(rings), segments, blend);

    /// <summary>The points of the profile, 0 to 1, of rings spaced evenly.</summary>
    public static float[] Evenly(int rings) => [.. Enumerable.Range(0, rings + 1).Select(ring => ring / (float)rings)];

    /// <summary>The shape with its rings at the given points of the profile, from 0 to 1.</summary>
    public static MeshData Build(Profile profile, IReadOnlyList<float> heights, int segments, Offset? blend = null)
    {
        var rings = heights.Count - 1;
        var mesh = new MeshData();
        for (var ring = 0; ring <= rings; ring++)
        {
            var t = heights[ring];
            for (var segment = 0; segment <= segments; segment++)
            {
                var u = segment / (float)segments;
                var angle = Angle(segment, segments);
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
        mesh.Deviation = MathF.Max(Deviation(profile, null, heights, segments), blend is null ? 0f : Deviation(profile, blend, heights, segments));
        return mesh;
    }

    /// <summary>
    /// How far the grid's outline strays from the surface's: the farthest the surface over each cell lies from
    /// the plane of either of the cell's triangles. Seen edge-on to a triangle, the outline there falls short
    /// by that much, and those are the views where an outline falls shortest.
    /// </summary>
    private static float Deviation(Profile profile, Offset? blend, IReadOnlyList<float> heights, int segments)
    {
        const int steps = 4;
        var most = 0f;
        for (var ring = 0; ring < heights.Count - 1; ring++)
        {
            var (t0, t1) = (heights[ring], heights[ring + 1]);
            for (var segment = 0; segment < segments; segment++)
            {
                var (a0, a1) = (Angle(segment, segments), Angle(segment + 1, segments));
                var (p00, p01) = (Point(profile, blend, t0, a0), Point(profile, blend, t0, a1));
                var (p10, p11) = (Point(profile, blend, t1, a0), Point(profile, blend, t1, a1));
                // The two triangles AddQuad makes, one of them a point at a pole.
                var (first, second) = (Facing(p00, p01, p11), Facing(p00, p11, p10));
                for (var i = 0; i <= steps; i++)
                    for (var j = 0; j <= steps; j++)
                    {
                        var surface = Point(profile, blend, t0 + (t1 - t0) * i / steps, a0 + (a1 - a0) * j / steps);
                        most = MathF.Max(most, MathF.Abs(Vector3.Dot(surface - p00, first)));
                        most = MathF.Max(most, MathF.Abs(Vector3.Dot(surface - p11, second)));
                    }
            }
        }
        return most;
    }

    /// <summary>The unit normal of the triangle's plane, either way; zero for a triangle shrunk to a line.</summary>
    private static Vector3 Facing(Vector3 a, Vector3 b, Vector3 c)
    {
        var cross = Vector3.Cross(b - a, c - a);
        return cross.LengthSquared() < 1e-14f ? Vector3.Zero : Vector3.Normalize(cross);
    }

    private static float Angle(int segment, int segments) => (segment / (float)segments - 0.5f) * MathF.Tau;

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
