namespace Autoplay;

/// <summary>One level played to its end, as a balancing run counts it.</summary>
/// <param name="Seconds">Game time from the first frame of play to the end screen.</param>
/// <param name="Place">The player's place in the final ranking, from 1.</param>
/// <param name="FoodEaten">Meals of the player's: each time eating changed its weight.</param>
/// <param name="MaxStuckSeconds">The longest time any character stayed on one spot while free to move.</param>
public readonly record struct LevelResult(int Level, string BotTier, bool Won, LevelEnd End, float Seconds, int Place, int FoodEaten, int Stuns, int Fevers, float MaxStuckSeconds);
