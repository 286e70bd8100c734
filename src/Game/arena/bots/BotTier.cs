/// <summary>
/// One skill of bot, as changes to the shared bot tuning: how soon it acts, how far and how often it looks, how
/// well it aims, how often it lets things pass and how readily it fights. A tier holds no speed, size or strength:
/// those are the body's. The idle tier never moves; it is the autoplayer's baseline that only presses buttons.
/// </summary>
public sealed record BotTier
{
    public required string Name { get; init; }
    public bool Idle { get; init; }
    public float? ReactionTime { get; init; }
    public float? AimError { get; init; }
    public float? Hesitation { get; init; }
    public float? AttemptChance { get; init; }
    public float? PerceptionCheckFrequency { get; init; }
    public float? FoodPerceptionRange { get; init; }
    public float? NormalPlayerPerceptionRange { get; init; }
    public float? FeverPlayerPerceptionRange { get; init; }
    public float? FeverPerceptionRange { get; init; }
    public float? ChangeDirectionChance { get; init; }
    public float? MinTimeBetweenStunAttempts { get; init; }
    public float? EatNegativeFoodProbability { get; init; }

    /// <summary>The shared tuning with this tier's changes.</summary>
    public BotTuning Apply(BotTuning shared) => shared with
    {
        ReactionTime = ReactionTime ?? shared.ReactionTime,
        AimError = AimError ?? shared.AimError,
        Hesitation = Hesitation ?? shared.Hesitation,
        AttemptChance = AttemptChance ?? shared.AttemptChance,
        PerceptionCheckFrequency = PerceptionCheckFrequency ?? shared.PerceptionCheckFrequency,
        FoodPerceptionRange = FoodPerceptionRange ?? shared.FoodPerceptionRange,
        NormalPlayerPerceptionRange = NormalPlayerPerceptionRange ?? shared.NormalPlayerPerceptionRange,
        FeverPlayerPerceptionRange = FeverPlayerPerceptionRange ?? shared.FeverPlayerPerceptionRange,
        FeverPerceptionRange = FeverPerceptionRange ?? shared.FeverPerceptionRange,
        ChangeDirectionChance = ChangeDirectionChance ?? shared.ChangeDirectionChance,
        MinTimeBetweenStunAttempts = MinTimeBetweenStunAttempts ?? shared.MinTimeBetweenStunAttempts,
        EatNegativeFoodProbability = EatNegativeFoodProbability ?? shared.EatNegativeFoodProbability,
    };
}

/// <summary>From <see cref="FromLevel"/> on, generated levels play bots of <see cref="Tier"/>.</summary>
public sealed record GeneratedTier(int FromLevel, string Tier);
