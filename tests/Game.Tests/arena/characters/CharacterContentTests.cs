/*
 * Checks that the shipped character file loads and fits the shipped arenas, and that a damaged
 * copy is refused with an error pointing at the faulty place. The broken cases edit a fragment of
 * the shipped text and leave the rest valid, so the error can be traced to that edit. Parse on its
 * own catches values that are wrong in themselves, while CheckAgainst needs the levels and catches
 * a file that does not suit them.
 */
using Engine;
using Game.Tests.Arena.Levels;

namespace Game.Tests.Arena.Characters;

public class CharacterContentTests
{
    /// <summary>
    /// Read from the content folder beside the test binaries, so the build has to copy the file
    /// there; without it the static initializer throws and the whole class fails.
    /// </summary>
    private static readonly string Shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", CharacterContent.File));

    private static CharacterContent Parse(string json) => ContentLibrary.Parse<CharacterContent>(CharacterContent.File, json);

    [Fact]
    public void The_shipped_file_fits_every_arena() => Parse(Shipped).CheckAgainst(ShippedLevels.Content);

    /// <summary>
    /// The feverPlayerLostRange case lowers one value from 10 to 5, yet the error names
    /// feverPlayerPerceptionRange: the two are checked as a pair and reported under the other name.
    /// </summary>
    [Theory]
    // what is changed in the shipped file, what the error must name
    [InlineData("\"speed\": 9,", "\"speed\": 0,", "body.speed")]
    [InlineData("\"acceleration\": 30,", "\"acceleration\": -1,", "body.acceleration")]
    [InlineData("\"maxScale\": 1.8,", "\"maxScale\": 0.5,", "body.maxScale")]
    [InlineData("\"maxBellySize\": 100,", "\"maxBellySize\": 101,", "body.maxBellySize")]
    [InlineData("\"bumpDuration\": 0.45,", "\"bumpDuration\": 0,", "brain.bumpDuration")]
    [InlineData("\"stunTimeDecreaseValue\": 0.15,", "\"stunTimeDecreaseValue\": 0,", "stunMiniGame.stunTimeDecreaseValue")]
    [InlineData("\"eatNegativeFoodProbability\": 0.25,", "\"eatNegativeFoodProbability\": 1.5,", "bots.eatNegativeFoodProbability")]
    [InlineData("\"perceptionCheckFrequency\": 0.2,", "\"perceptionCheckFrequency\": 0,", "bots.perceptionCheckFrequency")]
    [InlineData("\"foodReachRange\": 3,", "\"foodReachRange\": 11,", "bots.foodReachRange")]
    [InlineData("\"feverPlayerLostRange\": 10,", "\"feverPlayerLostRange\": 5,", "bots.feverPlayerPerceptionRange")]
    [InlineData("\"spawn\": { \"x\": 8, \"y\": -2.5 }", "\"spawn\": { \"x\": 0.5, \"y\": -5.5 }", "characters[2]")]
    public void A_broken_value_is_named(string shipped, string broken, string fragment)
    {
        // Replace returns the text unchanged when the fragment is absent, so a respaced or retuned
        // file must fail here and not at the Throws below.
        Assert.Contains(shipped, Shipped);
        var e = Assert.Throws<ContentException>(() => Parse(Shipped.Replace(shipped, broken)));
        Assert.Contains(CharacterContent.File, e.Message);
        Assert.Contains(fragment, e.Message);
    }

    /// <summary>
    /// The second case deletes a whole line with its \n, so it matches only a file with that line
    /// ending.
    /// </summary>
    [Theory]
    // a spawn that the 7 x 7 level of four characters cannot hold, and one slot short of the characters placed
    [InlineData("\"spawn\": { \"x\": -8.5, \"y\": 3.5 }", "\"spawn\": { \"x\": -10, \"y\": 3.5 }", "characters[3].spawn")]
    [InlineData("    { \"color\": \"#3fd0c0\", \"spawn\": { \"x\": 4.5, \"y\": 7.5 }, \"yaw\": -149 }\n", "", "8")]
    public void A_file_that_does_not_fit_the_arenas_is_named(string shipped, string broken, string fragment)
    {
        Assert.Contains(shipped, Shipped);
        var e = Assert.Throws<ContentException>(() => Parse(Shipped.Replace(shipped, broken)).CheckAgainst(ShippedLevels.Content));
        Assert.Contains(fragment, e.Message);
    }
}
