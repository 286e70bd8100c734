namespace Engine;

/// <summary>
/// Textures a material of this object's renderers takes up only during play (a face that comes with a mood):
/// the window makes them ready with the rest of the scene rather than on their first showing, and they go
/// with the object.
/// </summary>
public sealed class LaterTextures : Component
{
    public IReadOnlyList<Texture> Textures { get; set; } = [];
}
