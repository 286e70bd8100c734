using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Copies a shape to the graphics card: the blend offset rides in the tangents and the blended normal in the colours.</summary>
internal static class MeshUpload
{
    public static Mesh Upload(MeshData data, bool dynamic = false)
    {
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocTangents();
        mesh.AllocColors();
        mesh.AllocIndices();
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
            var n = data.BlendNormals[i];
            colors[i * 4] = Encode(n.X);
            colors[i * 4 + 1] = Encode(n.Y);
            colors[i * 4 + 2] = Encode(n.Z);
            colors[i * 4 + 3] = 255;
        }
        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < data.Indices.Count; i++) indices[i] = data.Indices[i];
        Raylib.UploadMesh(ref mesh, dynamic);
        return mesh;
    }

    private static byte Encode(float component) => (byte)MathF.Round((Math.Clamp(component, -1f, 1f) * 0.5f + 0.5f) * 255f);
}
