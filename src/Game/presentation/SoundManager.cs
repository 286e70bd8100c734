using Engine;

namespace Core;

/// <summary>The sound service.</summary>
public sealed class SoundManager : Component
{
    private CoreGameManager? _game;

    public void Init(CoreGameManager game_) => _game = game_;

    public void DoUpdate() { }
}
