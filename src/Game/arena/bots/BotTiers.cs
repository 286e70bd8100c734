using Engine;

/// <summary>
/// The bots' skill tiers and the ramp of generated levels. Hand-made levels name their tier; a generated level
/// takes the tier of the last ramp step at or below its number.
/// </summary>
public sealed class BotTiers : IContentChecked
{
    public const string File = "arena/bot-tiers.json";
    public const string IdleTier = "idle";
    public const string DefaultTier = "normal";

    public required IReadOnlyList<BotTier> Tiers { get; init; }
    public required IReadOnlyList<GeneratedTier> Generated { get; init; }

    private BotTuning?[] _tunings = [];

    /// <summary>Makes every tier's tuning from the shared one, once, so that a new level allocates nothing.</summary>
    public void Resolve(BotTuning shared) => _tunings = [.. Tiers.Select(t => t.Idle ? null : t.Apply(shared))];

    /// <summary>The tuning of a resolved tier; null for the idle tier.</summary>
    public BotTuning? Tuning(string name)
    {
        for (var i = 0; i < Tiers.Count; i++)
            if (Tiers[i].Name == name) return _tunings[i];
        throw new ArgumentException($"no bot tier '{name}' in {File}", nameof(name));
    }

    public BotTier? Find(string name)
    {
        foreach (var tier in Tiers)
            if (tier.Name == name) return tier;
        return null;
    }

    public string TierOfGeneratedLevel(int level)
    {
        var tier = Generated[0].Tier;
        foreach (var step in Generated)
            if (step.FromLevel <= level) tier = step.Tier;
        return tier;
    }

    public void Check(string file)
    {
        for (var i = 0; i < Tiers.Count; i++)
        {
            if (string.IsNullOrWhiteSpace(Tiers[i].Name)) throw new ContentException(file, $"tiers[{i}].name", "a tier needs a name");
            for (var j = 0; j < i; j++)
                if (Tiers[j].Name == Tiers[i].Name) throw new ContentException(file, $"tiers[{i}].name", $"'{Tiers[i].Name}' is already tiers[{j}]");
        }
        if (Find(IdleTier) is not { Idle: true }) throw new ContentException(file, "tiers", $"an idle tier named '{IdleTier}' is needed");
        if (Find(DefaultTier) is null) throw new ContentException(file, "tiers", $"a tier named '{DefaultTier}' is needed: levels that name none play it");
        if (Generated.Count == 0) throw new ContentException(file, "generated", "generated levels need a tier");
        for (var i = 0; i < Generated.Count; i++)
        {
            if (i > 0 && Generated[i].FromLevel <= Generated[i - 1].FromLevel)
                throw new ContentException(file, $"generated[{i}].fromLevel", "the ramp's levels must rise");
            CheckPlayable(file, $"generated[{i}].tier", Generated[i].Tier);
        }
    }

    /// <summary>Every tier applied to the shared tuning is a valid tuning; every level names a tier that plays.</summary>
    public void CheckAgainst(BotTuning shared, ArenaContent arena)
    {
        for (var i = 0; i < Tiers.Count; i++) Tiers[i].Apply(shared).Check(File, $"tiers[{i}]");
        for (var i = 0; i < arena.Levels.Count; i++) CheckPlayable(ArenaContent.LevelsFile, $"levels[{i}] ({arena.Levels[i].Name}) botTier", arena.Levels[i].BotTier);
    }

    private void CheckPlayable(string file, string field, string tier)
    {
        if (Find(tier) is not { } found) throw new ContentException(file, field, $"'{tier}' is not a tier of {File}");
        if (found.Idle) throw new ContentException(file, field, $"'{tier}' bots would never move");
    }
}
