/*
 * Holds EnumNameConverter to the behaviour of the framework's JsonStringEnumConverter with
 * integers refused. Each JSON fragment in Written is read into four enums of different make, once
 * with each converter, and Outcome turns the result or the error into a string to compare. No
 * expected values are written down: the framework's answer is the expectation.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Tests.Content;

public class EnumNameConverterTests
{
    private enum Plain { A, Bb, C }
    /// <summary>
    /// Two names that differ only by case show whether an exact match wins over one that ignores
    /// case.
    /// </summary>
    private enum Cased { Up, up, Other }
    [Flags] private enum Bits : byte { None = 0, One = 1, Two = 2, Four = 4 }
    private enum Signed : long { Low = long.MinValue, Minus = -1, Zero = 0 }

    private sealed class Holder<T> where T : struct
    {
        public T Value { get; set; }
        public T? Maybe { get; set; }
    }

    // The framework's own name-only reading is what designer files were always read with: ours must take and refuse the same.
    private static readonly JsonSerializerOptions Framework = new() { Converters = { new JsonStringEnumConverter(allowIntegerValues: false) } };
    private static readonly JsonSerializerOptions Ours = new() { Converters = { new EnumNameConverter() } };

    /// <summary>
    /// Each entry is raw JSON, quotes included, so the unquoted ones at the end are numbers,
    /// literals and an object.
    /// </summary>
    private static readonly string[] Written =
    [
        "\"A\"", "\"a\"", "\"BB\"", "\" A \"", "\"A,C\"", "\"A, C\"", "\"A,\"", "\",A\"", "\"A,,C\"", "\"A, \"", "\" ,A\"", "\"A ,  \"", "\"A ,\\nC\"", "\"\\tA\"", "\"\\u0041\"",
        "\"Up\"", "\"up\"", "\"UP\"", "\"One, Four\"", "\"one,two\"", "\"Minus\"", "\"low\"", "\"Low, Minus\"",
        "\"1\"", "\"-1\"", "\"+1\"", "\" 1 \"", "\"0\"", "\"\"", "\"Z\"", "1", "-1", "true", "null", "{}",
    ];

    public static TheoryData<string> Cases() => [.. Written];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Reads_and_refuses_what_the_framework_reading_does(string written)
    {
        Agrees<Plain>(written);
        Agrees<Cased>(written);
        Agrees<Bits>(written);
        Agrees<Signed>(written);
    }

    private static void Agrees<T>(string written) where T : struct, Enum
    {
        var json = $"{{\"Value\":{written},\"Maybe\":{written}}}";
        Assert.Equal(Outcome<T>(json, Framework), Outcome<T>(json, Ours));
        // A fragment refused for Value ends the read before Maybe is reached; null is one, though
        // the nullable property takes it. Maybe is therefore also read alone.
        var maybeOnly = $"{{\"Maybe\":{written}}}";
        Assert.Equal(Outcome<T>(maybeOnly, Framework), Outcome<T>(maybeOnly, Ours));
    }

    private static string Outcome<T>(string json, JsonSerializerOptions options) where T : struct, Enum
    {
        try
        {
            var read = JsonSerializer.Deserialize<Holder<T>>(json, options)!;
            return $"{read.Value} / {read.Maybe?.ToString() ?? "none"}";
        }
        catch (JsonException e)
        {
            // Returning the message makes the wording of a refusal part of the comparison, not
            // just the fact of it.
            return e.Message;
        }
    }
}
