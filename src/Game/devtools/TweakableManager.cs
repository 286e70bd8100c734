using Engine;

namespace Core;

/// <summary>Live-tunable fields of running components.</summary>
public sealed class TweakableManager : Component
{
    private CoreGameManager? _game;

    public void Init(CoreGameManager game_) => _game = game_;
}
