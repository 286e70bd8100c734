/*
 * Turns finished balancing runs into one row per level and renders those rows as Markdown, CSV or
 * SVG. Build is the only way in: it groups the runs by level, works out the upper interval limit
 * of each level's win rate, then lets Row sum up each group against its band. The three writers
 * only read the finished rows, so they can be called in any order and as often as needed. Whether
 * a level is in its band is decided by the row itself, which keeps the three outputs in agreement.
 */
using System.Globalization;
using System.Text;

namespace Autoplay;

/// <summary>
/// The balancing report: per level the win rate with its 95 % interval, how the levels ended, their length, the
/// player's place, meals, stuns, fevers, the longest any character stayed stuck and the errors logged, each level
/// set against its band. As a Markdown table, a CSV file and an SVG chart of win rate by level with the bands.
/// </summary>
public sealed class BalanceReport
{
    /// <summary>The CSV's columns, in order.</summary>
    public static readonly string[] Columns =
    [
        "level", "bot_tier", "runs", "win_rate", "ci_low", "ci_high", "band_low", "band_high", "in_band",
        "timer_won", "timer_lost", "all_bots_eaten", "player_eaten", "food_cleared", "other",
        "mean_seconds", "mean_place", "mean_food_eaten", "mean_stuns", "mean_fevers", "max_stuck_s", "errors",
    ];

    /// <summary>
    /// Passed to the number formatting so that the machine's own culture cannot turn a decimal
    /// point into a comma, which would split a CSV cell and break SVG coordinates.
    /// </summary>
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    private BalanceReport(IReadOnlyList<BalanceRow> rows) => Rows = rows;

    public IReadOnlyList<BalanceRow> Rows { get; }

    /// <summary>
    /// A level without a band counts as inside, and so does a report with no rows.
    /// </summary>
    public bool AllInBand => Rows.All(r => r.InBand);

    public static BalanceReport Build(IEnumerable<BalanceRun> runs, BalanceTargets targets)
    {
        // Sorting here gives the table lines, CSV lines and chart bars their ascending order;
        // nothing sorts later.
        var byLevel = runs.GroupBy(r => r.Level).OrderBy(g => g.Key).ToList();
        // A level "no easier than" another may win as often as that one's interval allows: equal levels differ by chance.
        var rates = byLevel.ToDictionary(g => g.Key, g => Wilson(g.Count(r => r.Result is { Won: true }), g.Count()).High);
        // The rates of all levels must be complete before the first row is made, since a band may
        // refer to a level that comes later.
        var rows = byLevel.Select(g => Row(g.Key, [.. g], targets.BandOf(g.Key), rates)).ToList();
        return new BalanceReport(rows);
    }

    /// <summary>
    /// A run without a result still counts in the number of runs, and so as not won, but is left
    /// out of the means and the ends. With 10 runs, 6 won and 2 without a result, the win rate is
    /// 0.6 while the means are taken over 8.
    /// </summary>
    private static BalanceRow Row(int level, List<BalanceRun> runs, WinBand? band, Dictionary<int, double> rates)
    {
        var results = runs.Where(r => r.Result is not null).Select(r => r.Result!.Value).ToList();
        // Average throws on an empty list of doubles, hence the 0 when no run gave a result.
        double Mean(Func<LevelResult, double> of) => results.Count == 0 ? 0 : results.Average(of);
        var wins = results.Count(r => r.Won);
        (double, double)? limits = null;
        if (band is not null)
        {
            var high = (double)band.High;
            // The reference level can only lower the limit, and has no effect if it was not
            // played. If it won 2 of 10 runs, its interval ends near 0.51, so a band of 0.4 to 0.6
            // becomes 0.4 to 0.51.
            if (band.NoEasierThan is { } reference && rates.TryGetValue(reference, out var referenceRate)) high = Math.Min(high, referenceRate);
            // Low follows high down when the reference pushes high beneath it, so the limits never
            // cross.
            limits = (Math.Min(band.Low, high), high);
        }
        // The tier comes from the first run with a result, while the errors are gathered from all
        // runs, including those that never ended.
        return new BalanceRow
        {
            Level = level,
            BotTier = results.Count > 0 ? results[0].BotTier : "",
            Runs = runs.Count,
            Wins = wins,
            Interval = Wilson(wins, runs.Count),
            Band = limits,
            Ends = Enum.GetValues<LevelEnd>().ToDictionary(e => e, e => results.Count(r => r.End == e)),
            MeanSeconds = Mean(r => r.Seconds),
            MeanPlace = Mean(r => r.Place),
            MeanFood = Mean(r => r.FoodEaten),
            MeanStuns = Mean(r => r.Stuns),
            MeanFevers = Mean(r => r.Fevers),
            MaxStuckSeconds = results.Count == 0 ? 0 : results.Max(r => r.MaxStuckSeconds),
            Errors = runs.Sum(r => r.Errors),
            FirstError = runs.Select(r => r.FirstError).FirstOrDefault(e => e is not null),
        };
    }

