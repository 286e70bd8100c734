/*
 * Checks that JSON content either becomes a typed record or fails with a ContentException naming
 * the file and the trouble. Parse takes the text directly, while Load reads it from a library
 * rooted in a temporary folder.
 */
namespace Engine.Tests.Content;

public class ContentLibraryTests
{
    private sealed record Level
    {
        /// <summary>
        /// Marked required, so JSON that leaves it out is refused, whereas a missing Speed falls
        /// back to 1.
        /// </summary>
        public required string Name { get; init; }
        public required int Size { get; init; }
        public float Speed { get; init; } = 1f;
    }

    [Theory]
    // json, expected fragment of the message
    [InlineData("{\"name\":\"a\"}", "size")]                         // a required field is missing
    [InlineData("{\"name\":\"a\",\"size\":\"big\"}", "'size'")]       // a field of the wrong type
    [InlineData("{\"name\":\"a\",\"size\":3,\"sped\":2}", "sped")]    // a misspelt field
    [InlineData("{\"name\":\"a\",\n\"size\":3,,}", "levels/one.json:2")] // malformed, with its line
    public void Errors_name_the_file_and_the_field(string json, string fragment)
    {
        // The path is only a label for the message here, no such file is needed.
        var e = Assert.Throws<ContentException>(() => ContentLibrary.Parse<Level>("levels/one.json", json));
        Assert.Contains("levels/one.json", e.Message);
        Assert.Contains(fragment, e.Message, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_good_file_loads_and_a_missing_one_is_named()
    {
        var root = Directory.CreateTempSubdirectory("content-").FullName;
        // Standard JSON has no comments, so the first line shows that the loader accepts them.
        File.WriteAllText(Path.Combine(root, "l.json"), "// designer note\n{\"name\":\"a\",\"size\":3}");
        var library = new ContentLibrary(root);

        Assert.Equal(3, library.Load<Level>("l.json").Size);
        Assert.Contains("nope.json", Assert.Throws<ContentException>(() => library.Load<Level>("nope.json")).Message);
        Assert.Throws<ContentException>(() => library.Load<Level>("../outside.json"));
        Directory.Delete(root, true);
    }
}
