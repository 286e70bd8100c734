using Core;

namespace CustomGame;

/// <summary>How a level ended, told on the end screen with the player's place, medal and the coins it paid.</summary>
public sealed partial class GameManager
{
    public LevelRewards Rewards = null!;
    public WardrobeScreen WardrobeScreen = null!;

    private int _levelPlayed;

    /// <summary>The coins the last level paid.</summary>
    public int LastCoinsEarned { get; private set; }

    /// <summary>Why the level just played ended, from what is left of it.</summary>
    public EnumTextType EndReason =>
        !PlayersInGame[0].IsAlive ? EnumTextType.GameOverPopup_ReasonEaten
        : _levelPlayed == 1 ? EnumTextType.GameOverPopup_ReasonTableCleared
        : _nbPlayersLeft <= 1 && PlayersInGame.Length > 1 ? EnumTextType.GameOverPopup_ReasonRivalsEaten
        : EnumTextType.GameOverPopup_ReasonTimeUp;

    /// <summary>The player's place as the final list shows it; the coins are paid here, through the wallet.</summary>
    private void TellLevelStory(bool isSuccess)
    {
        var ranked = RankingManager.GetRankedPlayers();
        var player = PlayersInGame[0];
        var place = RankingManager.PlaceAt(ranked, ranked.IndexOf(player));
        LastCoinsEarned = Rewards.CoinsFor(isSuccess, place, (int)_nbPointsPrecise);
        GameCore!.UIManager.CanvasManager.TellLevelStory(EndReason, isSuccess ? RankingManager.MedalFor(place) : null, LastCoinsEarned);
        if (LastCoinsEarned > 0) GameCore.CurrencyManager.GainSoftCurrency(LastCoinsEarned);
    }

    /// <summary>At each new level the player wears its looks; the first time, once the wallet is up, the wardrobe reads the saves.</summary>
    private void DressPlayer()
    {
        var wardrobe = WardrobeScreen.Wardrobe;
        if (!wardrobe.IsReady)
        {
            wardrobe.Init(GameCore!.SaveManager, GameCore.CurrencyManager);
            WardrobeScreen.Init(GameCore);
        }
        if (WardrobeScreen.IsOpen) WardrobeScreen.Close();
        wardrobe.ShowWorn();
    }
}
