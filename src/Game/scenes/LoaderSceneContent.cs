using System.Numerics;
using Engine;

namespace Scenes;

/// <summary>The designer values of the loader scene: its look and the fade-out.</summary>
public sealed class LoaderSceneContent : IContentChecked
{
    public const string File = "scenes/loader.json";

    public required CurveData FadeOut { get; init; }
    public Color Background { get; init; } = Color.Black;
    public Color GaugeBack { get; init; } = Color.Gray;
    public Color GaugeFill { get; init; } = Color.White;
    public Color Spinner { get; init; } = Color.White;

    /// <summary>Width and height of the gauge in canvas units (a 1080 x 1920 reference screen).</summary>
    public float[] GaugeSize { get; init; } = [720f, 56f];

    public Vector2 GaugeSizeVector => new(GaugeSize[0], GaugeSize[1]);

    public void Check(string file)
    {
        FadeOut.Check(file, "fadeOut.keys");
        if (GaugeSize is not [> 0f, > 0f]) throw new ContentException(file, "gaugeSize", "a width and a height above 0");
    }
}
