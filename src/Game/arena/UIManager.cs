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
}
