using System.Numerics;
using Desktop.Ui;
using Engine;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// One frame of the window: the world through the main camera (lit meshes and ropes, blob shadows, see-through
/// meshes, sprites, particles, then world texts), then the screen layers in the order they were added, then an
/// optional capture to a PNG. Every pass and layer first gathers what it will draw and where, so that over a
/// window kept from the frame before only what changed is wiped and drawn again. The frame goes to the renderer
/// whole at its end: on a software renderer each handing over wakes all of its threads, which cost more than
/// drawing part of the frame early saved.
/// </summary>
internal sealed class SceneDrawer : IFrameDrawer, IDisposable
{
    private readonly WorldShaders _shaders = new();
    private readonly MeshLibrary _meshes;
    private readonly TextureCache _textures = new();
    private readonly RendererPass _renderers;
    private readonly RopePass _ropes;
    private readonly ShadowPass _shadows;
    private readonly ParticlePass _particles;
    private readonly SpritePass _sprites;
    private readonly WorldTextPass _texts;
    private readonly Texture _dot = SoftDot.Create();
    private readonly ScreenDamage _damage = new();
    private readonly KeptWindow? _kept;
    private readonly StencilMask _mask = new();
    private readonly List<(int X, int Y, int Width, int Height)> _redrawn = new(256);

    /// <param name="shapes">The built-in shapes, made while the window opened.</param>
    /// <param name="stillLayer">Whether what never moves is drawn once into a picture copied into each frame: worth it on a software renderer, impossible in a multisampled window.</param>
    /// <param name="restoreChanged">Whether, in a window that keeps its last frame, only what was drawn over the picture then is wiped, rather than all of it copied.</param>
    public SceneDrawer(UiFont font, BuiltInShapes shapes, bool stillLayer, bool restoreChanged)
    {
        _meshes = new MeshLibrary(shapes);
        _kept = restoreChanged ? new KeptWindow() : null;
        _renderers = new RendererPass(_shaders, _meshes, _textures, Counts, _damage, stillLayer);
        _ropes = new RopePass(_shaders, Counts, _damage);
        _shadows = new ShadowPass(_textures, _dot, Counts, _damage);
        _particles = new ParticlePass(_textures, _dot, Counts, _damage);
        _sprites = new SpritePass(_textures, Counts, _damage);
        _texts = new WorldTextPass(font, Counts, _damage);
    }

    public List<IScreenLayer> Layers { get; } = [];

    /// <summary>What the world took to draw in the last frame.</summary>
    public DrawCounts Counts { get; } = new();

    /// <summary>When set, the next frame is also saved to this PNG file.</summary>
    public string? CaptureFile { get; set; }

    public void Draw(World world)
    {
        Raylib.BeginDrawing();
        Counts.Clear();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        _kept?.BeginFrame();
        _damage.BeginFrame(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var camera = world.Rendering.MainCamera;
        var overKept = _renderers.BeginFrame(world.Rendering, camera, _kept?.IsKept == true);
        if (camera is not null) Place(world.Rendering, camera);
        var placed = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Layers.Count; i++) Layers[i].Prepare(world, _damage);
        var layersPrepared = GC.GetAllocatedBytesForCurrentThread();
        _damage.Plan(inPart: _mask.IsAvailable);
        if (!overKept) Raylib.ClearBackground((camera?.BackgroundColor ?? Engine.Color.Black).ToRaylib());
        if (camera is not null)
        {
            DrawWorld(world.Rendering, camera);
            _texts.Draw();
        }
        var worldDrawn = GC.GetAllocatedBytesForCurrentThread();
        Counts.WorldAllocated = placed - allocated + worldDrawn - layersPrepared;
        DrawLayers(whole: !_renderers.WipedInPart || !_mask.IsAvailable);
        Counts.LayersAllocated = layersPrepared - placed + GC.GetAllocatedBytesForCurrentThread() - worldDrawn;
        if (CaptureFile is { } file)
        {
            Screenshot.Save(file);
            CaptureFile = null;
        }
        // After the capture: a screenshot shows the frame, not the marker.
        _kept?.EndFrame(_damage);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Makes every mesh and texture the open scenes' renderers, shadows and particles will draw, shown or hidden
    /// (the food kinds' templates, the wardrobe's hats, the levels not yet played), and the textures named to be
    /// shown later (<see cref="LaterTextures"/>), so that no frame of play makes one: each costs its making and its upload's stall.
    /// A sample world text is drawn too, for the same reason.
    /// </summary>
    public void Prepare(World world)
    {
        _textures.Get(_dot);
        _texts.Prepare();
        foreach (var scene in world.Scenes.OpenScenes)
        {
            foreach (var renderer in scene.FindAll<Renderer>())
            {
                _meshes.Of(renderer);
                _textures.Get(renderer.Material.MainTexture);
                if (renderer is SpriteRenderer { Sprite: { } sprite }) _textures.Get(sprite);
                if (renderer is RopeRenderer rope) _ropes.Prepare(rope);
            }
            foreach (var projector in scene.FindAll<Projector>()) _textures.Get(projector.Material.MainTexture);
            foreach (var later in scene.FindAll<LaterTextures>())
                foreach (var texture in later.Textures) _textures.Get(texture);
        }
    }

    public void Dispose()
    {
        _renderers.Dispose();
        _ropes.Dispose();
        _texts.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
        _shaders.Dispose();
    }

    /// <summary>
    /// The screen layers over the world: whole, or where the frame wiped only parts of the window, only in the
    /// wiped parts they cover; elsewhere the window still shows them as drawn in the frame before.
    /// </summary>
    private void DrawLayers(bool whole)
    {
        var parts = whole ? -1 : _damage.RedrawRectangles(_redrawn);
        if (parts == 0) return;
        if (parts > 0) _mask.Begin(_redrawn, Raylib.GetRenderHeight());
        for (var i = 0; i < Layers.Count; i++) Layers[i].Draw(onlyRedrawn: parts > 0);
        if (parts > 0) _mask.End();
    }

    /// <summary>Every world pass finds what it will draw and marks where, so all of the frame's marks are known before anything is drawn.</summary>
    private void Place(RenderWorld rendering, Engine.Camera camera)
    {
        _texts.Place(rendering, camera);
        _renderers.Place(rendering, camera);
        _ropes.Place(rendering, camera);
        _shadows.Place(rendering, camera);
        _sprites.Place(rendering, camera);
        _particles.Place(rendering, camera);
    }

    private void DrawWorld(RenderWorld rendering, Engine.Camera camera)
    {
        // Viewport pixels count from the bottom-left, as the camera's do.
        var pixels = camera.PixelRect;
        Rlgl.Viewport((int)pixels.X, (int)pixels.Y, (int)pixels.Width, (int)pixels.Height);
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(camera.ProjectionMatrix.ToRaylib());
        Rlgl.SetMatrixModelView(camera.WorldToCameraMatrix.ToRaylib());
        _shaders.SetFrame(rendering.Sun, camera.Transform.Position);
        _renderers.DrawOpaque(rendering, camera);
        _ropes.Draw();
        _shadows.Draw();
        _renderers.DrawSeeThrough();
        _sprites.Draw();
        _particles.Draw();
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }
}
