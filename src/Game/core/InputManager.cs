using Engine;

namespace Core;

/// <summary>Pointer and touch input for the game.</summary>
public sealed class InputManager : Component
{
    private CoreGameManager? _game;

    public void Init(CoreGameManager game_) => _game = game_;

    public void DoUpdate() { }

    public void DoUpdateAfterAll() { }
}
