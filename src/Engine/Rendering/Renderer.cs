namespace Engine;

/// <summary>Something the window draws at its object's transform with its own material.</summary>
public abstract class Renderer : Component
{
    public Material Material { get; set; } = new();

    /// <summary>A solid edge round the drawn shape, in this colour; none when null.</summary>
    public Color? OutlineColor { get; set; }

    /// <summary>How far the edge stands out of the shape, in the object's own units.</summary>
    public float OutlineWidth { get; set; } = 0.08f;

    /// <summary>
    /// Stands still while it shows (a table, the floor): the window may merge it with others into one mesh,
    /// remade when such a renderer shows, hides, moves or changes colour.
    /// </summary>
    public bool IsStatic { get; set; }

    protected internal override void OnEnable() => World.Rendering.Add(this);
    protected internal override void OnDisable() => World.Rendering.Remove(this);

    // A copy of a template gets its own material, so that changing one character's face leaves the others alone.
    protected internal override void OnCopied() => Material = Material.Clone();
}
