namespace Core;

public enum AssetType
{
    None = 0,
    Material = 1,
    Texture2D = 2,
    GameObject = 3,
    Audioclip = 4,
    AnimationClip = 5,
    Mesh = 6,
    Font = 7,
    Shader = 8,
    TextAsset = 9,
    Json = 10,
    Curve = 11,
    Particles = 12,
    Scene = 13,
    Cubemap = 14,
    Sprite = 15,
    Video = 16,
    Folder = 17,
    Other = 18,
}

/// <summary>Where <see cref="AssetPathLink"/> gets its resources: the presentation layer loads pictures, clips and materials by path.</summary>
public interface IResourceLoader
{
    object? Load(string path, AssetType type);

    void Release(object resource);

    void UnloadUnused();
}
