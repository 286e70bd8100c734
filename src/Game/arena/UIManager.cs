using Core;
using Engine;

namespace CustomGame;

/// <summary>The arena HUD: countdown, level timer, fever text and the first level's hint.</summary>
public sealed partial class UIManager : BaseUIManager
{
    public GameObject? _feverIndicationText;
    public GameObject _firstLevelTutoObj = null!;

    public void ShowFeverText(bool show) => _feverIndicationText?.SetActive(show);

    public void ShowFirstLevelTuto(bool show) => _firstLevelTutoObj.SetActive(show);

    /// <summary>Closing the end screen plays the next level (the same one after a failure).</summary>
    public override void HideDeathScreen()
    {
        base.HideDeathScreen();
        _game.OnNewGame();
    }

    /// <summary>
    /// Until the start and end screens have buttons, a press on the start screen starts play and a press
    /// on the end screen closes it; the press that starts play also reaches the player's character, so one
    /// press both starts the level and walks.
    /// </summary>
    public void PlayOnPress()
    {
        if (!World.Input.PointerPressed) return;
        if (_game.UIManager.IsShowingStartScreen)
        {
            _game.UIManager.OnClickPlay_TitleScreen();
            _game.OnRealGameStarts();
        }
        else if (_game.UIManager.IsShowingDeathScreen)
        {
            _game.UIManager.HideDeathScreen();
        }
    }
}
