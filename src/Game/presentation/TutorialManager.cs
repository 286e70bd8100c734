using Engine;

namespace Core;

/// <summary>Tracks whether the tutorial pop-up is up.</summary>
public sealed class TutorialManager : Component
{
    private CoreGameManager? _game;

    public bool IsShowingTutorialPopup { get; private set; }

    public void Init(CoreGameManager game_) => _game = game_;
}
