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

    // How readily a bot fights, and how sharp it is: a skill tier changes these and the ones above, never a body.
    public float AttemptChance { get; init; } = 0.3f;
    public float ReactionTime { get; init; }
    public float AimError { get; init; }
    public float Hesitation { get; init; }

    /// <param name="entry">Where the values sit in <paramref name="file"/>, for the error.</param>
    public void Check(string file, string entry = "bots")
    {
        Chance(file, entry, "changeDirectionChance", ChangeDirectionChance);
        Chance(file, entry, "eatNegativeFoodProbability", EatNegativeFoodProbability);
        Chance(file, entry, "attemptChance", AttemptChance);
        Chance(file, entry, "hesitation", Hesitation);
        if (ReactionTime < 0f) throw new ContentException(file, $"{entry}.reactionTime", "a reaction time cannot be negative");
        if (!(AimError is >= 0f and < 90f)) throw new ContentException(file, $"{entry}.aimError", $"is {AimError}; an aim error lies in [0, 90) degrees");
        if (MinTimeBetweenStunAttempts < 0f) throw new ContentException(file, $"{entry}.minTimeBetweenStunAttempts", "a cooldown cannot be negative");
        if (MinTimeBetweenArmThrows < 0f) throw new ContentException(file, $"{entry}.minTimeBetweenArmThrows", "a cooldown cannot be negative");
        if (!(PerceptionCheckFrequency is > 0f and <= 1f))
            throw new ContentException(file, $"{entry}.perceptionCheckFrequency", $"is {PerceptionCheckFrequency}; checks per frame lie in (0, 1]");
        Within(file, entry, "foodReachRange", FoodReachRange, "foodPerceptionRange", FoodPerceptionRange);
        Within(file, entry, "normalPlayerReach", NormalPlayerReach, "normalPlayerPerceptionRange", NormalPlayerPerceptionRange);
        Within(file, entry, "normalPlayerPerceptionRange", NormalPlayerPerceptionRange, "normalPlayerLostRange", NormalPlayerLostRange);
        Within(file, entry, "feverPlayerPerceptionRange", FeverPlayerPerceptionRange, "feverPlayerLostRange", FeverPlayerLostRange);
        Within(file, entry, "feverReachRange", FeverReachRange, "feverPerceptionRange", FeverPerceptionRange);
        Within(file, entry, "feverPerceptionRange", FeverPerceptionRange, "feverPlayerLostRange", FeverPlayerLostRange);
    }

    private static void Chance(string file, string entry, string field, float value)
    {
        if (!(value is >= 0f and <= 1f)) throw new ContentException(file, $"{entry}.{field}", $"is {value}; a probability lies in [0, 1]");
    }

    /// <summary>A range that must be above 0 and no farther than the one it sits in, or a bot would give up what it just saw.</summary>
    private static void Within(string file, string entry, string field, float value, string outerField, float outer)
    {
        if (!(value > 0f)) throw new ContentException(file, $"{entry}.{field}", $"is {value}; it must be above 0");
        if (value > outer) throw new ContentException(file, $"{entry}.{field}", $"is {value}; it cannot exceed {outerField} ({outer})");
    }
}
