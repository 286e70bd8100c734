/*
 * Exercises DynamicBatch.Place, which writes a shape's posed positions, normals and packed colours
 * into arrays the caller supplies. Most checks go through Placed, which makes those arrays and
 * returns them filled. The allocation test calls Place directly, because arrays made inside the
 * measured stretch would be counted.
 */
using System.Numerics;
using Desktop.Rendering;
using Engine;

namespace Desktop.Tests.Rendering;

public sealed class DynamicBatchTests
{
    [Fact]
    public void A_placed_shape_lands_where_its_renderer_would_draw_it_lit_the_same_way()
    {
        var cube = Primitives.Build(PrimitiveMesh.Cube);
        // Squashed, turned and moved: a plain transform of the normals would tilt them on the squashed sides.
        var pose = Matrix4x4.CreateRotationZ(0.5f) * Matrix4x4.CreateScale(4f, 0.5f, 1f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(3f, 1f, -2f);
        var (positions, normals, colors) = Placed(cube, pose, new Color(1f, 0.5f, 0f));

        for (var i = 0; i < cube.VertexCount; i++)
        {
            // Vector3 equality has no tolerance, so Place must arrive at the very same floats as
            // Vector3.Transform.
            Assert.Equal(Vector3.Transform(cube.Positions[i], pose), positions[i]);
            Assert.Equal(1f, normals[i].Length(), 4);
            // Each face's normal stays square to both ways along the face it lights.
            var side = Perpendicular(cube.Normals[i]);
            // Two directions span the face, so a normal square to both is square to the face.
            // Scaling by (4, 0.5) takes the direction (1, -1) to (4, -0.5); a normal (1, 1) scaled
            // likewise gives a dot product of 15.75, while one divided by the scale, (0.25, 2),
            // gives 0.
            foreach (var along in new[] { side, Vector3.Cross(cube.Normals[i], side) })
                Assert.Equal(0f, Vector3.Dot(Vector3.TransformNormal(along, pose), normals[i]), 4);
        }
        Assert.All(colors, c => Assert.Equal(DynamicBatch.Packed(new Color(1f, 0.5f, 0f)), c));
    }

    [Fact]
    public void A_shape_groups_parts_keep_their_colours_under_the_renderers()
    {
        var group = ShapeGroupMesh.Build([
            new ShapePart(PrimitiveMesh.Cube, Matrix4x4.Identity, new Color(1f, 1f, 1f)),
            new ShapePart(PrimitiveMesh.Sphere, Matrix4x4.CreateTranslation(0f, 1f, 0f), new Color(0f, 1f, 0.5f)),
        ]);
        var (_, _, colors) = Placed(group, Matrix4x4.Identity, new Color(0.5f, 0.5f, 1f));

        // Parts are laid out in the order given, so the cube's vertex count is the index of the
        // sphere's first vertex.
        var cubeVertices = Primitives.Build(PrimitiveMesh.Cube).VertexCount;
        Assert.Equal(DynamicBatch.Packed(new Color(0.5f, 0.5f, 1f)), colors[0]);
        // Part and renderer colours multiply channel by channel: (0, 1, 0.5) times (0.5, 0.5, 1)
        // is (0, 0.5, 0.5). The white cube above just takes the renderer's colour.
        Assert.Equal(DynamicBatch.Packed(new Color(0f, 0.5f, 0.5f)), colors[cubeVertices]);
    }

    [Fact]
    public void Placing_a_shape_allocates_nothing()
    {
        var sphere = Primitives.Build(PrimitiveMesh.Sphere);
        var (positions, normals, colors) = (new Vector3[sphere.VertexCount], new Vector3[sphere.VertexCount], new uint[sphere.VertexCount]);
        // An unmeasured first call gets any one-time set-up out of the way before the count
        // starts.
        DynamicBatch.Place(sphere, Matrix4x4.Identity, Color.White, positions, normals, colors);

        // The counter belongs to this thread, so tests running on others do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        DynamicBatch.Place(sphere, Matrix4x4.CreateTranslation(1f, 2f, 3f), Color.White, positions, normals, colors);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static (Vector3[] Positions, Vector3[] Normals, uint[] Colors) Placed(MeshData shape, Matrix4x4 pose, Color color)
    {
        var placed = (new Vector3[shape.VertexCount], new Vector3[shape.VertexCount], new uint[shape.VertexCount]);
        DynamicBatch.Place(shape, pose, color, placed.Item1, placed.Item2, placed.Item3);
        return placed;
    }

    /// <summary>
    /// Crossing with an axis nearly parallel to n gives almost no length to normalize, and none at
    /// all for n = UnitY. Past 0.9 on Y the X axis is used instead.
    /// </summary>
    private static Vector3 Perpendicular(Vector3 n) => Vector3.Normalize(Vector3.Cross(n, MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
}
