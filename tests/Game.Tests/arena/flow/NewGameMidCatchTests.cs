using Core;
using Game.Tests.core;

namespace Game.Tests.Arena.Flow;

/// <summary>A new game that starts while a bot pulls a caught rival in: nothing of the catch outlives the level.</summary>
[Collection(HubCollection.Name)]
public class NewGameMidCatchTests
{
    // The pull's end stunned a bot the new level had left out, which threw out of the frame.
    [Theory]
    [InlineData(2)] // a level of fewer characters, which may leave the caught bot out
    [InlineData(4)] // the same level again
    public void A_catch_under_way_when_a_new_game_starts_ends_with_its_level(int nextLevel)
    {
        var flow = new FlowWorld(level: 4, levelTime: 60f).PastCountDown();
        var (catcher, caught) = (flow.InGame[1].CharacterBehavior, flow.InGame[4].CharacterBehavior);
        catcher.StopMoving();
        catcher.GrabCharacter(caught);

        InfoGamestat.SetNewValuePersistent(EnumGamestatTypeStd.Level, nextLevel);
        flow.Hub.OnNewGame();
        flow.Host.RunSeconds(1f);

        Assert.Equal(nextLevel, flow.Hub.RealLevel);
        Assert.All(flow.InGame, character => Assert.False(character.CharacterBehavior.IsStunned, character.Name));
    }
}
