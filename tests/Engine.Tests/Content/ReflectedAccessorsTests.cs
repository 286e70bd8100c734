/*
 * Compares objects read with the accessors that ReflectedAccessors.Apply installs against those
 * the plain serializer makes. Root and its nested types gather the member kinds that could differ:
 * required and init-only properties, public fields, structs with defaults, constructor parameters
 * and accessors with logic. Results are compared as JSON text.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Tests.Content;

public class ReflectedAccessorsTests
{
    private enum Kind { A, B }

    private struct Pair
    {
        public int A = 1;
        public float B = 3f;

        /// <summary>
        /// With this constructor the field defaults apply: {"A":2} must leave B at 3, and {} must
        /// give 1 and 3, where a zeroed struct would lose them.
        /// </summary>
        public Pair() { }
    }

    private sealed record Positional(int X, string Y);

    private sealed record Root
    {
        public required string Name { get; init; }
        public float Weight { get; init; } = 2f;
        public Kind Kind { get; set; } = Kind.B;
        public int Clamped { get; set => field = Math.Clamp(value, 0, 10); }
        public int Doubled { get => field * 2; set; }
        public Pair Single = new();
        public Pair? Maybe { get; init; }
        public List<Pair> Pairs { get; init; } = [];
        public Dictionary<string, Pair> ByName { get; init; } = [];
        public Positional? Where { get; init; }
        public Root? Child { get; init; }
    }

    /// <summary>
    /// The serializer skips public fields unless told otherwise, which would leave Single and the
    /// whole of Pair untested.
    /// </summary>
    private static readonly JsonSerializerOptions Framework = new() { IncludeFields = true };
    private static readonly JsonSerializerOptions Reflected = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ReflectedAccessors.Apply } },
    };

    [Theory]
    [InlineData("""{"Name":"a"}""")]
    [InlineData("""{"Name":"a","Weight":5,"Kind":0,"Clamped":50,"Doubled":3,"Single":{"A":1},"Maybe":{"B":4},"Pairs":[{"A":2},{}],"ByName":{"x":{"A":3}},"Where":{"X":1,"Y":"y"},"Child":{"Name":"b","Clamped":-4}}""")]
    public void Objects_read_through_reflection_are_those_the_serializer_makes(string json)
    {
        var framework = JsonSerializer.Deserialize<Root>(json, Framework);
        var reflected = JsonSerializer.Deserialize<Root>(json, Reflected);

        var expected = JsonSerializer.Serialize(framework, Framework);
        // Writing both objects with the plain options tests the reading alone; the next line adds
        // the reflected getters.
        Assert.Equal(expected, JsonSerializer.Serialize(reflected, Framework));
        Assert.Equal(expected, JsonSerializer.Serialize(reflected, Reflected));
    }

    [Fact]
    public void Accessors_of_their_own_still_run()
    {
        // The backing fields are the compiler's, but these accessors are not: going through the fields would skip the clamp and the doubling.
        var read = JsonSerializer.Deserialize<Root>("""{"Name":"a","Clamped":50,"Doubled":3}""", Reflected)!;
        Assert.Equal(10, read.Clamped);
        Assert.Contains("\"Doubled\":6", JsonSerializer.Serialize(read, Reflected));
    }
}
