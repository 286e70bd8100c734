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

        public Pair() { }
    }

    private sealed record Positional(int X, string Y);

    private sealed record Root
    {
        public required string Name { get; init; }
        public float Weight { get; init; } = 2f;
        public Kind Kind { get; set; } = Kind.B;
        public int Clamped { get; set => field = Math.Clamp(value, 0, 10); }
        public Pair Single = new();
        public Pair? Maybe { get; init; }
        public List<Pair> Pairs { get; init; } = [];
        public Dictionary<string, Pair> ByName { get; init; } = [];
        public Positional? Where { get; init; }
        public Root? Child { get; init; }
    }

    private static readonly JsonSerializerOptions Framework = new() { IncludeFields = true };
    private static readonly JsonSerializerOptions Reflected = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ReflectedAccessors.Apply } },
    };

    [Theory]
    [InlineData("""{"Name":"a"}""")]
    [InlineData("""{"Name":"a","Weight":5,"Kind":0,"Clamped":50,"Single":{"A":1},"Maybe":{"B":4},"Pairs":[{"A":2},{}],"ByName":{"x":{"A":3}},"Where":{"X":1,"Y":"y"},"Child":{"Name":"b","Clamped":-4}}""")]
    public void Objects_read_through_reflection_are_those_the_serializer_makes(string json)
    {
        var framework = JsonSerializer.Deserialize<Root>(json, Framework);
        var reflected = JsonSerializer.Deserialize<Root>(json, Reflected);

        Assert.Equal(JsonSerializer.Serialize(framework, Framework), JsonSerializer.Serialize(reflected, Framework));
    }

    [Fact]
    public void A_setter_of_its_own_still_runs()
    {
        // The property's backing field is the compiler's, but its setter is not: writing the field would skip the clamp.
        Assert.Equal(10, JsonSerializer.Deserialize<Root>("""{"Name":"a","Clamped":50}""", Reflected)!.Clamped);
    }
}
