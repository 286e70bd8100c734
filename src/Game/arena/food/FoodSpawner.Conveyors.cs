using Engine;

/// <summary>The level's conveyors: set up with the level, filled at its start, then refilled at the spawner's own pace.</summary>
public sealed partial class FoodSpawner
{
    public float _timeBetweenConveyorFoods;

    private WaitForSeconds _betweenConveyorFoods = null!;
    private StepRoutine _conveyorSpawner = null!;

    private void ResetConveyors(LevelData level)
    {
        foreach (var conveyor in level.Treadmills)
        {
            conveyor.Init(this);
            conveyor.Reset();
        }
    }

    private void StartConveyors(LevelData level)
    {
        if (level.Treadmills.Count == 0) return;
        foreach (var conveyor in level.Treadmills) conveyor.SpawnOnStart();
        StartRoutine(_conveyorSpawner);
    }

    private Wait? ConveyorSpawner()
    {
        if (!_hub.IsGameRunning) return StepRoutine.End;
        foreach (var conveyor in _currentLevel!.Treadmills) conveyor.AddFood();
        return _betweenConveyorFoods;
    }
}
