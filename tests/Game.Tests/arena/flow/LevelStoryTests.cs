/*
 * Drives a level to each of its endings and reads the end screen, the wallet and the coin pill
 * afterwards. The main test follows the coins all the way: earned on the end screen, stored at
 * once, then flown into the pill on the start screen. Two smaller tests cover what must not carry
 * over into the end screen, a slowed clock and a record set on a lost level.
 */
using System.Numerics;
using Core;
using Engine;
using Game.Tests.core;

namespace Game.Tests.Arena.Flow;

/// <summary>The end screen tells why the level ended, with the medal and the coins it paid, and keeps the coins.</summary>
[Collection(HubCollection.Name)]
public class LevelStoryTests
{
    public enum Ending
    {
        PlayerEaten,
        TimerEnd,
        LastBotEaten,
        TableCleared,
    }

    /// <summary>
    /// Worked through: 9 points lost give 4.5, paid as 4; 30 points won first give 15 + 10 + 30 =
    /// 55; 18 give 9 + 10 + 30 = 49.
    /// </summary>
    [Theory]
    // ending, points scored, won, why, coins (half a coin a point; a win adds 10 and its medal's coins)
    [InlineData(Ending.PlayerEaten, 9, false, "You were eaten!", 4)]
    [InlineData(Ending.TimerEnd, 20, true, "Time's up!", 50)]     // first: 10 + 10 + 30
    [InlineData(Ending.LastBotEaten, 30, true, "All rivals eaten!", 55)]
    [InlineData(Ending.TableCleared, 18, true, "Table cleared!", 49)]
    public void The_end_screen_says_why_the_level_ended_and_pays_coins_that_are_kept(Ending ending, int points, bool won, string why, int coins)
    {
        // The table is cleared on level 1, which runs no timer that could end it another way.
        var flow = new FlowWorld(ending == Ending.TableCleared ? 1 : 2);
        // Keeps the fever food from being served at half time in the case that lets the timer run
        // out.
        flow.Game.SetFever(false);
        flow.PastCountDown();
        var canvas = flow.Hub.UIManager.CanvasManager;
        var wallet = InfoGamestat.GetGameStat(EnumGamestatTypeStd.SoftCurrency);
        // The wallet outlives a level, so the payment is checked as a difference from what was
        // held before.
        var held = wallet.ValueCurrentPersistent;
        flow.Game.AddNbPointsPrecise(points, Vector3.Zero, Color.White, 10f, isShowFlyingText: false);
        // Weigh indexes the characters by position, so the row is cut to their number. The
        // player's points outweigh 1, 2 and 3, which ranks it first when the timer decides.
        flow.Weigh([.. new[] { points, 1, 2, 3 }.Take(flow.InGame.Length)]);

        switch (ending)
        {
            case Ending.PlayerEaten: flow.InGame[0].CharacterBehavior.GetEaten(); break;
            case Ending.TimerEnd: flow.Host.RunSeconds(FlowWorld.LevelTime + 0.1f); break;
            // The range makes a copy of the array, so the loop goes through the bots that were in
            // play when it began.
            case Ending.LastBotEaten: foreach (var bot in flow.InGame[1..]) bot.CharacterBehavior.GetEaten(); break;
            case Ending.TableCleared: InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.LevelProgress, 1f); flow.Host.RunFrame(); break;
        }

        Assert.True(flow.IsEnded);
        Assert.Equal(won, canvas.EndSuccessObject!.ActiveSelf);
        Assert.Equal(why, canvas.EndReasonText!.Value);
        Assert.Equal(coins, canvas.EndCoins);
        // The coins are already in the persistent value here, before they are seen to fly.
        Assert.Equal(held + coins, wallet.ValueCurrentPersistent);
        Assert.Equal(won, canvas.EndMedalImage!.GameObject.ActiveSelf);
        Assert.Equal(won, canvas.EndConfetti.All(piece => piece.GameObject.ActiveSelf));
        flow.Host.RunSeconds(CanvasManager.ConfettiSeconds + 0.5f);
        // Read after the confetti's time, when the coin text has reached its final amount.
        Assert.Equal(HudCounterText(coins), canvas.EndCoinsText!.Value);
        Assert.All(canvas.EndConfetti, piece => Assert.False(piece.GameObject.ActiveSelf));

        // They fly into the coin pill, which then holds them: once it read 0 at every new game.
        flow.Hub.UIManager.HideDeathScreen();
        flow.Host.RunFrame();
        Assert.True(canvas.IsCoinFlightUnderWay);
        // As the flight begins the pill still reads the old balance, although the wallet holds the
        // new one.
        Assert.Equal((int)held, canvas.Resources);
        flow.Host.RunSeconds(CanvasManager.CoinFlightSecs + 0.6f);
        Assert.False(canvas.IsCoinFlightUnderWay);
        Assert.All(canvas.FlyingCoins, coin => Assert.False(coin.GameObject.ActiveSelf));
        Assert.Equal(held + coins, canvas.Resources);
    }

    [Fact]
    public void A_hit_stop_under_way_when_the_level_ends_does_not_slow_the_end_screen()
    {
        var flow = new FlowWorld(2).PastCountDown();
        flow.Hub.TimeManager.StartTimeWarp(flow.InGame[0].CharacterBehavior._hitStop);
        flow.Host.RunFrame();
        // Proves the warp took hold; otherwise the final check for a scale of 1 would pass without
        // one.
        Assert.True(flow.Arena.World.Time.TimeScale < 1f);

        flow.InGame[0].CharacterBehavior.GetEaten();

        Assert.True(flow.IsEnded);
        Assert.Equal(1f, flow.Arena.World.Time.TimeScale);
    }

    [Fact]
    public void A_new_best_score_is_a_record_only_on_a_won_level()
    {
        var flow = new FlowWorld(2).PastCountDown();
        var canvas = flow.Hub.UIManager.CanvasManager;
        flow.Game.AddNbPointsPrecise(500, Vector3.Zero, Color.White, 10f, isShowFlyingText: false);
        // The record flag is set before the level ends, so the hidden record label below comes
        // from the loss and not from too low a score.
        Assert.True(InfoGamestat.GetGameStat(EnumGamestatTypeStd.Score).IsNewMaxRecord);

        flow.InGame[0].CharacterBehavior.GetEaten();

        Assert.True(flow.IsEnded);
        Assert.False(canvas.EndRecordObject!.ActiveSelf);
    }

    private static string HudCounterText(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
