using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Copies a shape to the graphics card: the blend offset rides in the tangents and the blended normal in
/// the colours, or, for a merged shape group (which has no blend shape), each vertex's colour.
/// </summary>
internal static class MeshUpload
{
    public static Mesh Upload(MeshData data)
    {
        var mesh = Fill(data);
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>The shape laid out in memory as the card takes it, not sent yet: no window is needed, so any thread may.</summary>
    public static Mesh Fill(MeshData data)
    {
        var mesh = Allocate(data.VertexCount, data.TriangleCount);
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var tangents = mesh.TangentsAs<Vector4>();
        var colors = mesh.ColorsAs<byte>();
        for (var i = 0; i < data.VertexCount; i++)
        {
            positions[i] = data.Positions[i];
            normals[i] = data.Normals[i];
            uvs[i] = data.Uvs[i];
            tangents[i] = new Vector4(data.BlendOffsets[i], 0f);
            var colour = data.IsTinted ? data.Tints[i] : Encoded(data.BlendNormals[i]);
            colors[i * 4] = Byte(colour.R);
            colors[i * 4 + 1] = Byte(colour.G);
            colors[i * 4 + 2] = Byte(colour.B);
            colors[i * 4 + 3] = Byte(colour.A);
        }
        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < data.Indices.Count; i++) indices[i] = data.Indices[i];
        return mesh;
    }

    /// <summary>A mesh with room in memory, zeroed, for every attribute the world's shader reads.</summary>
    public static Mesh Allocate(int vertices, int triangles)
    {
        var mesh = new Mesh(vertices, triangles);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocTangents();
        mesh.AllocColors();
        mesh.AllocIndices();
        return mesh;
    }

    /// <summary>A normal's -1..1 components as a colour's 0..1 channels.</summary>
    private static Engine.Color Encoded(Vector3 n) => new(n.X * 0.5f + 0.5f, n.Y * 0.5f + 0.5f, n.Z * 0.5f + 0.5f);

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
