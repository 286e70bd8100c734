using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Shapes of plain colour that move (food, plates, columns, hands, arms) written on the CPU each frame into
/// meshes in world space, each vertex with its colour, and drawn in a call per mesh: on a software renderer a
/// call costs as much as a few hundred triangles. The meshes are made once and more are added only when a
/// frame holds more than they ever did, so a frame of play allocates nothing.
/// </summary>
internal sealed class DynamicBatch : IDisposable
{
    /// <summary>Vertices a mesh holds, well within what its 16-bit indices reach: a frame of play fills about one.</summary>
    public const int MeshVertices = 16384;

    private const int MeshIndices = MeshVertices * 6;

    private readonly List<Mesh> _meshes = [];
    private readonly List<(int Vertices, int Indices)> _filled = [];
    private int _current;

    /// <summary>The renderers a batch may take: a shape or shape group in one opaque colour, without texture, glow or outline.</summary>
    public static bool IsPlain(Renderer renderer) =>
        renderer is MeshRenderer or ShapeGroupRenderer && renderer.OutlineColor is null
        && renderer.Material is { MainTexture: null, IsTransparent: false } material && material.EmissionColor == Engine.Color.Black;

    /// <summary>The plain renderers that may move, which this batch takes; the still ones go to the <see cref="StaticBatch"/>.</summary>
    public static bool Takes(Renderer renderer) => !renderer.IsStatic && IsPlain(renderer);

    /// <summary>Vertices written since the last <see cref="Clear"/>.</summary>
    public int VertexCount { get; private set; }

    public void Clear()
    {
        for (var i = 0; i < _filled.Count; i++) _filled[i] = (0, 0);
        _current = 0;
        VertexCount = 0;
    }

    /// <summary>A shape placed by <paramref name="pose"/>, in <paramref name="color"/> times its vertices' own colours where it has them.</summary>
    public void Add(MeshData shape, Matrix4x4 pose, Engine.Color color)
    {
        var (mesh, first) = Room(shape.VertexCount, shape.Indices.Count, CollectionsMarshal.AsSpan(shape.Indices));
        Place(shape, pose, color, mesh.VerticesAs<Vector3>().Slice(first, shape.VertexCount), mesh.NormalsAs<Vector3>().Slice(first, shape.VertexCount),
            MemoryMarshal.Cast<byte, uint>(mesh.ColorsAs<byte>()).Slice(first, shape.VertexCount));
    }

    /// <summary>The shape's vertices in the world and their colours, as four bytes each, written into the spans.</summary>
    public static void Place(MeshData shape, Matrix4x4 pose, Engine.Color color, Span<Vector3> positions, Span<Vector3> normals, Span<uint> colors)
    {
        // Normals follow the inverse transpose, so squashed shapes keep their shading.
        Matrix4x4.Invert(pose, out var inverse);
        var normalPose = Matrix4x4.Transpose(inverse);
        var from = CollectionsMarshal.AsSpan(shape.Positions);
        var turned = CollectionsMarshal.AsSpan(shape.Normals);
        for (var i = 0; i < from.Length; i++)
        {
            positions[i] = Vector3.Transform(from[i], pose);
            normals[i] = Vector3.Normalize(Vector3.TransformNormal(turned[i], normalPose));
        }
        if (shape.IsTinted)
        {
            var tints = CollectionsMarshal.AsSpan(shape.Tints);
            for (var i = 0; i < from.Length; i++) colors[i] = Packed(tints[i] * color);
        }
        else colors[..from.Length].Fill(Packed(color));
    }

    /// <summary>Room for a shape in one colour whose positions (returned) and <paramref name="normals"/> the caller writes in world space.</summary>
    public Span<Vector3> Add(int vertices, ReadOnlySpan<ushort> indices, Engine.Color color, out Span<Vector3> normals)
    {
        var (mesh, first) = Room(vertices, indices.Length, indices);
        MemoryMarshal.Cast<byte, uint>(mesh.ColorsAs<byte>()).Slice(first, vertices).Fill(Packed(color));
        normals = mesh.NormalsAs<Vector3>().Slice(first, vertices);
        return mesh.VerticesAs<Vector3>().Slice(first, vertices);
    }

    /// <summary>Sends what was written to the card and draws it, a call per mesh filled.</summary>
    public unsafe void Draw(LitShader shader, DrawCounts counts)
    {
        for (var i = 0; i <= _current && i < _meshes.Count; i++)
        {
            var (vertices, indices) = _filled[i];
            if (indices == 0) continue;
            var mesh = _meshes[i];
            Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, vertices * sizeof(Vector3), 0);
            Raylib.UpdateMeshBuffer(mesh, 2, mesh.Normals, vertices * sizeof(Vector3), 0);
            Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, vertices * 4, 0);
            Raylib.UpdateMeshBuffer(mesh, 6, mesh.Indices, indices * sizeof(ushort), 0);
            // Drawn as far as this frame filled it.
            mesh.TriangleCount = indices / 3;
            shader.Draw(mesh, Matrix4x4.Identity);
            counts.Add(indices / 3);
        }
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
        _meshes.Clear();
    }

    /// <summary>The mesh with room for the shape and where its vertices start, its indices already written there.</summary>
    private (Mesh Mesh, int First) Room(int vertices, int indexCount, ReadOnlySpan<ushort> indices)
    {
        if (vertices > MeshVertices || indexCount > MeshIndices) throw new ArgumentException("a shape larger than a batch's mesh", nameof(vertices));
        if (_current < _filled.Count && (_filled[_current].Vertices + vertices > MeshVertices || _filled[_current].Indices + indexCount > MeshIndices)) _current++;
        if (_current == _meshes.Count)
        {
            _meshes.Add(Create());
            _filled.Add((0, 0));
        }
        var mesh = _meshes[_current];
        var (first, firstIndex) = _filled[_current];
        var to = mesh.IndicesAs<ushort>().Slice(firstIndex, indexCount);
        for (var i = 0; i < to.Length; i++) to[i] = (ushort)(first + indices[i]);
        _filled[_current] = (first + vertices, firstIndex + indexCount);
        VertexCount += vertices;
        return (mesh, first);
    }

    private static Mesh Create()
    {
        // The tangents, where the shader reads a blend offset, stay zero.
        var mesh = MeshUpload.Allocate(MeshVertices, MeshIndices / 3);
        Raylib.UploadMesh(ref mesh, dynamic: true);
        return mesh;
    }

    /// <summary>A colour as the four bytes of a vertex colour, rounded as an uploaded shape's are.</summary>
    public static uint Packed(Engine.Color c)
    {
        var bytes = c.ToRaylib();
        return Unsafe.As<Raylib_cs.Color, uint>(ref bytes);
    }
}
