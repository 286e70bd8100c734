using System.Numerics;
using Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class TubeShapeTests
{
    [Fact]
    public void Rings_wrap_each_point_of_a_bent_chain_at_its_radius_facing_outwards()
    {
        // An L-shaped chain: the frame must turn the corner without collapsing or flipping.
        Vector3[] points = [new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(2, 0, 1), new(2, 0, 2)];
        float[] radii = [0.1f, 0.2f, 0.2f, 0.2f, 0.1f];
        const int sides = 6;
        var data = TubeShape.Build(points.Length, sides);
        var positions = new Vector3[data.VertexCount];
        var normals = new Vector3[data.VertexCount];

        TubeShape.Write(points, radii, sides, positions, normals);

        for (var p = 0; p < points.Length; p++)
            for (var s = 0; s <= sides; s++)
            {
                var v = p * (sides + 1) + s;
                Assert.Equal(radii[p], Vector3.Distance(points[p], positions[v]), 3);
                Assert.Equal(1f, normals[v].Length(), 3);
                Assert.True(Vector3.Dot(normals[v], positions[v] - points[p]) > 0f);
                // The corners lie evenly round the ring, turning the way the topology's do about the chain
                // (x to y about +z), or the faces wind the other way and show their insides.
                if (s == sides) continue;
                Assert.Equal(MathF.Tau / sides, MathF.Acos(Math.Clamp(Vector3.Dot(normals[v], normals[v + 1]), -1f, 1f)), 3);
                var along = points[Math.Min(p + 1, points.Length - 1)] - points[Math.Max(p - 1, 0)];
                Assert.True(Vector3.Dot(Vector3.Cross(normals[v], normals[v + 1]), along) > 0f);
            }
        Assert.Equal((points.Length - 1) * sides * 6, data.Indices.Count);

        // A rope under an object of scale 2 is drawn twice as thick.
        TubeShape.Write(points, radii, sides, positions, normals, radiusScale: 2f);
        Assert.Equal(2f * radii[1], Vector3.Distance(points[1], positions[sides + 1]), 3);
    }

    [Theory]
    [InlineData(0.3f, 8, 3)]
    [InlineData(1f, 8, 3)]
    [InlineData(1.5f, 8, 4)] // an arm in play
    [InlineData(3f, 8, 6)]
    [InlineData(40f, 8, 8)] // never more than the renderer asks for
    [InlineData(40f, 5, 5)]
    [InlineData(2f, 2, 3)] // never fewer than a tube can have
    public void A_tube_takes_the_fewest_sides_whose_outline_stays_within_half_a_pixel_of_round(float pixelRadius, int most, int expected)
    {
        var sides = TubeShape.Sides(pixelRadius, most);

        Assert.Equal(expected, sides);
        Assert.True(sides >= most || pixelRadius * (1f - MathF.Cos(MathF.PI / sides)) <= TubeShape.OutlinePixels);
        Assert.True(sides == 3 || pixelRadius * (1f - MathF.Cos(MathF.PI / (sides - 1))) > TubeShape.OutlinePixels);
    }
}
