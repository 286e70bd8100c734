using System.Numerics;
using Desktop.Rendering;
using Engine;

namespace Desktop.Tests.Rendering;

public sealed class MeshTests
{
    public static TheoryData<string> Shapes()
    {
        var data = new TheoryData<string>();
        foreach (var kind in Enum.GetNames<PrimitiveMesh>()) data.Add(kind);
        data.Add("Body");
        return data;
    }

    private static MeshData Build(string shape) => shape == "Body" ? BodyMesh.Build() : Primitives.Build(Enum.Parse<PrimitiveMesh>(shape));

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_shows_its_front_to_a_camera_outside(string shape)
    {
        // In the world's left-handed axes the visible side of a triangle turns clockwise in right-handed terms,
        // so its right-handed cross product points against the outward normal.
        var mesh = Build(shape);
        for (var t = 0; t < mesh.Indices.Count; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            var cross = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            if (cross.LengthSquared() < 1e-12f) continue;
            Assert.True(Vector3.Dot(cross, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) < 0f, $"{shape} triangle {t / 3} faces inwards");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Normals_are_unit_length_and_point_away_from_the_centre(string shape)
    {
        var mesh = Build(shape);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            Assert.Equal(1f, mesh.Normals[i].Length(), 3);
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
        Assert.Equal(0.5f, mesh.Uvs[front].Y, 1);
        Assert.Equal(1f, mesh.Uvs[top].Y, 3);
    }

    [Fact]
    public void The_belly_swells_forwards_more_than_sideways_and_leaves_the_head_alone()
    {
        var mesh = BodyMesh.Build();
        float Swell(Func<Vector3, bool> where) => Enumerable.Range(0, mesh.VertexCount).Where(i => where(mesh.Positions[i])).Max(i => mesh.BlendOffsets[i].Length());

        var front = Swell(p => p.Z > 0.4f && p.Y is > -0.5f and < 0f);
        var side = Swell(p => MathF.Abs(p.X) > 0.4f && MathF.Abs(p.Z) < 0.1f && p.Y is > -0.5f and < 0f);
        var head = Swell(p => p.Y > 0.9f);

        Assert.True(front > 0.3f, $"front swell {front}");
        Assert.InRange(side, 0.1f, front * 0.8f);
        Assert.True(head < 0.02f, $"head swell {head}");
    }
}
