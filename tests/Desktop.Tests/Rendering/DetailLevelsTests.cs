using System.Numerics;
using Desktop.Rendering;
using Engine;

namespace Desktop.Tests.Rendering;

public sealed class DetailLevelsTests
{
    // Finer than any level drawn: a stand-in for the true shape.
    private const int TrueShape = -5;

    private static readonly ShapePart[] Plate =
    [
        new(PrimitiveMesh.Cylinder, Matrix4x4.CreateScale(2f, 0.05f, 2f) * Matrix4x4.CreateTranslation(0f, 0.05f, 0f), Color.White),
        new(PrimitiveMesh.Torus, Matrix4x4.CreateScale(2.2f, 0.6f, 2.2f) * Matrix4x4.CreateTranslation(0f, 0.1f, 0f), Color.White),
    ];

    private static readonly Vector3[] Directions = Spread(600);

    // The direction of the spread nearest the body's front.
    private static readonly int Forwards = Array.IndexOf(Directions, Directions.MaxBy(d => d.Z));

    // Each shape is checked at the sizes its finest level holds within the bound: every shape's reach twenty pixels in radius.
    private static readonly float[] Sizes = [0.5f, 1f, 2f, 3f, 4.5f, 7f, 10f, 14f, 20f, 24f, 28f, 32f];

    [Theory]
    [InlineData("Sphere")]
    [InlineData("Capsule")]
    [InlineData("Cylinder")]
    [InlineData("Cone")]
    [InlineData("Torus")]
    [InlineData("Body")]
    [InlineData("Plate")]   // a group of squashed parts: their own scales count
    public void The_level_drawn_at_each_size_keeps_its_outline_within_the_bound_with_the_belly_at_none_and_at_full(string shape)
    {
        Func<int, MeshData> build = shape switch
        {
            "Body" => BodyMesh.Build,
            "Plate" => level => ShapeGroupMesh.Build(Plate, level),
            _ => level => Primitives.Build(Enum.Parse<PrimitiveMesh>(shape), level),
        };
        // The levels as the window makes them, left off the graphics card.
        var levels = MeshLibrary.Levels(build, data => new LibraryMesh(default, data, MeshBounds.Of(data), MeshBounds.BoxOf(data)), shape == "Body" ? BodyMesh.LevelCount : DetailLevels.Count);
        var truth = build(TrueShape);

        foreach (var belly in new[] { 0f, 1f })
        {
            var truthReaches = Reaches(truth, belly);
            foreach (var pixels in Sizes.Where(p => p <= DetailLevels.OutlinePixels * levels.Finest.Bounds.Radius / levels.Finest.Data.Deviation))
            {
                var drawn = levels.For(pixels).Data;
                var drawnReaches = Reaches(drawn, belly);
                var pixelsPerUnit = pixels / levels.Finest.Bounds.Radius;
                for (var i = 0; i < Directions.Length; i++)
                {
                    var off = (truthReaches[i] - drawnReaches[i]) * pixelsPerUnit;
                    Assert.True(MathF.Abs(off) <= DetailLevels.OutlinePixels,
                        $"{shape} at {pixels} px, {drawn.TriangleCount} triangles, belly {belly}: the outline towards {Directions[i]} is {off:F2} px off");
                }
            }
        }
    }

    [Fact]
    public void The_belly_swells_every_level_of_the_body_forwards_about_as_far_as_the_true_shape()
    {
        float Swell(MeshData body) =>
            Reaches(body, 1f)[Forwards] - Reaches(body, 0f)[Forwards];
        var truth = Swell(BodyMesh.Build(TrueShape));

        Assert.True(truth > 0.3f, $"the body swells {truth:F2}");
        // A coarse level may have a ring on the belly's crest where a finer one has none, and its outline
        // without the belly falls a little short of the true one's: it may swell a little more than the truth.
        for (var level = 0; level < BodyMesh.LevelCount; level++)
            Assert.InRange(Swell(BodyMesh.Build(level)), truth * 0.7f, truth * 1.03f);
    }

    /// <summary>
    /// How far the outline of the shape, seen from any side, reaches in each direction across the view: as far
    /// as its farthest vertex that way.
    /// </summary>
    private static float[] Reaches(MeshData mesh, float belly)
    {
        var reaches = new float[Directions.Length];
        for (var d = 0; d < Directions.Length; d++)
        {
            var farthest = float.MinValue;
            for (var i = 0; i < mesh.VertexCount; i++) farthest = MathF.Max(farthest, Vector3.Dot(mesh.Positions[i] + belly * mesh.BlendOffsets[i], Directions[d]));
            reaches[d] = farthest;
        }
        return reaches;
    }

    /// <summary>Directions spread evenly over the sphere, on a spiral.</summary>
    private static Vector3[] Spread(int count)
    {
        var turn = MathF.PI * (3f - MathF.Sqrt(5f));
        var directions = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var y = 1f - 2f * (i + 0.5f) / count;
            var across = MathF.Sqrt(1f - y * y);
            directions[i] = new Vector3(MathF.Cos(turn * i) * across, y, MathF.Sin(turn * i) * across);
        }
        return directions;
    }
}
