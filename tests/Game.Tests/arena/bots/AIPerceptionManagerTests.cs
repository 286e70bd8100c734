/*
 * Checks what a bot makes of its surroundings: which food it accepts, when it turns to a fight,
 * and how soon it looks again. The scenes are laid so that one frame, and with it one look,
 * settles the state. Where a test needs a second look, it puts the bot back to LookingForFood
 * through ChangeState and counts the frames until the state changes again.
 */
using Game.Tests.core;

namespace Game.Tests.Arena.Bots;

[Collection(HubCollection.Name)]
public class AIPerceptionManagerTests
{
    private readonly BotArena _a = new();

    private AIController Bot => _a.Bot;

    /// <summary>The served food with the bot 5 units from it and the player within fighting range of the bot.</summary>
    private FoodElement FoodInSight()
    {
        Bot.IsAlive = false;
        var food = _a.ServedFood();
        var at = food.Transform.Position;
        var side = at.X > 0f ? -1f : 1f;
        BotArena.Place(Bot, at.X + 5f * side, at.Z);
        // On the same side as the bot and 8.5 - 5 = 3.5 units beyond it, so a bot that turns the
        // food down has someone to fight.
        BotArena.Place(_a.Player, at.X + 8.5f * side, at.Z);
        Bot.IsAlive = true;
        return food;
    }

    [Theory]
    // probability of accepting a negative food, whether the food is negative, state after one look
    [InlineData(1f, true, AIController.State.ChasingFood)]
    [InlineData(0f, true, AIController.State.LookingForFood)]
    [InlineData(0f, false, AIController.State.ChasingFood)]
    public void A_negative_food_is_chased_only_as_often_as_the_bot_accepts_one(float probability, bool negative, AIController.State expected)
    {
        var food = FoodInSight();
        // Replaces the served food's data, so the rows differ only in the food's sign and the
        // bot's acceptance.
        food.FoodItem = new FoodData
        {
            Id = "test", PointValue = negative ? -1 : 1, IsNegative = negative, Category = Category.Main,
            Color = Engine.Color.White, PointTextColor = Engine.Color.White, PointTextFontSize = 10,
        };
        // The values 0 and 1 take chance out of the result.
        Bot._eatNegativeFoodProbability = probability;
        _a.Host.RunFrame();
        Assert.Equal(expected, Bot.CurrentState);
    }

    [Fact]
    public void A_food_still_growing_in_is_not_chased_and_the_bot_looks_for_a_fight_instead()
    {
        var food = FoodInSight();
        // Set after FoodInSight, which waits for a targetable food. The food stays in place and
        // only this flag rules it out.
        food.IsTargetable = false;
        _a.Host.RunFrame();
        Assert.Equal(AIController.State.LookingToFight, Bot.CurrentState);
    }

    [Fact]
    public void After_a_find_the_bot_rests_its_eyes_for_a_few_frames()
    {
        BotArena.Place(_a.Player, 0f, 0f);
        BotArena.Place(Bot, 3.5f, 0f);
        _a.ClearFood();
        _a.Host.RunFrame();
        Assert.Equal(AIController.State.LookingToFight, Bot.CurrentState);

        Bot.ChangeState(AIController.State.LookingForFood);
        // The frequency counts looks per frame, rounded up to whole frames. At 0.3 this gives 1 /
        // 0.3 = 3.33, so 4 frames: the state holds for 3 and changes on the fourth.
        var rest = (int)MathF.Ceiling(1f / Bot._perceptionManager._perceptionCheckFrequency);
        _a.Host.RunFrames(rest - 1);
        Assert.Equal(AIController.State.LookingForFood, Bot.CurrentState);
        _a.Host.RunFrame();
        Assert.Equal(AIController.State.LookingToFight, Bot.CurrentState);
    }

    [Fact]
    public void A_rival_in_fever_is_looked_for_again_the_very_next_frame()
    {
        _a.ClearFood();
        BotArena.Place(_a.Player, 0f, 0f);
        BotArena.Place(Bot, 4f, 0f);
        _a.Player.CharacterBehavior.StartFever();
        _a.Host.RunFrame();
        Assert.Equal(AIController.State.Fleeing, Bot.CurrentState);

        // A threat is no find that rests the eyes: the next frame's look sees it again.
        Bot.ChangeState(AIController.State.LookingForFood);
        _a.Host.RunFrame();
        Assert.Equal(AIController.State.Fleeing, Bot.CurrentState);
    }

    [Fact]
    public void A_bot_in_fever_that_loses_its_prey_goes_back_to_looking_in_fever()
    {
        _a.ClearFood();
        // Opposite corners, about 19.8 units apart, are too far for the bot to notice its prey.
        BotArena.Place(_a.Player, -7f, -7f);
        BotArena.Place(Bot, 7f, 7f);
        Bot.CharacterBehavior.StartFever();
        _a.Host.RunFrame();
        Assert.Equal(AIController.State.FeverLooking, Bot.CurrentState);

        // Now about 5.7 units from the bot, close enough to be chased.
        BotArena.Place(_a.Player, 3f, 3f);
        Assert.True(_a.Host.RunUntil(() => Bot.CurrentState == AIController.State.FeverChasing, 10));
        // Both are moved, as the bot may have left its corner during the chase. About 21 units
        // apart, the prey is lost within a single frame.
        BotArena.Place(_a.Player, -7.5f, -7.5f);
        BotArena.Place(Bot, 7.5f, 7.5f);
        _a.Host.RunFrame();
        Assert.Equal(AIController.State.FeverLooking, Bot.CurrentState);
    }
}
