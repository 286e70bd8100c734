using System.Numerics;
using Engine;

namespace Desktop.Rendering;

/// <summary>The two builds of the world's shader, and which one a material takes.</summary>
internal sealed class WorldShaders : IDisposable
{
    public LitShader Plain { get; } = new(textured: false);
    public LitShader Textured { get; } = new(textured: true);

    public LitShader For(Texture? texture) => texture is null ? Plain : Textured;

    /// <summary>Once per frame: the sun and the eye, for both builds.</summary>
    public void SetFrame(DirectionalLight? sun, Vector3 eye)
    {
        Plain.SetFrame(sun, eye);
        Textured.SetFrame(sun, eye);
    }

    public void Dispose()
    {
        Plain.Dispose();
        Textured.Dispose();
    }
}
