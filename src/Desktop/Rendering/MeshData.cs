using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// Vertices and triangles of a shape in the world's left-handed axes, before upload. Each vertex also
/// carries where the belly blend shape moves it and its normal there (zero and unchanged for shapes
/// without one), so one shader draws every shape.
/// </summary>
internal sealed class MeshData
{
    public readonly List<Vector3> Positions = [];
    public readonly List<Vector3> Normals = [];
    public readonly List<Vector2> Uvs = [];
    public readonly List<Vector3> BlendOffsets = [];
    public readonly List<Vector3> BlendNormals = [];
    public readonly List<ushort> Indices = [];

    /// <summary>Per-vertex colours of a merged shape group; empty for every other shape.</summary>
    public readonly List<Engine.Color> Tints = [];

    public bool IsTinted => Tints.Count > 0;

    /// <summary>How far the triangles' outline, seen from any side, may stray from that of the true shape they stand for, with the blend shape at none and at full, in the shape's own units.</summary>
    public float Deviation { get; set; }

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv) => AddVertex(position, normal, uv, Vector3.Zero, normal);

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Vector3 blendOffset, Vector3 blendNormal)
    {
        if (Positions.Count > ushort.MaxValue) throw new InvalidOperationException("a mesh holds at most 65536 vertices");
        Positions.Add(position);
        Normals.Add(normal);
        Uvs.Add(uv);
        BlendOffsets.Add(blendOffset);
        BlendNormals.Add(blendNormal);
        return Positions.Count - 1;
    }

    /// <summary>
    /// A triangle in either order, wound so that its front is the side its vertex normals point to. In
    /// the world's left-handed axes the front is clockwise in ordinary right-handed terms.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        var facing = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        if (Vector3.Dot(facing, Normals[a] + Normals[b] + Normals[c]) > 0f) (b, c) = (c, b);
        Indices.Add((ushort)a);
        Indices.Add((ushort)b);
        Indices.Add((ushort)c);
    }

    /// <summary>Two triangles over the corners a, b, c, d taken in order round the quad, either way.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        // The diagonals stay apart even where one edge shrinks to a point, as at a sphere's pole.
        var facing = Vector3.Cross(Positions[c] - Positions[a], Positions[d] - Positions[b]);
        if (Vector3.Dot(facing, Normals[a] + Normals[b] + Normals[c] + Normals[d]) > 0f) (b, d) = (d, b);
        Indices.Add((ushort)a); Indices.Add((ushort)b); Indices.Add((ushort)c);
        Indices.Add((ushort)a); Indices.Add((ushort)c); Indices.Add((ushort)d);
    }

    /// <summary>Quads over all the vertices so far, laid out row by row as (rows + 1) x (columns + 1).</summary>
    public void AddGrid(int rows, int columns)
    {
        var stride = columns + 1;
        for (var row = 0; row < rows; row++)
            for (var column = 0; column < columns; column++)
            {
                var a = row * stride + column;
                AddQuad(a, a + 1, a + stride + 1, a + stride);
            }
    }
}
