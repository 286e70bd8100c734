using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Draws the mesh renderers and bodies with the lit shader, skipping those wholly outside the camera's view,
/// each at the level of detail its size on screen needs (see <see cref="DetailLevels"/>).
/// The plain ones (one colour, no texture) go in two batches: the still ones merged once, the moving ones
/// written each frame but for those at rest (see <see cref="RestingShapes"/>). The others each with their own
/// colour and texture, the opaque ones nearest first: a software renderer then skips the pixels of what lies
/// behind them (the ground under the floor, the floor under the characters) instead of lighting them to be
/// painted over.
/// </summary>
internal sealed class RendererPass : IDisposable
{
    private const int FrontFaces = 0;
    private const int BackFaces = 1;

    /// <summary>The most parts of the window restored one by one rather than copied whole.</summary>
    private const int MostParts = 1500;

    private readonly WorldShaders _shaders;
    private readonly MeshLibrary _meshes;
    private readonly TextureCache _textures;
    private readonly DrawCounts _counts;
    private readonly StaticBatch _batch = new();
    private readonly DynamicBatch _moving = new();
    private readonly Plane[] _planes = new Plane[Frustum.PlaneCount];
    private readonly NearestFirst _still = new();
    private readonly NearestFirst _others = new();
    private readonly List<(Renderer Renderer, LibraryMesh Mesh)> _seeThrough = new(64);
    private readonly RestingShapes _resting;
    private readonly StillLayer? _layer;
    private readonly ScreenDamage _damage;
    private readonly List<(int X, int Y, int Width, int Height)> _parts = new(MostParts);
    private bool _overKept;
    private bool _restorable;

    /// <summary>Whether this frame wiped only parts of the window kept from the frame before, rather than copying the still picture whole or clearing.</summary>
    public bool WipedInPart { get; private set; }

    /// <param name="stillLayer">Whether what never moves is drawn once into a picture copied into each frame (see <see cref="StillLayer"/>).</param>
    public RendererPass(WorldShaders shaders, MeshLibrary meshes, TextureCache textures, DrawCounts counts, ScreenDamage damage, bool stillLayer)
    {
        _layer = stillLayer ? new StillLayer() : null;
        _shaders = shaders;
        _meshes = meshes;
        _textures = textures;
        _counts = counts;
        _damage = damage;
        _resting = new RestingShapes(damage);
    }

    /// <summary>
    /// Before anything of the frame is drawn: whether the still things will be drawn from the still layer over
    /// all of the window, on what it kept of the frame before (<paramref name="windowKept"/>), so that only
    /// what was drawn over them then needs wiping and the window is not cleared.
    /// </summary>
    public bool BeginFrame(RenderWorld rendering, Engine.Camera? camera, bool windowKept)
    {
        _batch.Update(rendering.Renderers, _meshes);
        var overKept = windowKept && camera is not null && _layer is not null && _batch.Box is not null && CoversWindow(camera.PixelRect);
        // Only a frame drawn over the kept window and marking what it drew leaves a window the next can restore.
        _restorable = overKept && _overKept;
        _overKept = overKept;
        WipedInPart = false;
        return overKept;
    }

