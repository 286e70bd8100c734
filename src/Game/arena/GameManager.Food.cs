namespace CustomGame;

public sealed partial class GameManager
{
    /// <summary>Serves the level's food on its columns.</summary>
    public FoodSpawner FoodSpawner = null!;
}
