using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The still, plain-coloured, opaque renderers (tables, rims) merged in world space into as few meshes as
/// the index size allows, each vertex with its colour, and drawn in a call per mesh. They are merged again
/// only when one of them shows, hides, moves or changes colour: at a new level, not during play.
/// </summary>
internal sealed class StaticBatch : IDisposable
{
    private readonly List<Mesh> _meshes = [];
    private int? _signature;
    private (Vector3 Min, Vector3 Max) _box;

    /// <summary>Sums up what was merged: another value means another picture.</summary>
    public int Signature => _signature ?? 0;

    /// <summary>The box round everything merged, or none when nothing was.</summary>
    public (Vector3 Min, Vector3 Max)? Box => _meshes.Count > 0 ? _box : null;

    public static bool Takes(Renderer renderer) => renderer.IsStatic && DynamicBatch.IsPlain(renderer);

    public void Update(IReadOnlyList<Renderer> renderers, MeshLibrary library)
    {
        var signature = SignatureOf(renderers);
        if (signature == _signature) return;
        _signature = signature;
        Unload();
        _box = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        var merged = new MeshData();
        for (var i = 0; i < renderers.Count; i++)
        {
            // At their finest: a coarser level would have to be merged again each time the view changed their size on screen.
            if (!Takes(renderers[i]) || library.Of(renderers[i])?.Finest is not { } mesh) continue;
            if (merged.VertexCount + mesh.Data.VertexCount > ushort.MaxValue) merged = Flush(merged);
            Append(merged, mesh.Data, renderers[i].Transform.LocalToWorld, renderers[i].Material.Color);
        }
        Flush(merged);
    }

    public void Draw(LitShader shader, DrawCounts counts)
    {
        for (var i = 0; i < _meshes.Count; i++)
        {
            shader.Draw(_meshes[i], Matrix4x4.Identity);
            counts.Add(_meshes[i].TriangleCount);
        }
    }

    public void Dispose() => Unload();

    private static int SignatureOf(IReadOnlyList<Renderer> renderers)
    {
        var hash = new HashCode();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!Takes(renderer)) continue;
            hash.Add(RuntimeHelpers.GetHashCode(renderer));
            hash.Add(renderer.Transform.LocalToWorld);
            hash.Add(renderer.Material.Color);
        }
        return hash.ToHashCode();
    }

    private void Append(MeshData merged, MeshData part, Matrix4x4 pose, Engine.Color color)
    {
        Matrix4x4.Invert(pose, out var inverse);
        var normalPose = Matrix4x4.Transpose(inverse);
        var first = merged.VertexCount;
        for (var i = 0; i < part.VertexCount; i++)
        {
            var at = Vector3.Transform(part.Positions[i], pose);
            _box = (Vector3.Min(_box.Min, at), Vector3.Max(_box.Max, at));
            merged.AddVertex(at, Vector3.Normalize(Vector3.TransformNormal(part.Normals[i], normalPose)), part.Uvs[i]);
            merged.Tints.Add((part.IsTinted ? part.Tints[i] : Engine.Color.White) * color);
        }
        foreach (var index in part.Indices) merged.Indices.Add((ushort)(first + index));
    }

    private MeshData Flush(MeshData merged)
    {
        if (merged.VertexCount > 0) _meshes.Add(MeshUpload.Upload(merged));
        return new MeshData();
    }

    private void Unload()
    {
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
        _meshes.Clear();
    }
}