    /// <summary>
    /// Before the frame is drawn: which renderers show and at what detail, the moving plain ones written into
    /// their batch, and the window's cells marked where anything but the still things will be drawn.
    /// </summary>
    public void Place(RenderWorld rendering, Engine.Camera camera)
    {
        camera.CalculateFrustumPlanes(_planes);
        var renderers = rendering.Renderers;
        var eye = camera.Transform.Position;
        _moving.Clear();
        _seeThrough.Clear();
        _resting.BeginFrame(camera);
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (StaticBatch.Takes(renderer) || InView(renderer, out var placed) is not { } levels) continue;
            var mesh = levels.For(MeshBounds.PixelRadius(placed, camera));
            if (DynamicBatch.Takes(renderer))
            {
                _resting.Place(renderer, mesh, camera, _moving);
                continue;
            }
            // The still ones are in the still layer's picture; the others are drawn over it.
            if (!renderer.IsStatic || renderer.Material.IsTransparent) Mark(renderer, mesh, camera);
            if (renderer.Material.IsTransparent) _seeThrough.Add((renderer, mesh));
            else (renderer.IsStatic ? _still : _others).Add(renderer, mesh, placed, eye);
        }
        _resting.EndFrame();
    }

    /// <summary>Where the renderer's mesh shows, its outline round it.</summary>
    private void Mark(Renderer renderer, LibraryMesh mesh, Engine.Camera camera)
    {
        var grown = new Vector3(renderer.OutlineColor is null ? 0f : renderer.OutlineWidth);
        if (_damage.BoxOnScreen(camera, mesh.Box.Min - grown, mesh.Box.Max + grown, renderer.Transform.LocalToWorld, out var box)) _damage.Mark(box);
    }

    /// <summary>The opaque ones placed: the still ones through the still layer, then the moving batch and the rest nearest first.</summary>
    public void DrawOpaque(RenderWorld rendering, Engine.Camera camera)
    {
        _resting.Settle(_moving);
        // How far the view moved the picture is measured over the merged batch, which spans the arena; with
        // nothing merged the still things are drawn each frame.
        if (_layer is not null && _batch.Box is { } box) DrawThroughLayer(rendering, camera, new BoundingSphere((box.Min + box.Max) * 0.5f, Vector3.Distance(box.Min, box.Max) * 0.5f));
        else DrawStill();
        if (!WipedInPart) _resting.AddAll(_moving);
        _moving.Draw(PlainColours(), _counts);
        DrawInOrder(_others);
        _still.Clear();
    }

    /// <summary>The see-through ones placed, in the order they came, without writing depth.</summary>
    public void DrawSeeThrough()
    {
        Rlgl.DisableDepthMask();
        foreach (var (renderer, mesh) in _seeThrough) Draw(renderer, mesh);
        Rlgl.EnableDepthMask();
        _seeThrough.Clear();
    }

    /// <summary>The still things from the layer, drawn into it again first when they or the view changed.</summary>
    private void DrawThroughLayer(RenderWorld rendering, Engine.Camera camera, BoundingSphere bounds)
    {
        var view = camera.PixelRect;
        var (x, y, width, height) = ((int)view.X, (int)view.Y, (int)view.Width, (int)view.Height);
        var viewProjection = camera.WorldToCameraMatrix * camera.ProjectionMatrix;
        var signature = StillSignature(rendering, camera);
        if (_layer!.IsStale(viewProjection, width, height, signature, bounds))
        {
            _layer.BeginRedraw(viewProjection, width, height, signature, camera.BackgroundColor.ToRaylib());
            DrawStill();
            _layer.EndRedraw(x, y);
            _restorable = false;
        }
        // A restore of many small parts costs more than the whole copy: the renderer sets up each.
        var parts = _restorable ? _damage.RestoreRectangles(_parts, MostParts) : -1;
        _layer.Copy(x, y, parts >= 0 ? _parts : null);
        WipedInPart = parts >= 0;
        _counts.Add(2 * Math.Max(1, parts));
    }

    private void DrawStill()
    {
        _batch.Draw(PlainColours(), _counts);
        DrawInOrder(_still);
    }

    /// <summary>Each at the mesh it was placed and marked with.</summary>
    private void DrawInOrder(NearestFirst renderers)
    {
        renderers.Sort();
        for (var i = 0; i < renderers.Count; i++)
        {
            var (renderer, mesh) = renderers[i];
            Draw(renderer, mesh);
        }
        renderers.Clear();
    }

    /// <summary>What the still layer's picture depends on besides the view: the batch, the other still renderers' looks and places, the light and the backdrop.</summary>
    private int StillSignature(RenderWorld rendering, Engine.Camera camera)
    {
        var hash = new HashCode();
        hash.Add(_batch.Signature);
        for (var i = 0; i < _still.Count; i++)
        {
            var (renderer, _) = _still[i];
            hash.Add(RuntimeHelpers.GetHashCode(renderer));
            hash.Add(renderer.Transform.LocalToWorld);
            hash.Add(renderer.Material.Color);
            hash.Add(renderer.Material.EmissionColor);
            if (renderer.Material.MainTexture is { } texture) hash.Add((RuntimeHelpers.GetHashCode(texture), texture.Version));
        }
        if (rendering.Sun is { } sun) hash.Add((sun.Transform.Forward, sun.Color, sun.Intensity, sun.SkyColor, sun.GroundColor));
        hash.Add(camera.BackgroundColor);
        return hash.ToHashCode();
    }

    public void Dispose()
    {
        _batch.Dispose();
        _moving.Dispose();
        _layer?.Dispose();
    }

    private static bool CoversWindow(Rect view) =>
        view.X == 0f && view.Y == 0f && (int)view.Width == Raylib.GetRenderWidth() && (int)view.Height == Raylib.GetRenderHeight();

    /// <summary>The renderer's meshes when it has them and any of it may show, with its sphere in the world (grown by its outline).</summary>
    private DetailLevels? InView(Renderer renderer, out BoundingSphere placed)
    {
        placed = default;
        if (_meshes.Of(renderer) is not { } levels) return null;
        var bounds = renderer.OutlineColor is null ? levels.Finest.Bounds : new BoundingSphere(levels.Finest.Bounds.Position, levels.Finest.Bounds.Radius + renderer.OutlineWidth);
        placed = MeshBounds.Placed(bounds, renderer.Transform.LocalToWorld);
        return Frustum.Intersects(_planes, placed.Position, placed.Radius) ? levels : null;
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

    private LitShader PlainColours()
    {
        _shaders.Plain.SetVertexColours();
        return _shaders.Plain;
    }
}
