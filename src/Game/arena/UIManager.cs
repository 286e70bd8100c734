using Core;
using Engine;

namespace CustomGame;

/// <summary>The arena HUD.</summary>
public sealed class UIManager : BaseUIManager
{
    public GameObject? _feverIndicationText;

    public void ShowFeverText(bool show) => _feverIndicationText?.SetActive(show);

    /// <summary>
    /// Until the start screen has a play button, a press on it starts play; the same press then
    /// reaches the player's character, so one press both starts the level and walks.
    /// </summary>
    public void PlayOnPress()
    {
        if (!_game.UIManager.IsShowingStartScreen || !World.Input.PointerPressed) return;
        _game.UIManager.OnClickPlay_TitleScreen();
        _game.OnRealGameStarts();
    }
}
