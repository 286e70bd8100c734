using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The shader of the world: soft wrapped diffuse light from the sun, a sky-to-ground fill, a small
/// highlight and rim, emission, the belly blend shape applied on the card, and the per-vertex colours of
/// merged shape groups. It comes in two builds: one that reads its material's texture, and one for plain
/// colours that never samples, since on a software renderer the read costs as much as the light.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// The tangent holds the blend offset and the colour the blended normal packed into 0..1, so a
    /// channel of 0.75 unpacks to 0.5. In a shape group the colour is a tint instead, so
    /// blendWeight must be 0 there, or tints would be read as normals. The outline push happens
    /// before matModel, so the object's scale also scales the outline's width.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform float blendWeight;
        uniform float tinted;
        uniform float outline;
        out vec3 fragPosition;
        out vec4 fragTint;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            vec3 position = vertexPosition + vertexTangent.xyz * blendWeight;
            vec3 normal = mix(vertexNormal, vertexColor.xyz * 2.0 - 1.0, blendWeight);
            position += normalize(normal) * outline;
            fragPosition = vec3(matModel * vec4(position, 1.0));
            fragTexCoord = vertexTexCoord;
            fragTint = mix(vec4(1.0), vertexColor, tinted);
            fragNormal = vec3(matNormal * vec4(normal, 0.0));
            gl_Position = mvp * vec4(position, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragTint;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform vec3 emission;
        uniform vec3 viewPosition;
        uniform float solid;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = ALBEDO * colDiffuse * fragTint;
            vec3 n = normalize(fragNormal);
            vec3 toLight = -normalize(lightDirection);
            float facing = dot(n, toLight);
            float diffuse = max((facing + 0.3) / 1.3, 0.0);
            vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
            vec3 toEye = normalize(viewPosition - fragPosition);
            // Whole powers by multiplying: a general power is a logarithm and an exponential per pixel.
            float h = max(dot(n, normalize(toLight + toEye)), 0.0);
            float h4 = h * h * h * h;
            float h16 = h4 * h4 * h4 * h4;
            float highlight = h16 * h16 * h16 * 0.22 * step(0.0, facing);
            float edge = 1.0 - max(dot(n, toEye), 0.0);
            float rim = edge * edge * edge * 0.12;
            vec3 lit = albedo.rgb * (ambient + lightColor * diffuse) + lightColor * highlight + skyColor * rim + emission;
            finalColor = vec4(mix(lit, emission, solid), mix(albedo.a, 1.0, solid));
        }
        """;

    /// <summary>
    /// Uniform locations, looked up once by name in the constructor. A uniform renamed in the GLSL
    /// must be renamed there too, since an unmatched name gives only location -1, not an exception.
    /// </summary>
    private readonly int _blendWeight;
    private readonly int _tinted;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _skyColor;
    private readonly int _groundColor;
    private readonly int _emission;
    private readonly int _viewPosition;
    private readonly int _outline;
    private readonly int _solid;

    private Raylib_cs.Material _material;

    public LitShader(bool textured)
    {
        Textured = textured;
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource.Replace("ALBEDO", textured ? "texture(texture0, fragTexCoord)" : "vec4(1.0)"));
        _blendWeight = Raylib.GetShaderLocation(Shader, "blendWeight");
        _tinted = Raylib.GetShaderLocation(Shader, "tinted");
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _skyColor = Raylib.GetShaderLocation(Shader, "skyColor");
        _groundColor = Raylib.GetShaderLocation(Shader, "groundColor");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _outline = Raylib.GetShaderLocation(Shader, "outline");
        _solid = Raylib.GetShaderLocation(Shader, "solid");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Shader;
    }

    /// <summary>
    /// Owned here; the passes put this handle in their materials but leave unloading to Dispose.
    /// </summary>
    public Shader Shader { get; }

    /// <summary>Whether this build reads the material's texture.</summary>
    public bool Textured { get; }

    /// <summary>Once per frame: the sun (a soft default when the scene has none) and the eye.</summary>
    public void SetFrame(DirectionalLight? sun, Vector3 eye)
    {
        // The direction in which the light travels; the fragment shader negates it to get the way
        // to the sun.
        Set(_lightDirection, sun?.Transform.Forward ?? DirectionalLight.DefaultDirection);
        // Intensity is multiplied in here, so the uniform may exceed 1: a channel of 0.8 at
        // intensity 2 sends 1.6.
        Set(_lightColor, sun is null ? Rgb(DirectionalLight.DefaultColor) * DirectionalLight.DefaultIntensity : Rgb(sun.Color) * sun.Intensity);
        Set(_skyColor, Rgb(sun?.SkyColor ?? DirectionalLight.DefaultSkyColor));
        Set(_groundColor, Rgb(sun?.GroundColor ?? DirectionalLight.DefaultGroundColor));
        Set(_viewPosition, eye);
    }

    /// <summary>Before each draw: the blend weight in 0..1, the glow, and whether the mesh's colours are its vertices' own (a shape group).</summary>
    public void SetObject(float blendWeight, Engine.Color emission, bool tinted = false)
    {
        Raylib.SetShaderValue(Shader, _blendWeight, blendWeight, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _tinted, tinted ? 1f : 0f, ShaderUniformDataType.Float);
        Set(_emission, Rgb(emission));
        // Clears what an earlier SetOutline left behind; otherwise the shape itself would be drawn
        // swollen and in a flat colour.
        Raylib.SetShaderValue(Shader, _outline, 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _solid, 0f, ShaderUniformDataType.Float);
    }

    /// <summary>Before drawing a batch: no blend shape or glow, every colour its vertices' own.</summary>
    public void SetVertexColours()
    {
        SetObject(0f, Engine.Color.Black, tinted: true);
        SetLook(Raylib_cs.Color.White, TextureCache.White);
    }

    /// <summary>Before drawing a shape's edge: its vertices pushed out by <paramref name="width"/>, in one flat colour.</summary>
    public void SetOutline(float blendWeight, float width, Engine.Color color)
    {
        // The same weight as the shape's own draw, so that the edge follows the blended surface.
        Raylib.SetShaderValue(Shader, _blendWeight, blendWeight, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _tinted, 0f, ShaderUniformDataType.Float);
        // The edge colour travels as emission, the only colour left once solid is 1.
        Set(_emission, Rgb(color));
        Raylib.SetShaderValue(Shader, _outline, width, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _solid, 1f, ShaderUniformDataType.Float);
    }

    /// <summary>Draws <paramref name="mesh"/> placed by <paramref name="pose"/> (the window library's form) in the colour and texture set by <see cref="SetLook"/>.</summary>
    public void Draw(Mesh mesh, Matrix4x4 pose) => Raylib.DrawMesh(mesh, _material, pose);

    /// <summary>The colour that multiplies every pixel and, in the textured build, the texture read.</summary>
    public unsafe void SetLook(Raylib_cs.Color color, Texture2D texture)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
    }

    public unsafe void Dispose()
    {
        Raylib.UnloadShader(Shader);
        Raylib.MemFree(_material.Maps);
    }

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    private static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);
}
