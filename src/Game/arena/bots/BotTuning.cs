using Engine;

/// <summary>The bots' designer values, shared by every bot: how often they change their mind, and how far they see and reach.</summary>
public sealed record BotTuning
{
    public required float ChangeDirectionChance { get; init; }
    public required float MinTimeBetweenStunAttempts { get; init; }
    public required float MinTimeBetweenArmThrows { get; init; }
    public required float EatNegativeFoodProbability { get; init; }
    public required float PerceptionCheckFrequency { get; init; }
    public required float FoodPerceptionRange { get; init; }
    public required float FoodReachRange { get; init; }
    public required float NormalPlayerPerceptionRange { get; init; }
    public required float NormalPlayerLostRange { get; init; }
    public required float NormalPlayerReach { get; init; }
    public required float FeverPlayerPerceptionRange { get; init; }
    public required float FeverPlayerLostRange { get; init; }
    public required float FeverPerceptionRange { get; init; }
    public required float FeverReachRange { get; init; }

    public void Check(string file)
    {
        Chance(file, "changeDirectionChance", ChangeDirectionChance);
        Chance(file, "eatNegativeFoodProbability", EatNegativeFoodProbability);
        if (MinTimeBetweenStunAttempts < 0f) throw new ContentException(file, "bots.minTimeBetweenStunAttempts", "a cooldown cannot be negative");
        if (MinTimeBetweenArmThrows < 0f) throw new ContentException(file, "bots.minTimeBetweenArmThrows", "a cooldown cannot be negative");
        if (!(PerceptionCheckFrequency is > 0f and <= 1f))
            throw new ContentException(file, "bots.perceptionCheckFrequency", $"is {PerceptionCheckFrequency}; checks per frame lie in (0, 1]");
        Within(file, "foodReachRange", FoodReachRange, "foodPerceptionRange", FoodPerceptionRange);
        Within(file, "normalPlayerReach", NormalPlayerReach, "normalPlayerPerceptionRange", NormalPlayerPerceptionRange);
        Within(file, "normalPlayerPerceptionRange", NormalPlayerPerceptionRange, "normalPlayerLostRange", NormalPlayerLostRange);
        Within(file, "feverPlayerPerceptionRange", FeverPlayerPerceptionRange, "feverPlayerLostRange", FeverPlayerLostRange);
        Within(file, "feverReachRange", FeverReachRange, "feverPerceptionRange", FeverPerceptionRange);
        Within(file, "feverPerceptionRange", FeverPerceptionRange, "feverPlayerLostRange", FeverPlayerLostRange);
    }

    private static void Chance(string file, string field, float value)
    {
        if (!(value is >= 0f and <= 1f)) throw new ContentException(file, $"bots.{field}", $"is {value}; a probability lies in [0, 1]");
    }

    /// <summary>A range that must be above 0 and no farther than the one it sits in, or a bot would give up what it just saw.</summary>
    private static void Within(string file, string field, float value, string outerField, float outer)
    {
        if (!(value > 0f)) throw new ContentException(file, $"bots.{field}", $"is {value}; it must be above 0");
        if (value > outer) throw new ContentException(file, $"bots.{field}", $"is {value}; it cannot exceed {outerField} ({outer})");
    }
}
