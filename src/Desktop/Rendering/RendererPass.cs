using Engine;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Draws the mesh renderers and bodies with the lit shader, each with its own colour and texture.</summary>
internal sealed class RendererPass : IDisposable
{
    private readonly LitShader _shader;
    private readonly MeshLibrary _meshes;
    private readonly TextureCache _textures;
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
    public unsafe void Draw(RenderWorld rendering, bool transparent)
    {
        if (transparent) Rlgl.DisableDepthMask();
        var renderers = rendering.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var material = renderer.Material;
            if (material.IsTransparent != transparent) continue;
            Mesh mesh;
            var blend = 0f;
            var tinted = false;
            switch (renderer)
            {
                case SkinnedMeshRenderer body:
                    mesh = _meshes.Body;
                    blend = body.GetBlendShapeWeight(SkinnedMeshRenderer.BellyBlendShape) / SkinnedMeshRenderer.MaxBlendShapeWeight;
                    break;
                case MeshRenderer shape:
                    mesh = _meshes[shape.Mesh];
                    break;
                case ShapeGroupRenderer group:
                    mesh = _meshes.Group(group.Parts);
                    tinted = true;
                    break;
                default:
                    continue;
            }
            if (renderer.OutlineColor is { } edge) DrawOutline(mesh, renderer, blend, edge);
            _shader.SetObject(blend, material.EmissionColor, tinted);
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = material.Color.ToRaylib();
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(material.MainTexture);
            Raylib.DrawMesh(mesh, _material, renderer.Transform.LocalToWorld.ToRaylib());
        }
        if (transparent) Rlgl.EnableDepthMask();
    }

    /// <summary>The shape grown a little and drawn inside out behind it: only its rim shows round the shape.</summary>
    private unsafe void DrawOutline(Mesh mesh, Renderer renderer, float blend, Engine.Color edge)
    {
        _shader.SetOutline(blend, renderer.OutlineWidth, edge);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(null);
        Rlgl.SetCullFace(FrontFaces);
        Raylib.DrawMesh(mesh, _material, renderer.Transform.LocalToWorld.ToRaylib());
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(BackFaces);
    }

    private const int FrontFaces = 0;
    private const int BackFaces = 1;

    public unsafe void Dispose() => Raylib.MemFree(_material.Maps);
}
