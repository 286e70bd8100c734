using Core;
using Game.Tests.Arena.Arms;
using Game.Tests.core;

namespace Game.Tests.Arena.Flow;

[Collection(HubCollection.Name)]
public class LevelEndTests
{
    public static TheoryData<int, int[], int[], int[], bool> Rankings => new()
    {
        // level, weights at the last recomputation, weights when the timer ends (player first), bots eaten, won
        { 4, [0, 0, 0, 0, 0], [5, 9, 8, 1, 0], [], true },  // third
        { 4, [4, 9, 8, 5, 0], [5, 9, 8, 5, 0], [], true },  // fourth, level with the third: third too
        { 4, [0, 0, 0, 0, 0], [4, 9, 8, 5, 0], [], false }, // fourth, below the third
        { 4, [0, 0, 0, 0, 0], [0, 9, 8, 5, 1], [], false }, // last
        { 2, [0, 0, 0, 0], [9, 1, 1, 1], [], true },        // first
        // An eaten character ranks below every one still in play, whatever it weighed.
        { 4, [0, 0, 0, 0, 0], [3, 9, 8, 5, 0], [1, 2], true },
        // An idle player scores nothing and wins nothing, even above an eaten bot.
        { 2, [0, 0, 0, 0], [0, 0, 0, 0], [1], false },
        { 3, [0, 0, 0], [0, 0, 0], [], false },
    };

    [Theory]
    [MemberData(nameof(Rankings))]
    public void When_the_timer_runs_out_the_ranking_decides(int level, int[] before, int[] atEnd, int[] eaten, bool won)
    {
        var flow = new FlowWorld(level, nbPlayers: atEnd.Length).PastCountDown().WithoutFood();
        flow.Weigh(before);
        flow.Ranking.RecomputeRanking();
        flow.Weigh(atEnd);
        foreach (var bot in eaten) flow.InGame[bot].Die();

        flow.Host.RunSeconds(FlowWorld.LevelTime - 0.2f);
        Assert.False(flow.IsEnded);
        flow.Host.RunSeconds(0.3f);

        Assert.True(flow.IsEnded);
        // The row decided it, not a meal of the bots in the meantime.
        Assert.Equal(atEnd, flow.InGame.Select(c => c.Score));
        Assert.Equal([$"end_level({won})"], flow.Events.Calls.Where(c => c.StartsWith("end_level", StringComparison.Ordinal)));
        Assert.Equal(won ? level + 1 : level, flow.Hub.RealLevel);
        Assert.Equal("00:00", flow.Hud._timerTxt.Value);
        Assert.False(flow.Hud._timerObj.ActiveSelf);
        Assert.False(flow.Ranking._rankingObj.ActiveSelf);
        Assert.True(flow.Ranking._finalRankinObj.ActiveSelf);
    }

    [Fact]
    public void With_three_characters_the_last_one_still_wins_at_the_end_of_the_timer()
    {
        var flow = new FlowWorld(level: 3, nbPlayers: 3).PastCountDown();
        flow.Weigh(1, 9, 8);

        flow.Host.RunSeconds(FlowWorld.LevelTime + 0.1f);

        Assert.Equal(["end_level(True)"], flow.Events.Calls.Where(c => c.StartsWith("end_level", StringComparison.Ordinal)));
    }

    [Fact]
    public void Eating_the_last_bot_wins_at_once_and_the_player_eaten_fails()
    {
        var flow = new FlowWorld(level: 2).PastCountDown();
        flow.InGame[1].Die();
        flow.InGame[2].Die();
        Assert.False(flow.IsEnded);

        flow.InGame[3].Die();

        Assert.True(flow.IsEnded);
        Assert.Equal(3, flow.Hub.RealLevel);
        flow.Hub.UIManager.HideDeathScreen();
        flow.Host.RunFrame();
        Assert.True(flow.Hub.UIManager.IsShowingStartScreen);
        flow.Playing();
        flow.Host.RunSeconds(FlowWorld.CountDownSecs + 0.1f);

        flow.InGame[0].Die();

        Assert.True(flow.IsEnded);
        Assert.Equal(["end_level(True)", "end_level(False)"], flow.Events.Calls.Where(c => c.StartsWith("end_level", StringComparison.Ordinal)));
        Assert.Equal(3, flow.Hub.RealLevel); // the failed level is played again
        Assert.Equal(1f, InfoGamestat.GetValueCurrent(EnumGamestatTypeStd.Death));
    }

    [Theory]
    [InlineData(1, false)] // the tutorial's end shows no final ranking
    [InlineData(2, true)]
    public void A_won_level_shows_the_final_ranking_from_level_two_on(int level, bool finalRanking)
    {
        var flow = new FlowWorld(level).PastCountDown();

        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.LevelProgress, 1f);
        flow.Host.RunFrame();

        Assert.True(flow.IsEnded);
        Assert.Equal(level + 1, flow.Hub.RealLevel);
        Assert.Equal(finalRanking, flow.Ranking._finalRankinObj.ActiveSelf);
        Assert.False(flow.Hud._firstLevelTutoObj.ActiveSelf);
    }
    [Theory]
    [InlineData(true, true)]   // a bot in fever is swallowing the player when the timer runs out with the player first
    [InlineData(false, true)]  // the player in fever is swallowing the last bot when the timer runs out
    [InlineData(true, false)]  // the swallow ends the level first, the timer would run out after
    [InlineData(false, false)]
    public void A_level_ends_once_when_a_swallow_and_the_timer_both_end_it(bool playerIsEaten, bool timerFirst)
    {
        var flow = new FlowWorld(level: 2).PastCountDown();
        foreach (var bot in flow.InGame[2..])
        {
            bot.Die();
            bot.GameObject.SetActive(false);
        }
        flow.Weigh(5, 1);
        var (eater, victim) = playerIsEaten ? (flow.InGame[1], flow.InGame[0]) : (flow.InGame[0], flow.InGame[1]);
        flow.Host.RunSeconds(FlowWorld.LevelTime - (timerFirst ? 0.5f : 1.3f));
        Assert.False(flow.IsEnded);

        CatchArena.PlaceAhead(victim, eater, 2.5f);
        victim.CanControl = false; // stands still: neither fleeing nor throwing first
        eater.CharacterBehavior.StartFever();
        var deaths = InfoGamestat.GetValueCurrentPersistent(EnumGamestatTypeStd.Death); // the end screen saves and clears the current values
        CatchArena.Throw(eater);
        Assert.True(flow.Host.RunUntil(() => victim.CharacterBehavior.IsStunned, 60), "the throw caught nothing");
        // The swallow takes 0.65 s from the grab.
        Assert.Equal(timerFirst, flow.Game.TimerValue < 0.6f);
        flow.Host.RunSeconds(2f);

        var won = timerFirst || !playerIsEaten;
        Assert.True(flow.IsEnded);
        Assert.Equal([$"end_level({won})"], flow.Events.Calls.Where(c => c.StartsWith("end_level", StringComparison.Ordinal)));
        Assert.Equal(won ? 3 : 2, flow.Hub.RealLevel);
        Assert.Equal(deaths + (won ? 0f : 1f), InfoGamestat.GetValueCurrentPersistent(EnumGamestatTypeStd.Death));
        if (!timerFirst) return;
        // The meal under way was dropped: the ranking shown at the end is the one that decided it.
        Assert.True(victim.IsAlive);
        Assert.True(victim.GameObject.ActiveSelf);
        Assert.Equal(playerIsEaten ? 1 : 5, eater.Score);
        Assert.Equal(flow.InGame[0], flow.Ranking.GetRankedPlayers()[0]);
    }
}