    /// <summary>Wilson's 95 % score interval of a share of <paramref name="wins"/> in <paramref name="n"/>: sound at 0 and at n too.</summary>
    public static (double Low, double High) Wilson(int wins, int n)
    {
        // Without runs nothing is known, so the interval is the whole range; this also avoids
        // dividing by zero.
        if (n == 0) return (0, 1);
        const double z = 1.959964;
        var p = wins / (double)n;
        var centre = (p + z * z / (2 * n)) / (1 + z * z / n);
        // For 0 wins in 10 runs centre and half are both about 0.139, giving an interval of 0 to
        // 0.28 rather than one of no width. The 4.0 keeps the product in doubles, so a large n
        // cannot overflow an int.
        var half = z * Math.Sqrt(p * (1 - p) / n + z * z / (4.0 * n * n)) / (1 + z * z / n);
        // Rounding can carry a limit slightly past 0 or 1, hence the clamping.
        return (Math.Max(0, centre - half), Math.Min(1, centre + half));
    }

    public string Markdown()
    {
        var w = new StringBuilder();
        w.Append("| level | bots | runs | win rate (95 % interval) | band | ends: timer won / timer lost / all bots eaten / player eaten / food cleared | mean length (s) | mean place | meals | stuns | fevers | longest stuck (s) | errors |\n");
        w.Append("|---:|---|---:|---|---|---|---:|---:|---:|---:|---:|---:|---:|\n");
        foreach (var r in Rows)
        {
            var band = r.Band is { } b ? string.Create(C, $"{b.Low:P0} – {b.High:P0}") + (r.InBand ? "" : " **outside**") : "none";
            // Ends of kind Other are not listed, and runs without a result have no end, so these
            // counts can add up to less than the runs.
            var ends = string.Join(" / ", new[] { LevelEnd.TimerWon, LevelEnd.TimerLost, LevelEnd.AllBotsEaten, LevelEnd.PlayerEaten, LevelEnd.FoodCleared }.Select(e => r.Ends[e]));
            w.Append(C, $"| {r.Level} | {r.BotTier} | {r.Runs} | {r.WinRate:P0} ({r.Interval.Low:P0} – {r.Interval.High:P0}) | {band} | {ends} | {r.MeanSeconds:F1} | {r.MeanPlace:F1} | {r.MeanFood:F1} | {r.MeanStuns:F1} | {r.MeanFevers:F1} | {r.MaxStuckSeconds:F1} | {r.Errors} |\n");
        }
        foreach (var r in Rows.Where(r => r.FirstError is not null)) w.Append(C, $"\nLevel {r.Level}, first error: {r.FirstError}\n");
        w.Append(AllInBand ? "\nEvery level is inside its band.\n" : $"\nOutside their band: levels {string.Join(", ", Rows.Where(r => !r.InBand).Select(r => r.Level))}.\n");
        return w.ToString();
    }

