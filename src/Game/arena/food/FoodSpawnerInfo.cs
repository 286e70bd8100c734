using Engine;

/// <summary>The spawner's tuning: its pace, how long timed foods stay, and how many of each kind its pools hold.</summary>
public sealed class FoodSpawnerInfo
{
    /// <summary>Most copies of each kind: every one is made at load, for every kind.</summary>
    public const int MaxPoolSize = 500;

    /// <summary>Seconds between two foods put out on columns.</summary>
    public required float TimeBetweenFoods { get; init; }

    /// <summary>Seconds between two refills of the conveyors, one plate each.</summary>
    public required float TimeBetweenConveyorFoods { get; init; }

    /// <summary>Seconds a timed food stays on its column.</summary>
    public required float NegativeFoodPresenceTime { get; init; }

    /// <summary>Copies of each kind made at load; nothing is made during play.</summary>
    public required int PoolSize { get; init; }

    internal void Check(string file, string field)
    {
        if (!(TimeBetweenFoods > 0f)) throw new ContentException(file, $"{field}.timeBetweenFoods", $"is {TimeBetweenFoods}; it must be above 0");
        if (!(TimeBetweenConveyorFoods > 0f)) throw new ContentException(file, $"{field}.timeBetweenConveyorFoods", $"is {TimeBetweenConveyorFoods}; it must be above 0");
        if (!(NegativeFoodPresenceTime > 0f)) throw new ContentException(file, $"{field}.negativeFoodPresenceTime", $"is {NegativeFoodPresenceTime}; it must be above 0");
        if (PoolSize < 1 || PoolSize > MaxPoolSize)
            throw new ContentException(file, $"{field}.poolSize", $"is {PoolSize}; each kind needs from 1 to {MaxPoolSize} copies");
    }
}
