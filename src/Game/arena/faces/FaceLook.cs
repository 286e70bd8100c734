using Engine;

/// <summary>The colours and size of the painted faces; the skin is white so that each character's colour tints it.</summary>
public sealed class FaceLook
{
    public required int TextureSize { get; init; }
    public required Color Skin { get; init; }
    public required Color Eye { get; init; }
    public required Color Cheek { get; init; }
    public required Color Mouth { get; init; }
    public required Color Tongue { get; init; }

    internal void Check(string file, string field)
    {
        if (TextureSize is < 32 or > 1024) throw new ContentException(file, $"{field}.textureSize", $"is {TextureSize}; between 32 and 1024");
    }
}
