namespace Engine;

/// <summary>Draws a rope as a smooth tube through its particles, each as thick as its radius.</summary>
public sealed class RopeRenderer : Renderer
{
    /// <summary>The rope drawn; the one on the same object when left empty.</summary>
    public Rope? Rope { get; set; }

    /// <summary>Corners of the tube's cross-section.</summary>
    public int Sides { get; set; } = 8;

    protected internal override void Awake() => Rope ??= GetComponent<Rope>();
}
