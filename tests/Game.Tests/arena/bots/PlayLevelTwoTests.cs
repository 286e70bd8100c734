/*
 * Runs the seeded level 2 with its full set of bots for up to 1800 frames, or until it ends, and
 * expects at least one bot to score.
 */
using Game.Tests.core;

namespace Game.Tests.Arena.Bots;

[Collection(HubCollection.Name)]
public class PlayLevelTwoTests
{
    [Fact]
    public void Left_to_themselves_for_30_seconds_the_bots_of_level_2_eat()
    {
        var flow = BotArena.SeededLevelTwo();

        var frames = 0;
        while (frames++ < 30 * 60 && !flow.IsEnded) flow.Host.RunFrame();

        var bots = flow.InGame[1..];
        Assert.All(bots, bot => Assert.IsType<AIController>(bot));
        Assert.Contains(bots, bot => bot.Score > 0);
    }
}
