using System.Numerics;
using Core;
using Engine;
using Game.Tests.core;

namespace Game.Tests.Arena.Flow;

[Collection(HubCollection.Name)]
public class ScoreTests
{
    [Theory]
    [InlineData(new[] { 10f }, 10f)]
    [InlineData(new[] { 0.5f, 0.9f }, 0f)]   // below one point is dropped, not saved up
    [InlineData(new[] { 10f, -3f }, 7f)]
    [InlineData(new[] { 2.5f, 1.5f }, 4f)]   // whole changes keep their fraction
    public void The_player_score_follows_whole_changes_into_the_score_gamestat(float[] changes, float score)
    {
        var flow = new FlowWorld(level: 2).PastCountDown();

        foreach (var change in changes) flow.Game.AddNbPointsPrecise(change, Vector3.Zero, Color.White, 10f, isShowFlyingText: true);

        Assert.Equal(score, flow.Game.NbPointsPrecise);
        Assert.Equal(score, InfoGamestat.GetValueCurrent(EnumGamestatTypeStd.Score));
        flow.Hub.OnNewGame();
        flow.Host.RunFrame();
        Assert.Equal(0f, flow.Game.NbPointsPrecise);
    }
}
