using Engine;

namespace Core;

/// <summary>Hands out pooled visual effects.</summary>
public sealed class SpecialEffectManager : Component
{
    private CoreGameManager? _game;

    public static SpecialEffectManager? Instance { get; private set; }

    public void Init(CoreGameManager game_)
    {
        _game = game_;
        Instance = this;
    }
}
