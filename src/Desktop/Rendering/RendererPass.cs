using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Draws the mesh renderers and bodies with the lit shader, skipping those wholly outside the camera's view.
/// The plain ones (one colour, no texture) go in two batches: the still ones merged once, the moving ones
/// written each frame. The others each with their own colour and texture, the opaque ones nearest first: a
/// software renderer then skips the pixels of what lies behind them (the ground under the floor, the floor
/// under the characters) instead of lighting them to be painted over.
/// </summary>
internal sealed class RendererPass : IDisposable
{
    private const int FrontFaces = 0;
    private const int BackFaces = 1;

    private readonly WorldShaders _shaders;
    private readonly MeshLibrary _meshes;
    private readonly TextureCache _textures;
    private readonly DrawCounts _counts;
    private readonly StaticBatch _batch = new();
    private readonly DynamicBatch _moving = new();
    private readonly Plane[] _planes = new Plane[Frustum.PlaneCount];
    private Renderer[] _opaque = new Renderer[64];
    private float[] _farthest = new float[64];

    public RendererPass(WorldShaders shaders, MeshLibrary meshes, TextureCache textures, DrawCounts counts)
    {
        _shaders = shaders;
        _meshes = meshes;
        _textures = textures;
        _counts = counts;
    }

    /// <summary>The opaque ones, or the see-through ones (drawn later in the order they came, without writing depth).</summary>
    public void Draw(RenderWorld rendering, Engine.Camera camera, bool transparent)
    {
        camera.CalculateFrustumPlanes(_planes);
        var renderers = rendering.Renderers;
        if (transparent)
        {
            Rlgl.DisableDepthMask();
            for (var i = 0; i < renderers.Count; i++)
                if (renderers[i].Material.IsTransparent && InView(renderers[i], out _) is { } mesh) Draw(renderers[i], mesh);
            Rlgl.EnableDepthMask();
            return;
        }
        var eye = camera.Transform.Position;
        var count = 0;
        _moving.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Material.IsTransparent || StaticBatch.Takes(renderer) || InView(renderer, out var placed) is not { } mesh) continue;
            if (DynamicBatch.Takes(renderer))
            {
                _moving.Add(mesh.Data, renderer.Transform.LocalToWorld, renderer.Material.Color);
                continue;
            }
            if (count == _opaque.Length)
            {
                Array.Resize(ref _opaque, count * 2);
                Array.Resize(ref _farthest, count * 2);
            }
            _opaque[count] = renderer;
            // By the far side of its sphere, so the ground, whose sphere holds the whole arena, comes last.
            _farthest[count++] = Vector3.Distance(eye, placed.Position) + placed.Radius;
        }
        // The small moving shapes first, then the tables, then the rest from near to far.
        _moving.Draw(PlainColours(), _counts);
        DrawBatch(rendering);
        Array.Sort(_farthest, _opaque, 0, count);
        for (var i = 0; i < count; i++) Draw(_opaque[i], _meshes.Of(_opaque[i])!.Value);
        Array.Clear(_opaque, 0, count);
    }

    public void Dispose()
    {
        _batch.Dispose();
        _moving.Dispose();
    }

    /// <summary>The renderer's mesh when it has one and any of it may show, with its sphere in the world.</summary>
    private LibraryMesh? InView(Renderer renderer, out BoundingSphere placed)
    {
        placed = default;
        if (_meshes.Of(renderer) is not { } mesh) return null;
        placed = MeshBounds.Placed(mesh.Bounds, renderer.Transform.LocalToWorld);
        return Frustum.Intersects(_planes, placed.Position, placed.Radius) ? mesh : null;
    }

    private void Draw(Renderer renderer, LibraryMesh mesh)
    {
        var material = renderer.Material;
        var blend = renderer is SkinnedMeshRenderer body
            ? body.GetBlendShapeWeight(SkinnedMeshRenderer.BellyBlendShape) / SkinnedMeshRenderer.MaxBlendShapeWeight
            : 0f;
        var pose = renderer.Transform.LocalToWorld.ToRaylib();
        if (renderer.OutlineColor is { } edge) DrawOutline(mesh, pose, renderer.OutlineWidth, blend, edge);
        var shader = _shaders.For(material.MainTexture);
        shader.SetObject(blend, material.EmissionColor, tinted: renderer is ShapeGroupRenderer);
        shader.SetLook(material.Color.ToRaylib(), _textures.Get(material.MainTexture));
        shader.Draw(mesh.Mesh, pose);
        _counts.Add(mesh.Data.TriangleCount);
    }

    /// <summary>The shape grown a little and drawn inside out behind it: only its rim shows round the shape.</summary>
    private void DrawOutline(LibraryMesh mesh, Matrix4x4 pose, float width, float blend, Engine.Color edge)
    {
        var shader = _shaders.Plain;
        shader.SetOutline(blend, width, edge);
        shader.SetLook(Raylib_cs.Color.White, TextureCache.White);
        Rlgl.SetCullFace(FrontFaces);
        shader.Draw(mesh.Mesh, pose);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(BackFaces);
        _counts.Add(mesh.Data.TriangleCount);
    }

    private void DrawBatch(RenderWorld rendering)
    {
        _batch.Update(rendering.Renderers, _meshes);
        _batch.Draw(PlainColours(), _counts);
    }

    private LitShader PlainColours()
    {
        _shaders.Plain.SetVertexColours();
        return _shaders.Plain;
    }
}
