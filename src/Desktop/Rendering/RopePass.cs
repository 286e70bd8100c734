using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Draws each rope as one tube mesh whose vertices are rewritten every frame. A rope's mesh is made the
/// first time it is drawn and kept, so drawing allocates nothing afterwards.
/// </summary>
internal sealed class RopePass : IDisposable
{
    private readonly WorldShaders _shaders;
    private readonly TextureCache _textures;
    private readonly DrawCounts _counts;
    private readonly Dictionary<RopeRenderer, (Mesh Mesh, int Particles, int Sides)> _meshes = [];

    public RopePass(WorldShaders shaders, TextureCache textures, DrawCounts counts)
    {
        _shaders = shaders;
        _textures = textures;
        _counts = counts;
    }

    public unsafe void Draw(RenderWorld rendering)
    {
        var renderers = rendering.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not RopeRenderer { Rope: { } rope } ropeRenderer || rope.Positions.Length < 2) continue;
            var mesh = MeshFor(ropeRenderer, rope.Positions.Length);
            TubeShape.Write(rope.Positions, rope.Radii, ropeRenderer.Sides, mesh.VerticesAs<Vector3>(), mesh.NormalsAs<Vector3>(), ropeRenderer.Transform.LossyScale.Y);
            Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, mesh.VertexCount * sizeof(Vector3), 0);
            Raylib.UpdateMeshBuffer(mesh, 2, mesh.Normals, mesh.VertexCount * sizeof(Vector3), 0);
            var material = ropeRenderer.Material;
            var shader = _shaders.For(material.MainTexture);
            shader.SetObject(0f, material.EmissionColor);
            shader.SetLook(material.Color.ToRaylib(), _textures.Get(material.MainTexture));
            // The vertices are already in world space.
            shader.Draw(mesh, Matrix4x4.Identity);
            _counts.Add(mesh.TriangleCount);
        }
    }

    public void Dispose()
    {
        foreach (var (mesh, _, _) in _meshes.Values) Raylib.UnloadMesh(mesh);
    }

    private Mesh MeshFor(RopeRenderer renderer, int particles)
    {
        var sides = Math.Max(3, renderer.Sides);
        if (_meshes.TryGetValue(renderer, out var known) && known.Particles == particles && known.Sides == sides) return known.Mesh;
        if (known.Particles > 0) Raylib.UnloadMesh(known.Mesh);
        var mesh = MeshUpload.Upload(TubeShape.Build(particles, sides), dynamic: true);
        _meshes[renderer] = (mesh, particles, sides);
        return mesh;
    }
}
