using Engine;

namespace Core;

/// <summary>Visibility culling of world things by bounding spheres.</summary>
public sealed class CullingManager : Component
{
    public const int nbMaxCullSphereDefault = 1500;

    private CoreGameManager? _game;
    private int _nbMaxSpheres;

    public void Init(CoreGameManager game_, int nbMaxSpheres_)
    {
        _game = game_;
        _nbMaxSpheres = nbMaxSpheres_ > 0 ? nbMaxSpheres_ : nbMaxCullSphereDefault;
    }

    public void UpdateCullingGroup() { }
}