    public string Csv()
    {
        var w = new StringBuilder(string.Join(',', Columns)).Append('\n');
        foreach (var r in Rows)
        {
            // NaN marks a missing band, which Or writes as an empty cell.
            var (low, high) = r.Band ?? (double.NaN, double.NaN);
            // The cells of these three appends must keep the order of Columns, which supplies the
            // header.
            w.Append(C, $"{r.Level},{r.BotTier},{r.Runs},{r.WinRate:F4},{r.Interval.Low:F4},{r.Interval.High:F4},{Or(low)},{Or(high)},{(r.InBand ? "true" : "false")},");
            w.Append(C, $"{r.Ends[LevelEnd.TimerWon]},{r.Ends[LevelEnd.TimerLost]},{r.Ends[LevelEnd.AllBotsEaten]},{r.Ends[LevelEnd.PlayerEaten]},{r.Ends[LevelEnd.FoodCleared]},{r.Ends[LevelEnd.Other]},");
            w.Append(C, $"{r.MeanSeconds:F2},{r.MeanPlace:F2},{r.MeanFood:F2},{r.MeanStuns:F2},{r.MeanFevers:F2},{r.MaxStuckSeconds:F2},{r.Errors}\n");
        }
        return w.ToString();
    }

    private static string Or(double value) => double.IsNaN(value) ? "" : value.ToString("F4", C);

    /// <summary>Win rate by level: a bar for each level with its interval, over its band drawn in green.</summary>
    public string Svg()
    {
        const int left = 50, top = 30, height = 300, step = 40, bar = 24;
        var width = left + Math.Max(1, Rows.Count) * step + 20;
        // SVG's y grows downwards, so a rate of 1 lies at 30, 0.5 at 180 and 0 at 330.
        double Y(double rate) => top + height * (1 - rate);
        var w = new StringBuilder();
        w.Append(C, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{top + height + 50}\" font-family=\"sans-serif\" font-size=\"12\">\n");
        w.Append(C, $"<rect width=\"{width}\" height=\"{top + height + 50}\" fill=\"white\"/>\n<text x=\"{left}\" y=\"18\">Win rate by level, with its 95 % interval; green: the target band</text>\n");
        for (var tick = 0; tick <= 4; tick++)
        {
            var y = Y(tick / 4.0);
            w.Append(C, $"<line x1=\"{left}\" y1=\"{y:F1}\" x2=\"{width - 10}\" y2=\"{y:F1}\" stroke=\"#ddd\"/><text x=\"{left - 6}\" y=\"{y + 4:F1}\" text-anchor=\"end\">{tick * 25}%</text>\n");
        }
        for (var i = 0; i < Rows.Count; i++)
        {
            var r = Rows[i];
            // Centres the bar in its 40 wide slot: the first starts at 58 and has its middle at
            // 70.
            var x = left + i * step + (step - bar) / 2;
            // Drawn before the bar so that it lies behind it, and at least 2 high so that a band
            // whose limits coincide stays visible.
            if (r.Band is { } b)
                w.Append(C, $"<rect x=\"{x - 6}\" y=\"{Y(b.High):F1}\" width=\"{bar + 12}\" height=\"{Math.Max(2, Y(b.Low) - Y(b.High)):F1}\" fill=\"#7fd17f\" fill-opacity=\"0.45\"/>\n");
            var colour = r.InBand ? "#3b7dd8" : "#e0523b";
            // The bar reaches from the rate down to the zero line: a rate of 0.25 starts at 255
            // and is 75 high.
            w.Append(C, $"<rect x=\"{x}\" y=\"{Y(r.WinRate):F1}\" width=\"{bar}\" height=\"{top + height - Y(r.WinRate):F1}\" fill=\"{colour}\"/>\n");
            var cx = x + bar / 2;
            w.Append(C, $"<line x1=\"{cx}\" y1=\"{Y(r.Interval.High):F1}\" x2=\"{cx}\" y2=\"{Y(r.Interval.Low):F1}\" stroke=\"black\"/>\n");
            w.Append(C, $"<text x=\"{cx}\" y=\"{top + height + 16}\" text-anchor=\"middle\">{r.Level}</text>\n");
        }
        w.Append(C, $"<text x=\"{left + Rows.Count * step / 2}\" y=\"{top + height + 36}\" text-anchor=\"middle\">level</text>\n</svg>\n");
        return w.ToString();
    }
}
