namespace Engine;

/// <summary>How a surface looks: a colour (its alpha below 1 makes it see-through), a main texture and a glow.</summary>
public sealed class Material : IColored
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplied with <see cref="Color"/>; none means plain colour.</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>Light the surface gives off by itself, added after lighting.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    public bool IsTransparent => Color.A < 0.999f;

    public Material Clone() => (Material)MemberwiseClone();
}
