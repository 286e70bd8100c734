using System.Numerics;

namespace Engine;

/// <summary>
/// A flat picture in the plane of its object (x right, y up), unlit and blended over the world. Sprites
/// draw after the meshes, lowest <see cref="SortingOrder"/> first.
/// </summary>
public sealed class SpriteRenderer : Renderer, IColored
{
    /// <summary>The picture; none draws a plain quad in the colour.</summary>
    public Texture? Sprite { get; set; }

    /// <summary>Width and height in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The game's grouping of its sprites; drawing follows the order only.</summary>
    public string SortingLayerName { get; set; } = "Default";
    public int SortingOrder { get; set; }

    public Color Color
    {
        get => Material.Color;
        set => Material.Color = value;
    }
}
