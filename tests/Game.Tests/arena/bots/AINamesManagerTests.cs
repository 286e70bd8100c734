/*
 * Starts three new games in one world and checks that the three bots share out the three names
 * each time, without a repeat.
 */
using Game.Tests.Arena.Flow;
using Game.Tests.core;

namespace Game.Tests.Arena.Bots;

[Collection(HubCollection.Name)]
public class AINamesManagerTests
{
    [Fact]
    public void Each_level_names_its_bots_apart_from_the_whole_list_again()
    {
        var flow = new FlowWorld(level: 2);
        string[] names = ["Ann", "Bob", "Cy"]; // as many as level 2 has bots
        flow.Game.AiNamesManager.FakeNames = names;

        for (var level = 0; level < 3; level++)
        {
            flow.Hub.OnNewGame();
            flow.Host.RunFrame();
            // Sorted because it doesn't matter which bot gets which name.
            Assert.Equal(names, flow.InGame[1..].Select(bot => bot.FakeName).Order());
        }
    }
}
