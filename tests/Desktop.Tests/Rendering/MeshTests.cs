/*
 * Checks the geometry that Primitives, BodyMesh and ShapeGroupMesh build: winding, normals,
 * texture coordinates, belly offsets and bounding boxes. Shapes supplies name and level pairs to
 * the tests that hold for any shape, and Build turns a pair into a mesh. The remaining tests look
 * at one mesh each and pick out vertices by where they lie, not by fixed indices.
 */
using System.Numerics;
using Desktop.Rendering;
using Engine;

namespace Desktop.Tests.Rendering;

public sealed class MeshTests
{
    /// <summary>Every shape at its finest and at its coarsest level.</summary>
    public static TheoryData<string, int> Shapes()
    {
        // Shapes are passed by name because the body is not a PrimitiveMesh. It also has its own
        // number of levels, so its coarsest index comes from BodyMesh.LevelCount.
        var data = new TheoryData<string, int>();
        foreach (var kind in Enum.GetNames<PrimitiveMesh>())
        {
            data.Add(kind, 0);
            data.Add(kind, DetailLevels.Count - 1);
        }
        data.Add("Body", 0);
        data.Add("Body", BodyMesh.LevelCount - 1);
        return data;
    }

    private static MeshData Build(string shape, int level) => shape == "Body" ? BodyMesh.Build(level) : Primitives.Build(Enum.Parse<PrimitiveMesh>(shape), level);

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_shows_its_front_to_a_camera_outside(string shape, int level)
    {
        // In the world's left-handed axes the visible side of a triangle turns clockwise in right-handed terms,
        // so its right-handed cross product points against the outward normal.
        var mesh = Build(shape, level);
        for (var t = 0; t < mesh.Indices.Count; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            var cross = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // The cross product's length is twice the triangle's area, so this skips slivers below
            // about 5e-7 square units, whose direction is only rounding noise.
            if (cross.LengthSquared() < 1e-12f) continue;
            // Only the sign matters, so the three normals are summed without being averaged or
            // normalized.
            Assert.True(Vector3.Dot(cross, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) < 0f, $"{shape} triangle {t / 3} faces inwards");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Normals_are_unit_length_and_point_away_from_the_centre(string shape, int level)
    {
        var mesh = Build(shape, level);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            Assert.Equal(1f, mesh.Normals[i].Length(), 3);
            // The torus is left out because normals on the inner side of its ring rightly point
            // towards the centre. The small negative limit lets a normal square to its position
            // pass despite rounding.
            if (shape != nameof(PrimitiveMesh.Torus) && shape != nameof(PrimitiveMesh.Plane))
                Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Positions[i]) > -1e-4f, $"{shape} vertex {i} normal points inwards");
        }
    }

    [Fact]
    public void The_sphere_texture_middle_faces_forward_with_the_poles_up_and_down()
    {
        var mesh = Primitives.Build(PrimitiveMesh.Sphere);
        var front = Enumerable.Range(0, mesh.VertexCount).MaxBy(i => mesh.Positions[i].Z);
        var top = Enumerable.Range(0, mesh.VertexCount).MaxBy(i => mesh.Positions[i].Y);

        Assert.Equal(0.5f, mesh.Uvs[front].X, 2);
        // One decimal only, since the foremost vertex of the mesh need not lie exactly on the
        // equator.
        Assert.Equal(0.5f, mesh.Uvs[front].Y, 1);
        Assert.Equal(1f, mesh.Uvs[top].Y, 3);
    }

    [Fact]
    public void The_belly_swells_forwards_more_than_sideways_and_leaves_the_head_alone()
    {
        var mesh = BodyMesh.Build();
        // The longest belly offset among the vertices in a region of the unswollen body. Max
        // throws when nothing matches, so a region without vertices fails the test instead of
        // passing unnoticed.
        float Swell(Func<Vector3, bool> where) => Enumerable.Range(0, mesh.VertexCount).Where(i => where(mesh.Positions[i])).Max(i => mesh.BlendOffsets[i].Length());

        var front = Swell(p => p.Z > 0.4f && p.Y is > -0.5f and < 0f);
        var side = Swell(p => MathF.Abs(p.X) > 0.4f && MathF.Abs(p.Z) < 0.1f && p.Y is > -0.5f and < 0f);
        var head = Swell(p => p.Y > 0.9f);

        Assert.True(front > 0.3f, $"front swell {front}");
        // The sides must swell too, but at most four fifths as far as the front: with a front
        // swell of 0.4, between 0.1 and 0.32.
        Assert.InRange(side, 0.1f, front * 0.8f);
        Assert.True(head < 0.02f, $"head swell {head}");
    }

    [Fact]
    public void A_shape_group_is_its_parts_placed_squashed_and_coloured_in_one_mesh()
    {
        var red = Color.FromHex("#ff0000");
        var blue = Color.FromHex("#0000ff");
        ShapePart[] parts =
        [
            new(PrimitiveMesh.Cube, Matrix4x4.CreateScale(4f, 1f, 2f) * Matrix4x4.CreateTranslation(0f, 0.5f, 0f), red),
            new(PrimitiveMesh.Sphere, Matrix4x4.CreateScale(1f, 0.25f, 1f) * Matrix4x4.CreateTranslation(1f, 1.5f, 0f), blue),
        ];
        var (cube, sphere) = (Primitives.Build(PrimitiveMesh.Cube), Primitives.Build(PrimitiveMesh.Sphere));

        var mesh = ShapeGroupMesh.Build(parts);

        Assert.Equal(cube.VertexCount + sphere.VertexCount, mesh.VertexCount);
        Assert.Equal(cube.Indices.Count + sphere.Indices.Count, mesh.Indices.Count);
        Assert.All(mesh.Tints.Take(cube.VertexCount), t => Assert.Equal(red, t));
        Assert.All(mesh.Tints.Skip(cube.VertexCount), t => Assert.Equal(blue, t));
        // The cube reaches 0.5 from its centre, and 0.5 times the scale of 4 is 2.
        Assert.Equal(2f, mesh.Positions.Take(cube.VertexCount).Max(p => p.X), 4);
        // The sphere's radius of 0.5 squashed to a quarter is 0.125, on top of a centre at 1.5.
        Assert.Equal(1.625f, mesh.Positions.Skip(cube.VertexCount).Max(p => p.Y), 2);
        // Each part numbers its vertices from zero, so the sphere's indices must be shifted by the
        // cube's vertex count when the two are joined.
        Assert.All(mesh.Indices.Skip(cube.Indices.Count), i => Assert.True(i >= cube.VertexCount, "a sphere triangle points into the cube"));
        // The squashed sphere's shading follows its flattened surface: normals near its top point almost straight up.
        var nearTop = Enumerable.Range(cube.VertexCount, sphere.VertexCount).Where(i => mesh.Positions[i].Y > 1.6f).ToList();
        // Assert.All passes on an empty list, so the check below needs at least one vertex to mean
        // anything.
        Assert.NotEmpty(nearTop);
        // At height 1.6 the round sphere's normal is (0.6, 0.8). Dividing by the scale gives (0.6,
        // 3.2), whose Y is 0.98 at unit length; left unsquashed it would stay at 0.8 and fail.
        Assert.All(nearTop, i => Assert.True(mesh.Normals[i].Y > 0.9f, $"normal {mesh.Normals[i]}"));
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    // Where a moving shape shows is wiped in the next frame by its box: a fat character's belly outside it would stay behind.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_box_holds_every_vertex_at_any_weight_of_the_blend_shape(string shape, int level)
    {
        var mesh = Build(shape, level);
        var (min, max) = MeshBounds.BoxOf(mesh);
        // A vertex moves in a straight line as the weight grows, so a box holding both ends holds
        // the points between; 0.4 samples one of them. Shapes without a belly still need a blend
        // offset for each vertex here.
        foreach (var weight in new[] { 0f, 0.4f, 1f })
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                var at = mesh.Positions[i] + mesh.BlendOffsets[i] * weight;
                // The minimum equals min only if no axis of the vertex lies below it, and likewise
                // for max. A vertex exactly on the box passes, but there is no tolerance beyond
                // it.
                Assert.True(Vector3.Min(at, min) == min && Vector3.Max(at, max) == max, $"vertex {i} at {at} outside {min}..{max} at weight {weight}");
            }
    }
}
