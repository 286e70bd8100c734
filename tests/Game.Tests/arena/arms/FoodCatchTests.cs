/*
 * Checks what happens to a food that a thrown hand touches, from the grab to the meal or its loss.
 * FoodAhead takes a dish the tutorial has served, gives it known points and effects and moves it
 * into reach; a test then throws and runs the host until the food is held or gone. The grab takes
 * the food out of the spawner's list, while weight, score and effects change only when it arrives.
 */
using System.Numerics;
using Core;
using Engine;
using Game.Tests.Arena.Characters;
using Game.Tests.core;

namespace Game.Tests.Arena.Arms;

[Collection(HubCollection.Name)]
public class FoodCatchTests
{
    private readonly CatchArena _c = new();

    private PlayerController Player => _c.Player;
    private CharacterBehavior Body => Player.CharacterBehavior;
    private FoodSpawner Spawner => _c.Arena.Game.FoodSpawner;

    /// <summary>One of the tutorial's foods, moved <paramref name="distance"/> in front of the player, with only these points and effects.</summary>
    private FoodElement FoodAhead(float distance, int points, params FoodEffect[] effects)
    {
        // Food is not there from the first frame, so the host runs up to 120 frames until the
        // spawner lists one.
        Assert.True(_c.Host.RunUntil(() => Spawner.GetSpawnedFoods().Count > 0, 120), "the tutorial served no food");
        var food = Spawner.GetSpawnedFoods()[0];
        food.FoodItem = ArenaWorld.Food(points, effects);
        // Foods lie one unit below the player's position, hence the step down. A negative distance
        // puts the food behind the player.
        food.Transform.Position = Player.Transform.Position + distance * Player.Transform.Forward - Vector3.UnitY;
        return food;
    }

    [Fact]
    public void A_caught_food_leaves_the_arena_is_pulled_in_and_eaten()
    {
        var food = FoodAhead(2.5f, 4, FoodEffect.SlowDown);
        var served = Spawner.GetSpawnedFoods().Count;
        var score = InfoGamestat.GetValueCurrent(EnumGamestatTypeStd.Score);
        Body.WeightValue = 3;
        _c.Haptics.Clear();
        CatchArena.Throw(Player);
        Assert.True(_c.Host.RunUntil(() => Body._armControllers.Any(arm => arm._handController.GrabbedFood == food), 60), "the hands never reached the food");
        // On the grab the food has left the list but the weight is still 3; it becomes 3 + 4 = 7
        // only on arrival.
        Assert.Equal(served - 1, Spawner.GetSpawnedFoods().Count);
        Assert.All(Body._armControllers, arm => Assert.False(arm.IsCheckingCollisions));
        Assert.Equal(3, Body.WeightValue);

        Assert.True(_c.Host.RunUntil(() => !food.GameObject.ActiveSelf, 60), "the food never arrived");
        Assert.Equal(7, Body.WeightValue);
        _c.Host.RunFrames(3);
        Assert.NotEqual(Vector3.One, Body._rend.Transform.LocalScale); // the meal squashes the body
        _c.Host.RunSeconds(0.4f);
        Assert.Equal(Vector3.One, Body._rend.Transform.LocalScale); // and it bounces back
        Assert.Equal(score + 4, InfoGamestat.GetValueCurrent(EnumGamestatTypeStd.Score));
        Assert.True(Body.IsSpeedAffected);
        Assert.Equal([HapticPulse.SoftImpact, HapticPulse.LightImpact], _c.LatestPulses(_c.Haptics.Count));
    }

    [Fact]
    public void A_food_touched_on_the_way_back_is_still_eaten()
    {
        // Five units behind the player, the food is out of the way of the outward reach, so the
        // throw first fails.
        var food = FoodAhead(-5f, 2);
        _c.Haptics.Clear();
        CatchArena.Throw(Player);
        // The first pulse, a Failure, marks the end of the reach. The food is then laid on a hand
        // that is coming back, and must still be eaten.
        Assert.True(_c.Host.RunUntil(() => _c.Haptics.Count > 0, 120), "the throw never ended");
        _c.Host.RunFrames(2);
        food.Transform.Position = Body._armControllers[0].Hand.Position;
        Assert.True(_c.Host.RunUntil(() => !food.GameObject.ActiveSelf, 60), "the food was not caught");
        Assert.Equal(2, Body.WeightValue);
        Assert.Equal([HapticPulse.Failure, HapticPulse.SoftImpact, HapticPulse.LightImpact], _c.LatestPulses(_c.Haptics.Count));
    }

    [Fact]
    public void A_food_of_negative_points_never_takes_the_weight_below_0_nor_the_score_further_than_the_weight()
    {
        var food = FoodAhead(2.5f, -5);
        Body.WeightValue = 2;
        var score = InfoGamestat.GetValueCurrent(EnumGamestatTypeStd.Score);
        CatchArena.Throw(Player);
        Assert.True(_c.Host.RunUntil(() => !food.GameObject.ActiveSelf, 120), "the food was not eaten");
        Assert.Equal(0, Body.WeightValue);
        Assert.Equal(0, Player.Score);
        // With weight 2 and a food of -5, the weight stops at 0 and the score loses only the 2
        // really taken off, not 5.
        Assert.Equal(score - 2, InfoGamestat.GetValueCurrent(EnumGamestatTypeStd.Score));
    }

    [Fact]
    public void A_food_on_its_way_to_a_thrower_taken_out_of_play_goes_back_uneaten()
    {
        // The fever effect makes a wrongly finished meal visible: the bot would enter fever and
        // the player might panic.
        var food = FoodAhead(2.5f, 3, FoodEffect.TriggerFever);
        var bot = _c.BotAhead(1, 4f);
        // FoodAhead placed the food before the player, so it is moved in front of the bot that
        // throws.
        food.Transform.Position = bot.Transform.Position + 2.5f * bot.Transform.Forward - Vector3.UnitY;
        CatchArena.Throw(bot);
        Assert.True(_c.Host.RunUntil(() => bot.CharacterBehavior._armControllers.Any(arm => arm._handController.GrabbedFood == food), 60), "the bot's hands never reached the food");
        bot.GameObject.SetActive(false);
        // No frame is run in between: taking the bot out of play must withdraw the food at once.
        // The second that follows shows that no late meal comes.
        Assert.False(food.GameObject.ActiveSelf);
        _c.Host.RunSeconds(1f);
        Assert.Equal(0, bot.Score);
        Assert.False(bot.CharacterBehavior.GetIfFever());
        Assert.False(Body.IsPanicking);
    }
}
