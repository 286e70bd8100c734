/*
 * Draws one half of the scene's renderers per call, opaque or see-through. The opaque call first
 * draws the merged StaticBatch, then both kinds go through the same loop of filtering, culling,
 * optional outline and draw. A single material is shared by all draws, so its colour and texture,
 * like the shader's uniforms, must be set right before each one.
 */
using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Draws the mesh renderers and bodies with the lit shader, each with its own colour and texture, skipping
/// those wholly outside the camera's view; the still, plain ones go as one merged batch.
/// </summary>
internal sealed class RendererPass : IDisposable
{
    private readonly LitShader _shader;
    private readonly MeshLibrary _meshes;
    private readonly TextureCache _textures;
    private readonly StaticBatch _batch = new();
    /// <summary>
    /// Refilled on each Draw and kept as a field to avoid an allocation per frame.
    /// </summary>
    private readonly Plane[] _planes = new Plane[Frustum.PlaneCount];
    private Raylib_cs.Material _material;

    public RendererPass(LitShader shader, MeshLibrary meshes, TextureCache textures)
    {
        _shader = shader;
        _meshes = meshes;
        _textures = textures;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader.Shader;
    }

    /// <summary>The opaque ones, or the see-through ones (drawn later, without writing depth).</summary>
    public void Draw(RenderWorld rendering, Engine.Camera camera, bool transparent)
    {
        camera.CalculateFrustumPlanes(_planes);
        // See-through surfaces are still tested against depth but don't write it, so one can't
        // hide another drawn after it.
        if (transparent) Rlgl.DisableDepthMask();
        else DrawBatch(rendering);
        var renderers = rendering.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var material = renderer.Material;
            // Renderers that the batch takes are skipped here, or they would be drawn twice. Those
            // without a library mesh, such as ropes, are skipped too.
            if (material.IsTransparent != transparent || StaticBatch.Takes(renderer) || _meshes.Of(renderer) is not { } mesh) continue;
            var pose = renderer.Transform.LocalToWorld;
            if (!MeshBounds.InView(_planes, mesh.Bounds, pose)) continue;
            // Scales the body's weight to the 0..1 that the shader expects; other renderers have
            // no blend shape.
            var blend = renderer is SkinnedMeshRenderer body
                ? body.GetBlendShapeWeight(SkinnedMeshRenderer.BellyBlendShape) / SkinnedMeshRenderer.MaxBlendShapeWeight
                : 0f;
            // The outline goes first because it overwrites the uniforms that SetObject then sets
            // for the shape itself.
            if (renderer.OutlineColor is { } edge) DrawOutline(mesh.Mesh, renderer, blend, edge);
            _shader.SetObject(blend, material.EmissionColor, tinted: renderer is ShapeGroupRenderer);
            Draw(mesh.Mesh, material.Color, material.MainTexture, pose);
        }
        if (transparent) Rlgl.EnableDepthMask();
    }

    /// <summary>The shape grown a little and drawn inside out behind it: only its rim shows round the shape.</summary>
    private void DrawOutline(Mesh mesh, Renderer renderer, float blend, Engine.Color edge)
    {
        _shader.SetOutline(blend, renderer.OutlineWidth, edge);
        // With front faces culled, only the far side of the grown shell remains, which the shape
        // covers except at its rim.
        Rlgl.SetCullFace(FrontFaces);
        Draw(mesh, Engine.Color.White, null, renderer.Transform.LocalToWorld);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(BackFaces);
    }

    private const int FrontFaces = 0;
    private const int BackFaces = 1;

    public unsafe void Dispose()
    {
        _batch.Dispose();
        // Frees only the map array allocated with the material; the shader belongs to LitShader.
        Raylib.MemFree(_material.Maps);
    }

    private void DrawBatch(RenderWorld rendering)
    {
        _batch.Update(rendering.Renderers, _meshes);
        // White and untextured, so the colours come from the merged vertices.
        _shader.SetObject(0f, Engine.Color.Black, tinted: true);
        SetLook(Engine.Color.White, null);
        _batch.Draw(_material);
    }

    private void Draw(Mesh mesh, Engine.Color color, Texture? texture, Matrix4x4 pose)
    {
        SetLook(color, texture);
        Raylib.DrawMesh(mesh, _material, pose.ToRaylib());
    }

    private unsafe void SetLook(Engine.Color color, Texture? texture)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color.ToRaylib();
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(texture);
    }
}
