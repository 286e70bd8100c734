using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// A tube through a chain of points: one ring of vertices per point. The rings' frames are carried
/// from point to point (parallel transport), so the tube never twists and its winding never flips.
/// </summary>
internal static class TubeShape
{
    /// <summary>
    /// How far, in pixels, the outline of a tube may fall inside the round one: within half a pixel the same pixel
    /// centres are covered, or one more or less along an edge (an arm of 1.5 pixels in radius takes 4 sides, not 8).
    /// </summary>
    public const float OutlinePixels = 0.5f;

    /// <summary>
    /// The fewest sides, from 3 up to <paramref name="most"/>, whose outline stays within <see cref="OutlinePixels"/>
    /// of a round tube <paramref name="pixelRadius"/> thick on screen: a flat side falls r(1 - cos(pi / sides)) inside it.
    /// The light follows the normals, which stay round whatever the sides.
    /// </summary>
    public static int Sides(float pixelRadius, int most)
    {
        var sides = 3;
        while (sides < most && pixelRadius * (1f - MathF.Cos(MathF.PI / sides)) > OutlinePixels) sides++;
        return sides;
    }

    /// <summary>The topology, laid out along +z; the vertices are rewritten each frame by <see cref="Write"/>.</summary>
    public static MeshData Build(int points, int sides)
    {
        var data = new MeshData();
        for (var p = 0; p < points; p++)
            for (var s = 0; s <= sides; s++)
            {
                var angle = s * MathF.Tau / sides;
                var normal = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                data.AddVertex(normal * 0.1f + new Vector3(0f, 0f, p), normal, new Vector2(s / (float)sides, p / (float)(points - 1)));
            }
        data.AddGrid(points - 1, sides);
        return data;
    }

    public static void Write(ReadOnlySpan<Vector3> points, ReadOnlySpan<float> radii, int sides, Span<Vector3> positions, Span<Vector3> normals, float radiusScale = 1f)
    {
        sides = Math.Max(3, sides);
        // Every ring turns through the same angles.
        Span<Vector2> circle = stackalloc Vector2[sides + 1];
        for (var s = 0; s <= sides; s++)
        {
            var (sin, cos) = MathF.SinCos(s * MathF.Tau / sides);
            circle[s] = new Vector2(cos, sin);
        }
        var side = Vector3.UnitX;
        for (var p = 0; p < points.Length; p++)
        {
            var along = Direction(points, p);
            side -= Vector3.Dot(side, along) * along;
            if (side.LengthSquared() < 1e-8f) side = Perpendicular(along);
            side = Vector3.Normalize(side);
            // The same handedness as the straight layout: z along, x the side, y = z x x.
            var up = Vector3.Cross(along, side);
            var radius = (p < radii.Length ? radii[p] : 0.1f) * radiusScale;
            for (var s = 0; s <= sides; s++)
            {
                var normal = side * circle[s].X + up * circle[s].Y;
                var v = p * (sides + 1) + s;
                positions[v] = points[p] + normal * radius;
                normals[v] = normal;
            }
        }
    }

    private static Vector3 Direction(ReadOnlySpan<Vector3> points, int p)
    {
        var d = points[Math.Min(p + 1, points.Length - 1)] - points[Math.Max(p - 1, 0)];
        return d.LengthSquared() < 1e-10f ? Vector3.UnitZ : Vector3.Normalize(d);
    }

    private static Vector3 Perpendicular(Vector3 v) =>
        Vector3.Normalize(Vector3.Cross(v, MathF.Abs(v.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
}
