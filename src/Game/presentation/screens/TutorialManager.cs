using Engine;

namespace Core;

/// <summary>Tracks whether the tutorial pop-up is up; while it is, the hub is paused without freezing time.</summary>
public sealed class TutorialManager : Component
{
    private CoreGameManager _game = null!;

    public bool IsShowingTutorialPopup { get; private set; }

    public void Init(CoreGameManager game_) => _game = game_;

    public void ShowTutoPopup()
    {
        IsShowingTutorialPopup = true;
        _game.TogglePause(true, false);
    }

    public void OnHideCurrentTutoPopup() => IsShowingTutorialPopup = false;
}
