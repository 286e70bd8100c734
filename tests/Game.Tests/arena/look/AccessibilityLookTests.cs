/*
 * Holds the shipped accessibility palette to a measured standard: its colours must stay apart for
 * normal vision and for three colour-vision deficiencies. The file's text is read once, and each
 * test parses it afresh, either as shipped or with one fragment replaced in memory. Distances come
 * from ColourVision, whose simulation has a test of its own, since the palette results mean
 * nothing if it is off. A further test shows that the characters' own colours fail the same
 * threshold.
 */
using Engine;
using static Game.Tests.Arena.Look.ColourVision;

namespace Game.Tests.Arena.Look;

public class AccessibilityLookTests
{
    /// <summary>A clear difference at a glance; two shades of one hue sit well under it.</summary>
    private const float ClearDistance = 20f;

    /// <summary>
    /// The broken-value test searches this raw text for exact fragments, so reformatting the
    /// content file, even its spacing, can make that test fail.
    /// </summary>
    private static readonly string Shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", AccessibilityLook.File));

    private static AccessibilityLook Parse(string json) => ContentLibrary.Parse<AccessibilityLook>(AccessibilityLook.File, json);

    [Theory]
    [InlineData(Kind.Normal)]
    [InlineData(Kind.Protanopia)]
    [InlineData(Kind.Deuteranopia)]
    [InlineData(Kind.Tritanopia)]
    public void Every_pair_of_the_safe_palette_stays_clearly_apart(Kind kind)
    {
        var palette = Parse(Shipped).Palette;
        // With j below i, each pair is measured once and no colour is compared with itself, which
        // would give a distance of 0.
        for (var i = 0; i < palette.Count; i++)
            for (var j = 0; j < i; j++)
            {
                var distance = Distance(palette[i], palette[j], kind);
                Assert.True(distance >= ClearDistance, $"under {kind}, palette[{j}] and palette[{i}] are only {distance:F1} apart");
            }
    }

    [Theory]
    // The simulation itself: the pairs each deficiency is known to confuse come out close, and stay far for normal vision.
    [InlineData("#ff0000", "#666600", Kind.Protanopia)]
    [InlineData("#ff6f61", "#66cc66", Kind.Deuteranopia)]
    [InlineData("#4fb8ff", "#66cccc", Kind.Tritanopia)]
    public void A_pair_confused_by_a_deficiency_comes_out_close_only_for_it(string a, string b, Kind kind)
    {
        // Two limits with a gap between them: under 10 with the deficiency and over 20 without it.
        // A simulation that left colours unchanged would give one distance for both and fail.
        Assert.True(Distance(Color.FromHex(a), Color.FromHex(b), kind) < ClearDistance / 2f);
        Assert.True(Distance(Color.FromHex(a), Color.FromHex(b), Kind.Normal) > ClearDistance);
    }

    [Fact]
    public void The_shipped_characters_colours_need_the_safe_palette()
    {
        var content = ContentLibrary.Parse<CharacterContent>(CharacterContent.File,
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", CharacterContent.File)));
        Parse(Shipped).CheckAgainst(content); // a safe colour for every placed character
        var characters = content.Characters;
        var closest = float.MaxValue;
        for (var i = 0; i < characters.Count; i++)
            for (var j = 0; j < i; j++)
                closest = MathF.Min(closest, Distance(characters[i].Color, characters[j].Color, Kind.Deuteranopia));
        // One pair under 20 is enough to prove the need, so only the smallest distance is kept.
        Assert.True(closest < ClearDistance, "the characters' own colours are safe already; the palette switch would change nothing");
    }

    /// <summary>
    /// The arguments are the shipped fragment, its replacement and the field the refusal must name.
    /// The closing bracket ties a fragment to the end of its list, so the doubled mark is the last
    /// one, at index 7 counting from zero.
    /// </summary>
    [Theory]
    [InlineData("\"✚\"]", "\"●\"]", "marks[7]")]                 // two characters with one mark
    [InlineData("\"#993399\"]", "\"#993399\", \"#000000\"]", "marks")] // a colour without a mark
    [InlineData("\"outlineWidth\": 0.09", "\"outlineWidth\": 0", "outlineWidth")]
    public void A_broken_value_is_named(string shipped, string broken, string field)
    {
        // Replace returns the text unchanged when it finds nothing, so this tells an outdated
        // fragment apart from a missing validation.
        Assert.Contains(shipped, Shipped);
        var e = Assert.Throws<ContentException>(() => Parse(Shipped.Replace(shipped, broken)));
        Assert.Contains(AccessibilityLook.File, e.Message);
        Assert.Contains(field, e.Message);
    }
}
