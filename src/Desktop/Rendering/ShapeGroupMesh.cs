using System.Numerics;
using Engine;

namespace Desktop.Rendering;

/// <summary>The parts of a shape group merged into one mesh, each vertex carrying its part's colour.</summary>
internal static class ShapeGroupMesh
{
    /// <summary>The group with every part at the same level of detail (see <see cref="DetailLevels"/>).</summary>
    public static MeshData Build(IReadOnlyList<ShapePart> parts, int level = 0)
    {
        var merged = new MeshData();
        foreach (var part in parts)
        {
            var shape = Primitives.Build(part.Mesh, level);
            merged.Deviation = MathF.Max(merged.Deviation, shape.Deviation * MeshBounds.LargestScale(part.Pose));
            // Normals follow the inverse transpose, so squashed shapes keep their shading.
            Matrix4x4.Invert(part.Pose, out var inverse);
            var normalPose = Matrix4x4.Transpose(inverse);
            var first = merged.VertexCount;
            for (var i = 0; i < shape.VertexCount; i++)
            {
                var normal = Vector3.Normalize(Vector3.TransformNormal(shape.Normals[i], normalPose));
                merged.AddVertex(Vector3.Transform(shape.Positions[i], part.Pose), normal, shape.Uvs[i]);
                merged.Tints.Add(part.Color);
            }
            foreach (var index in shape.Indices) merged.Indices.Add((ushort)(first + index));
        }
        return merged;
    }
}
