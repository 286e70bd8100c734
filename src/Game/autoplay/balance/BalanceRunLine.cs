using System.Globalization;

namespace Autoplay;

/// <summary>A balancing run as one line of text, tab apart, so that worker processes can hand their runs over.</summary>
public static class BalanceRunLine
{
    public const string Prefix = "balance-run";

    public static string Write(BalanceRun run)
    {
        var c = CultureInfo.InvariantCulture;
        var r = run.Result;
        var error = (run.FirstError ?? "").Replace('\t', ' ').Replace('\n', ' ').Replace('\r', ' ');
        return r is { } x
            ? string.Create(c, $"{Prefix}\t{run.Level}\t{run.Seed}\t{run.Errors}\t{error}\t{x.BotTier}\t{x.Won}\t{x.End}\t{x.Seconds:R}\t{x.Place}\t{x.FoodEaten}\t{x.Stuns}\t{x.Fevers}\t{x.MaxStuckSeconds:R}")
            : string.Create(c, $"{Prefix}\t{run.Level}\t{run.Seed}\t{run.Errors}\t{error}");
    }

    /// <summary>The run of a line that <see cref="Write"/> made, or null for any other line.</summary>
    public static BalanceRun? Read(string line)
    {
        var f = line.Split('\t');
        if (f.Length is not (5 or 14) || f[0] != Prefix) return null;
        var c = CultureInfo.InvariantCulture;
        var (level, seed, errors) = (int.Parse(f[1], c), int.Parse(f[2], c), int.Parse(f[3], c));
        var error = f[4].Length == 0 ? null : f[4];
        if (f.Length == 5) return new BalanceRun(level, seed, null, errors, error);
        var result = new LevelResult(level, f[5], bool.Parse(f[6]), Enum.Parse<LevelEnd>(f[7]), float.Parse(f[8], c), int.Parse(f[9], c),
            int.Parse(f[10], c), int.Parse(f[11], c), int.Parse(f[12], c), float.Parse(f[13], c));
        return new BalanceRun(level, seed, result, errors, error);
    }
}
