/*
 * Checks the shipped bot tiers as data, without starting a world. The JSON is read from the
 * content folder beside the test binaries and parsed through ContentLibrary, the tiers together
 * with the shared bot tuning they build on. CheckAgainst validates the tiers against that tuning
 * and the levels, and Resolve has to run before Tuning is read.
 */
using Engine;
using Game.Tests.Arena.Levels;

namespace Game.Tests.Arena.Bots;

public class BotTiersTests
{
    private static readonly string Root = Path.Combine(AppContext.BaseDirectory, "content");
    private static readonly string Shipped = File.ReadAllText(Path.Combine(Root, BotTiers.File));
    private static readonly BotTuning Shared = ContentLibrary.Parse<CharacterContent>(CharacterContent.File, File.ReadAllText(Path.Combine(Root, CharacterContent.File))).Bots;

    private static BotTiers Parse(string json) => ContentLibrary.Parse<BotTiers>(BotTiers.File, json);

    [Fact]
    public void The_shipped_tiers_fit_the_shared_tuning_and_every_level()
    {
        var tiers = Parse(Shipped);
        tiers.CheckAgainst(Shared, ShippedLevels.Content);
        tiers.Resolve(Shared);

        // The idle tier has no tuning, so whoever asks for one has to expect null.
        Assert.Null(tiers.Tuning(BotTiers.IdleTier));
        // The default tier changes nothing in the shared tuning.
        Assert.Equal(Shared, tiers.Tuning(BotTiers.DefaultTier));
        var (easy, hard) = (tiers.Tuning("easy")!, tiers.Tuning("hard")!);
        Assert.True(easy.ReactionTime > hard.ReactionTime && easy.FoodPerceptionRange < hard.FoodPerceptionRange, "easy bots should be the slower and shorter-sighted");
    }

    [Theory]
    // level number, the tier its generated level plays: the ramp's first step holds below it too
    [InlineData(11, "hard")]
    [InlineData(15, "hard")]
    [InlineData(16, "expert")]
    [InlineData(99, "expert")]
    public void Generated_levels_climb_the_ramp(int level, string tier) => Assert.Equal(tier, Parse(Shipped).TierOfGeneratedLevel(level));

    /// <summary>
    /// The third row lowers the perception range, yet the error names foodReachRange, because the
    /// reach is what no longer fits within the sight.
    /// </summary>
    [Theory]
    // what is changed in the shipped file, what the error must name
    [InlineData("\"aimError\": 25,", "\"aimError\": 120,", "tiers[1].aimError")]
    [InlineData("\"hesitation\": 0.5,", "\"hesitation\": 2,", "tiers[1].hesitation")]
    [InlineData("\"foodPerceptionRange\": 7,", "\"foodPerceptionRange\": 1,", "tiers[1].foodReachRange")]
    [InlineData("{ \"name\": \"idle\", \"idle\": true },", "", "idle")]
    [InlineData("{ \"fromLevel\": 16, \"tier\": \"expert\" }", "{ \"fromLevel\": 16, \"tier\": \"master\" }", "generated[1].tier")]
    [InlineData("{ \"fromLevel\": 16, \"tier\": \"expert\" }", "{ \"fromLevel\": 16, \"tier\": \"idle\" }", "generated[1].tier")]
    public void A_broken_tier_is_named(string shipped, string broken, string fragment)
    {
        // Replace returns the text unchanged when it finds no match. This shows that the shipped
        // file was edited, before a missing exception gets the blame.
        Assert.Contains(shipped, Shipped);
        // Parsing sits inside the lambda as well, so an error raised at either stage counts.
        var e = Assert.Throws<ContentException>(() => Parse(Shipped.Replace(shipped, broken)).CheckAgainst(Shared, ShippedLevels.Content));
        Assert.Contains(BotTiers.File, e.Message);
        Assert.Contains(fragment, e.Message);
    }
}
