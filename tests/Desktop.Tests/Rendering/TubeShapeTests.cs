/*
 * Builds a tube mesh in two steps and checks its geometry: Build sizes the vertices and indices
 * from the point and side counts alone, then Write fills arrays owned by the caller, which can be
 * refilled at another radius scale.
 */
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
                // A ring holds sides + 1 vertices, so with 6 sides point 2 owns vertices 14 to 20.
                var v = p * (sides + 1) + s;
                Assert.Equal(radii[p], Vector3.Distance(points[p], positions[v]), 3);
                Assert.Equal(1f, normals[v].Length(), 3);
                Assert.True(Vector3.Dot(normals[v], positions[v] - points[p]) > 0f);
            }
        // Five points leave four gaps of six quads, each quad two triangles: 144 indices.
        Assert.Equal((points.Length - 1) * sides * 6, data.Indices.Count);

        // A rope under an object of scale 2 is drawn twice as thick.
        TubeShape.Write(points, radii, sides, positions, normals, radiusScale: 2f);
        Assert.Equal(2f * radii[1], Vector3.Distance(points[1], positions[sides + 1]), 3);
    }
}
