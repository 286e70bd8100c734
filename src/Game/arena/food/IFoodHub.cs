/// <summary>What the food spawner needs from the hub beyond level choice: whether play goes on and the tutorial's win.</summary>
public interface IFoodHub : ILevelHub
{
    /// <summary>The arena manager's own answer; the spawner's routines end when it is false.</summary>
    bool IsGameRunning { get; }

    void CompletedLevel();
}
