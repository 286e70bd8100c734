/*
 * Turns a float into text in the shape an EnumFloatFormat asks for, with Format dispatching to the
 * helpers for durations and distances.
 */
using System.Globalization;

namespace Core;

/// <summary>Values to player-facing text. Numbers use the invariant culture so a save or a log reads the same everywhere.</summary>
public static class Tools
{
    /// <summary>
    /// Int rounds down rather than towards zero, so -0.5 gives "-1".
    /// </summary>
    public static string Format(float value_, EnumFloatFormat format_) => format_ switch
    {
        EnumFloatFormat.Int => ((long)MathF.Floor(value_)).ToString(CultureInfo.InvariantCulture),
        EnumFloatFormat.DurationSecs => FormatFloatToTime(value_),
        EnumFloatFormat.Distance => FormatFloatToDistance(value_),
        EnumFloatFormat.Float_F2 => value_.ToString("f2", CultureInfo.InvariantCulture),
        _ => Unsupported(value_, format_),
    };

    /// <summary>
    /// Hours appear only when non-zero, and seconds stand alone below a minute: 3725.5 gives h 1, m
    /// 2, s 5 and "01:02:05", 75 gives "01:15", 9.7 gives "09s".
    /// </summary>
    public static string FormatFloatToTime(float timeInSecs_)
    {
        var h = (int)MathF.Floor(timeInSecs_ / 3600f);
        var m = (int)MathF.Floor((timeInSecs_ - h * 3600) / 60f);
        var s = (int)MathF.Floor(timeInSecs_) - h * 3600 - m * 60;
        if (h == 0 && m == 0) return s.ToString("D2", CultureInfo.InvariantCulture) + "s";
        return h != 0
            ? string.Create(CultureInfo.InvariantCulture, $"{h:D2}:{m:D2}:{s:D2}")
            : string.Create(CultureInfo.InvariantCulture, $"{m:D2}:{s:D2}");
    }

    public static string FormatFloatToDistance(float value_) => value_.ToString("f1", CultureInfo.InvariantCulture) + "m";

    /// <summary>
    /// An unknown format is logged and yields a marked text instead of an exception, so the caller
    /// still has something to show.
    /// </summary>
    private static string Unsupported(float value_, EnumFloatFormat format_)
    {
        CoreData.LogError("[Tools] Format but FormatValue: " + format_ + " not yet supported");
        return "NO_FORMAT_" + value_.ToString(CultureInfo.InvariantCulture);
    }
}
