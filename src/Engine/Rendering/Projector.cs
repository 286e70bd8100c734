namespace Engine;

/// <summary>
/// A blob shadow: projected straight along the transform's forward axis onto the ground
/// (<see cref="RenderWorld.GroundHeight"/>) when the ground lies between the clip planes. The material's
/// colour tints it (its alpha is the darkness); its main texture, if any, replaces the soft round blob.
/// </summary>
public sealed class Projector : Component
{
    /// <summary>Half the width of the shadow, in world units.</summary>
    public float OrthographicSize { get; set; } = 0.5f;

    public float NearClipPlane { get; set; } = 0.1f;
    public float FarClipPlane { get; set; } = 10f;
    public Material Material { get; set; } = new() { Color = new Color(0.12f, 0.08f, 0.16f, 0.6f) };

    protected internal override void OnEnable() => World.Rendering.Add(this);
    protected internal override void OnDisable() => World.Rendering.Remove(this);
    protected internal override void OnCopied() => Material = Material.Clone();
}
