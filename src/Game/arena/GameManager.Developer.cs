using System.Globalization;

namespace CustomGame;

/// <summary>What the developer tools change in the level flow.</summary>
public sealed partial class GameManager
{
    /// <summary>From a developer field: the current level gets that many characters and starts again.</summary>
    public void ChangeNbPlayers(string value)
    {
        var nbPlayers = int.Parse(value, CultureInfo.InvariantCulture);
        if (nbPlayers < 1 || nbPlayers > Players.Length)
        {
            World.Log.Warning($"[GameManager] ChangeNbPlayers {nbPlayers}: the scene places 1 to {Players.Length} characters");
            return;
        }
        LevelManager.CurrentLevel.NbPlayers = nbPlayers;
        GameCore!.OnNewGame();
    }
}
