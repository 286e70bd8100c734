using Autoplay;
using Engine;

namespace Desktop;

/// <summary>
/// What the command line hangs on the frame loop: the autoplayer, and a watch of level ends that logs each one
/// and tells when the asked number of levels has been played.
/// </summary>
internal sealed class RunControl
{
    private readonly Options _options;
    private int _levelsEnded;

    public RunControl(Options options, World world)
    {
        _options = options;
        if (options.Autoplay is { } tier) Hooks.Add(new AutoPlayer(tier));
        var watch = new LevelWatch();
        watch.Ended += result => Log(world, result);
        Hooks.Add(watch);
    }

    public List<IFrameHook> Hooks { get; } = [];

    /// <summary>The autoplayer holds the finger: the mouse and keys are left out.</summary>
    public bool PlaysItself => _options.Autoplay is not null;

    public bool IsDone => _options.Levels is { } levels && _levelsEnded >= levels;

    /// <summary>The tier named on the command line is one of the content's, or the reason it is not.</summary>
    public static string? CheckTier(Options options, World world)
    {
        if (options.Autoplay is not { } tier) return null;
        var tiers = world.Content.Load<BotTiers>(BotTiers.File);
        return tiers.Find(tier) is null ? $"--autoplay: no tier '{tier}' in {BotTiers.File} (there are {string.Join(", ", tiers.Tiers.Select(t => t.Name))})" : null;
    }

    private void Log(World world, LevelResult r)
    {
        _levelsEnded++;
        world.Log.Info($"[Run] level {r.Level} ({r.BotTier} bots) {(r.Won ? "won" : "lost")}: {r.End}, {r.Seconds:F1} s, place {r.Place}, {r.FoodEaten} meals, {r.Stuns} stuns, {r.Fevers} fevers");
    }
}
