using System.Numerics;

namespace Engine;

/// <summary>Light from far away along the transform's forward axis, with a sky and a ground fill.</summary>
public sealed class DirectionalLight : Component
{
    public static readonly Color DefaultColor = new(1f, 0.95f, 0.86f);
    public static readonly Color DefaultSkyColor = new(0.37f, 0.41f, 0.5f);
    public static readonly Color DefaultGroundColor = new(0.23f, 0.2f, 0.19f);

    /// <summary>The way the light travels when a scene has no light of its own.</summary>
    public static readonly Vector3 DefaultDirection = Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));

    public Color Color { get; set; } = DefaultColor;
    public const float DefaultIntensity = 0.72f;

    public float Intensity { get; set; } = DefaultIntensity;

    /// <summary>Fill light on surfaces facing up.</summary>
    public Color SkyColor { get; set; } = DefaultSkyColor;

    /// <summary>Fill light on surfaces facing down.</summary>
    public Color GroundColor { get; set; } = DefaultGroundColor;

    protected internal override void OnEnable() => World.Rendering.Add(this);
    protected internal override void OnDisable() => World.Rendering.Remove(this);
}
