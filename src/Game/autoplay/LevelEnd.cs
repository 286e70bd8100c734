namespace Autoplay;

/// <summary>How a level ended.</summary>
public enum LevelEnd
{
    TimerWon,
    TimerLost,
    AllBotsEaten,
    PlayerEaten,
    FoodCleared,

    /// <summary>Ended from outside the rules, by the developer tools.</summary>
    Other,
}
