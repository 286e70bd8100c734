using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// What never moves (ground, floor, rims, tables) drawn once into an offscreen picture with its depth, and
/// copied into each frame, pixel for pixel, depth and all, before the moving things are drawn over it and
/// among it. It is drawn again only when what it holds changes or the camera has moved it by more than a
/// tenth of a pixel: on a software renderer the copy costs a fraction of lighting the arena's thousands of
/// triangles and its floor again. A multisampled window keeps drawing them each frame: the offscreen picture
/// has no samples to copy.
/// </summary>
internal sealed unsafe class StillLayer : IDisposable
{
    /// <summary>How far, in pixels, the camera may have moved the picture before it is drawn again.</summary>
    public const float Drift = 0.1f;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        void main()
        {
            gl_Position = vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    // Each pixel read where it was drawn, so the copy is exact; its depth too, so the moving things hide behind the rim as before.
    private const string FragmentSource = """
        #version 330
        uniform sampler2D texture0;
        uniform sampler2D depthTexture;
        uniform vec2 origin;
        out vec4 finalColor;
        void main()
        {
            ivec2 at = ivec2(gl_FragCoord.xy - origin);
            finalColor = texelFetch(texture0, at, 0);
            gl_FragDepth = texelFetch(depthTexture, at, 0).r;
        }
        """;

    private const uint Always = 0x0207;
    private const uint DepthFunction = 0x0B74;

    private readonly delegate* unmanaged<uint, void> _depthFunction = (delegate* unmanaged<uint, void>)GlEntry.Find("glDepthFunc");
    private readonly delegate* unmanaged<uint, int*, void> _getInteger = (delegate* unmanaged<uint, int*, void>)GlEntry.Find("glGetIntegerv");
    private readonly Shader _copy;
    private readonly int _depthLocation;
    private readonly int _originLocation;
    private uint _framebuffer;
    private Texture2D _color;
    private Texture2D _depth;
    private Matrix4x4 _drawnFrom;
    private int? _drawnSignature;

    public StillLayer()
    {
        _copy = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _depthLocation = Raylib.GetShaderLocation(_copy, "depthTexture");
        _originLocation = Raylib.GetShaderLocation(_copy, "origin");
    }

    /// <summary>
    /// Whether the picture must be drawn again for a view of <paramref name="width"/> x <paramref name="height"/>
    /// pixels through <paramref name="viewProjection"/>, holding what <paramref name="signature"/> sums up and
    /// lying within <paramref name="bounds"/>.
    /// </summary>
    public bool IsStale(Matrix4x4 viewProjection, int width, int height, int signature, Engine.BoundingSphere bounds) =>
        _framebuffer == 0 || _color.Width != width || _color.Height != height || signature != _drawnSignature
        || Moved(_drawnFrom, viewProjection, bounds, width, height) > Drift;

    /// <summary>Starts drawing the picture anew: what is drawn until <see cref="EndRedraw"/> goes into it, on <paramref name="background"/>.</summary>
    public void BeginRedraw(Matrix4x4 viewProjection, int width, int height, int signature, Raylib_cs.Color background)
    {
        Rlgl.DrawRenderBatchActive();
        if (_color.Width != width || _color.Height != height) Create(width, height);
        _drawnFrom = viewProjection;
        _drawnSignature = signature;
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.ClearColor(background.R, background.G, background.B, background.A);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Back to the window, whose view starts at (<paramref name="x"/>, <paramref name="y"/>) pixels from its bottom-left.</summary>
    public void EndRedraw(int x, int y)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(x, y, _color.Width, _color.Height);
    }

    /// <summary>
    /// The picture and its depth into the window's view, which starts at (<paramref name="x"/>, <paramref name="y"/>):
    /// all of it, or only the <paramref name="parts"/> (view pixels from its bottom-left) over what the window kept
    /// of the frame before, where what was drawn over them is wiped and the rest is the picture already.
    /// </summary>
    public void Copy(int x, int y, List<(int X, int Y, int Width, int Height)>? parts)
    {
        Rlgl.DrawRenderBatchActive();
        // Over a kept window the picture goes in whatever was drawn there before, nearer or not.
        var test = 0;
        if (_depthFunction != null)
        {
            _getInteger(DepthFunction, &test);
            _depthFunction(Always);
        }
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(_copy);
        Raylib.SetShaderValue(_copy, _originLocation, new Vector2(x, y), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValueTexture(_copy, _depthLocation, _depth);
        Rlgl.SetTexture(_color.Id);
        Rlgl.CheckRenderBatchLimit(4 * (parts?.Count ?? 1));
        Rlgl.Begin(DrawMode.Quads);
        if (parts is null) Quad(-1f, -1f, 1f, 1f);
        else
        {
            var (width, height) = (2f / _color.Width, 2f / _color.Height);
            foreach (var part in parts)
                Quad(part.X * width - 1f, part.Y * height - 1f, (part.X + part.Width) * width - 1f, (part.Y + part.Height) * height - 1f);
        }
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        if (_depthFunction != null) _depthFunction((uint)test);
    }

    private static void Quad(float left, float bottom, float right, float top)
    {
        Rlgl.Vertex3f(left, bottom, 0f);
        Rlgl.Vertex3f(right, bottom, 0f);
        Rlgl.Vertex3f(right, top, 0f);
        Rlgl.Vertex3f(left, top, 0f);
    }

    public void Dispose()
    {
        Unload();
        Raylib.UnloadShader(_copy);
    }

    /// <summary>
    /// How far in pixels a point of <paramref name="bounds"/> shows apart through the two views: none through the
    /// same view; else the most of the sphere's centre and its six extremes, endless when a point is behind either
    /// eye or the sphere holds no number.
    /// </summary>
    public static float Moved(Matrix4x4 from, Matrix4x4 to, Engine.BoundingSphere bounds, int width, int height)
    {
        // A lawn that reaches behind the eye shows just the same through a view that has not changed.
        if (from == to && float.IsFinite(bounds.Radius)) return 0f;
        var most = 0f;
        for (var i = 0; i < 7; i++)
        {
            var offset = i == 0 ? Vector3.Zero : (i % 2 == 0 ? 1f : -1f) * bounds.Radius * (i < 3 ? Vector3.UnitX : i < 5 ? Vector3.UnitY : Vector3.UnitZ);
            var point = new Vector4(bounds.Position + offset, 1f);
            var (a, b) = (Vector4.Transform(point, from), Vector4.Transform(point, to));
            if (a.W <= 0f || b.W <= 0f) return float.PositiveInfinity;
            var shift = (new Vector2(a.X, a.Y) / a.W - new Vector2(b.X, b.Y) / b.W) * new Vector2(width, height) * 0.5f;
            most = MathF.Max(most, shift.Length());
        }
        return float.IsFinite(most) ? most : float.PositiveInfinity;
    }

    private void Create(int width, int height)
    {
        Unload();
        _framebuffer = Rlgl.LoadFramebuffer();
        _color = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        _depth = new Texture2D { Id = Rlgl.LoadTextureDepth(width, height, false), Width = width, Height = height, Mipmaps = 1 };
        Rlgl.FramebufferAttach(_framebuffer, _color.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(_framebuffer, _depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(_framebuffer)) throw new InvalidOperationException("the renderer cannot draw the still layer offscreen");
    }

    private void Unload()
    {
        if (_framebuffer == 0) return;
        Rlgl.UnloadFramebuffer(_framebuffer);
        Rlgl.UnloadTexture(_color.Id);
        Rlgl.UnloadTexture(_depth.Id);
        (_framebuffer, _color, _depth) = (0, default, default);
    }
}
