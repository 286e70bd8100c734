/*
 * Plays one bot in a headless level 2 and checks how it goes for food, throws its arms, flees,
 * hunts, fights and wanders. A test lays its scene first, with Place, ClearFood, and often the bot
 * parked through IsAlive, because the bot starts deciding as soon as frames run. It then advances
 * the world through Host and reads CurrentState for the decision, MovementDirection for the
 * heading and CanMove for the arms. CanMove turning false marks the start of a throw, and turning
 * true again means the hands are back.
 */
using System.Numerics;
using Game.Tests.core;

namespace Game.Tests.Arena.Bots;

[Collection(HubCollection.Name)]
public class AIControllerTests
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so tuning changed on the bot
    /// in one case does not reach the next.
    /// </summary>
    private readonly BotArena _a = new();

    private AIController Bot => _a.Bot;

    [Fact]
    public void A_bot_walks_to_the_nearest_food_throws_once_in_reach_and_eats_it()
    {
        Bot.IsAlive = false; // parked while the table is laid
        var first = _a.ServedFood();
        _a.Spawner.AddFood();
        // Both foods have to be targetable before the bot wakes. A food still growing in is not
        // chased, so the bot would have no real choice between the two.
        Assert.True(_a.Host.RunUntil(() => _a.Spawner.GetSpawnedFoods() is { Count: 2 } foods && foods.TrueForAll(f => f.IsTargetable), 300), "no second food");
        var second = _a.Spawner.GetSpawnedFoods()[1];
        // Five units from the second food along an axis, inside the bounds and nearer to it than to the first.
        var spot = Spots(second.Transform.Position).First(p =>
            p.X > Bot._minX && p.X < Bot._maxX && p.Y > Bot._minZ && p.Y < Bot._maxZ
            && Vector2.Distance(p, Ground(second)) < Vector2.Distance(p, Ground(first)));
        // First throws when none of the four spots fits, so a bad layout stops the test here. With
        // the second food at (0, 0) and the first at (3, 0), the spot (5, 0) is rejected, being 5
        // from the one and 2 from the other, while (-5, 0) passes with 5 against 8.
        BotArena.Place(Bot, spot.X, spot.Y);
        // Measured on the transforms before any frame runs, so it also shows that the teleport has
        // taken effect at once.
        Assert.True(BotArena.GroundDistance(Bot.Transform, second.Transform) < BotArena.GroundDistance(Bot.Transform, first.Transform));
        Bot.IsAlive = true;
        var start = BotArena.GroundDistance(Bot.Transform, second.Transform);

        Assert.True(_a.Host.RunUntil(() => Bot.CurrentState == AIController.State.ChasingFood, 30), $"still {Bot.CurrentState}");
        // RunUntil stops as soon as the throw begins, so the distances checked next are those at
        // the moment of throwing.
        Assert.True(_a.Host.RunUntil(() => !Bot.CharacterBehavior.CanMove, 300), "the bot never threw");
        Assert.True(BotArena.GroundDistance(Bot.Transform, second.Transform) < start, "the bot walked away from the food");
        Assert.True(BotArena.GroundDistance(Bot.Transform, second.Transform) <= Bot._perceptionManager._foodReachRange);

        // An eaten food goes inactive. The first food still being active at that moment proves the
        // order in which they were eaten.
        Assert.True(_a.Host.RunUntil(() => !second.GameObject.ActiveSelf, 600), "the bot never ate the nearer food");
        Assert.True(first.GameObject.ActiveSelf, "the farther food went first");
        Assert.True(Bot.Score > 0);
    }

    // A bot with a food already in reach threw along its old heading, every throw missing, for up to half a minute.
    [Theory]
    [InlineData(180f)] // the food straight behind
    [InlineData(90f)]  // beside it
    public void A_bot_turns_to_the_food_in_reach_before_it_throws(float awayDegrees)
    {
        Bot.IsAlive = false;
        var food = _a.ServedFood();
        var at = Ground(food);
        // Well inside the reach, so the bot has no need to walk, and a wrong heading at the throw
        // can't be hidden by an approach that turned it.
        var inReach = 0.6f * Bot._perceptionManager._foodReachRange;
        var side = at.X > 0f ? -1f : 1f; // towards the arena's middle
        BotArena.Place(Bot, at.X + side * inReach, at.Y);
        // The bot stands on the food's side given by side, so the food lies the opposite way. For
        // a food at X = 3, side is -1, the bot stands at a smaller X, and toFood is (1, 0).
        var toFood = new Vector2(-side, 0f);
        // From (1, 0), a turn of 180 degrees gives (-1, 0) and one of 90 degrees gives (0, 1).
        var heading = Vector2.Transform(toFood, Matrix3x2.CreateRotation(awayDegrees * MathF.PI / 180f));
        // The heading and the body's rotation are separate state, so both have to be turned away
        // from the food.
        Bot.MovementDirection = heading;
        Bot.Transform.LookAt(Bot.Transform.Position + VectorUtility.Vector2ToX0Y(heading));
        Bot.IsAlive = true;

        Assert.True(_a.Host.RunUntil(() => !Bot.CharacterBehavior.CanMove, 120), "the bot never threw");
        var facing = VectorUtility.Vector3ToXZ(Bot.Transform.Forward);
        var aim = Vector2.Normalize(at - VectorUtility.Vector3ToXZ(Bot.Transform.Position));
        // A dot product of two unit vectors above 0.95 means they are at most about 18 degrees
        // apart.
        Assert.True(Vector2.Dot(facing, aim) > 0.95f, $"threw facing {facing}, the food lies {aim}");
        Assert.True(_a.Host.RunUntil(() => !food.GameObject.ActiveSelf, 120), "the throw missed the food");
    }

    [Fact]
    public void A_bot_waits_between_throws_at_a_food_it_keeps_missing()
    {
        Bot.IsAlive = false;
        var food = _a.ServedFood();
        var at = Ground(food);
        // It believes the food in reach from twice as far as its hands go, so its throws fall short.
        Bot._perceptionManager._foodReachRange = 20f;
        Bot._minTimeBetweenArmThrows = 2f;
        var side = at.X > 0f ? -1f : 1f;
        // Nine units lie inside the believed reach of 20, so the bot throws from here without
        // walking closer.
        BotArena.Place(Bot, at.X + side * 9f, at.Y);
        Bot.IsAlive = true;

        var throws = new List<float>();
        var wasThrowing = false;
        // At 60 frames a second this is 6 seconds, enough for at least two throws 2 seconds apart.
        for (var frame = 0; frame < 360; frame++)
        {
            _a.Host.RunFrame();
            var throwing = !Bot.CharacterBehavior.CanMove;
            // A throw lasts many frames, so only the change from not throwing to throwing is
            // recorded, with the world's time at that frame.
            if (throwing && !wasThrowing) throws.Add(_a.Flow.Arena.World.Time.Time);
            wasThrowing = throwing;
        }

        // Needed because the check on the pairs would pass with nothing to compare if there were
        // fewer than two throws.
        Assert.True(throws.Count >= 2, $"{throws.Count} throws");
        // Zipping the list with itself shifted by one pairs neighbours: throws at 1, 3.5 and 6
        // give the gaps 3.5 - 1 and 6 - 3.5.
        Assert.All(throws.Zip(throws.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 2f, $"threw again after {pair.Second - pair.First} s"));
    }

    [Theory]
    [InlineData(false)] // a bot decides nothing while its arms are out
    [InlineData(true)]  // the player keeps control
    public void Throwing_takes_control_from_a_bot_until_its_hands_are_back(bool isPlayer)
    {
        _a.ClearFood();
        BotArena.Place(_a.Player, -6f, 0f);
        BotArena.Place(Bot, 6f, 0f);
        CharacterController thrower = isPlayer ? _a.Player : Bot;

        // Arms are thrown by stopping, so the character has to start moving first. No frame runs
        // in between, which keeps the bot's own decisions out of it.
        thrower.StartMoving();
        thrower.StopMoving();

        // The expected value is isPlayer itself: true for the player, who keeps control, and false
        // for the bot.
        Assert.Equal(isPlayer, thrower.CanControl);
        Assert.True(_a.Host.RunUntil(() => thrower.CharacterBehavior.CanMove, 120), "the hands never came back");
        Assert.True(thrower.CanControl);
    }

    private static Vector2 Ground(FoodElement food) => VectorUtility.Vector3ToXZ(food.Transform.Position);

    /// <summary>
    /// The four points 5 units from a position along the ground axes. A ground point holds the
    /// world's X in X and its Z in Y, which is why callers compare Y with the Z bounds.
    /// </summary>
    private static IEnumerable<Vector2> Spots(Vector3 around)
    {
        var at = VectorUtility.Vector3ToXZ(around);
        return [at + new Vector2(5f, 0f), at - new Vector2(5f, 0f), at + new Vector2(0f, 5f), at - new Vector2(0f, 5f)];
    }

    [Fact]
    public void A_bot_flees_a_rival_in_fever_until_the_fever_ends()
    {
        _a.ClearFood();
        BotArena.Place(_a.Player, 0f, 0f);
        BotArena.Place(Bot, 4f, 0f);
        _a.Player.CharacterBehavior.StartFever();
        // Half a second is enough for the bot to notice the fever and get more than one unit
        // further from the player at the origin.
        _a.Host.RunFrames(30);

        Assert.Equal(AIController.State.Fleeing, Bot.CurrentState);
        Assert.True(Bot.Transform.Position.X > 5f, $"at {Bot.Transform.Position}");
        Assert.True(Bot.MovementDirection.X > 0.5f, $"heads {Bot.MovementDirection}");

        Assert.True(_a.Host.RunUntil(() => !_a.Player.CharacterBehavior.GetIfFever(), 600));
        // Read without running another frame, so the bot has to have left Fleeing by the time the
        // fever is seen to be over.
        Assert.NotEqual(AIController.State.Fleeing, Bot.CurrentState);
    }

    [Fact]
    public void A_bot_in_fever_hunts_down_the_player_and_eats_it()
    {
        _a.ClearFood();
        BotArena.Place(_a.Player, -3f, 0f);
        BotArena.Place(Bot, 4f, 0f);
        Bot.CharacterBehavior.StartFever();
        // Starting the fever switches the state directly. No frame has run yet.
        Assert.Equal(AIController.State.FeverLooking, Bot.CurrentState);

        Assert.True(_a.Host.RunUntil(() => Bot.CurrentState == AIController.State.FeverChasing, 10));
        Assert.True(_a.Host.RunUntil(() => !_a.Player.IsAlive, 300), "the player was never eaten");
        // With the player eaten the level is over, even though the bot is still in play.
        Assert.True(_a.Flow.IsEnded);
    }

    [Theory]
    [InlineData(false, AIController.State.LookingToFight)]
    [InlineData(true, AIController.State.LookingForFood)] // still immune from its last stun
    public void With_no_food_in_sight_a_bot_picks_a_fight_only_with_a_character_that_can_be_stunned(bool targetStunned, AIController.State expected)
    {
        _a.ClearFood();
        BotArena.Place(_a.Player, 0f, 0f);
        BotArena.Place(Bot, 3.5f, 0f);
        if (targetStunned) _a.Player.CharacterBehavior.GetStunned();
        // One frame gives the bot a single look, so the state shows its first choice and not a
        // later change of mind.
        _a.Host.RunFrame();
        Assert.Equal(expected, Bot.CurrentState);
    }

    [Fact]
    public void During_the_levels_grace_time_after_GO_no_bot_picks_a_fight_with_the_player()
    {
        _a.ClearFood();
        var level = _a.Flow.Game.LevelManager.CurrentLevel;
        // Level time minus timer value is the time already played, so the grace ends 2 seconds
        // from now. With a 60 second level and 57 on the timer, 3 seconds have passed and the
        // grace becomes 5.
        level.PlayerGraceTime = _a.Flow.Game._levelTime - _a.Flow.Game.TimerValue + 2f;
        BotArena.Place(_a.Player, 0f, 0f);
        BotArena.Place(Bot, 3.5f, 0f);
        // 110 frames end just short of the 120 that make up the 2 seconds. The stun is watched
        // too, because a bot can pick a fight and throw within one frame, which the state alone
        // might not show.
        Assert.False(_a.Host.RunUntil(() => Bot.CurrentState == AIController.State.LookingToFight || _a.Player.CharacterBehavior.IsStunned, 110), "a fight with the player in its grace time");
        _a.ClearFood(); // a column chosen before the first clearing has served since
        // The bot may have wandered off during the grace time, so it is put back within fighting
        // range.
        BotArena.Place(Bot, 3.5f, 0f);
        // The 60 frames run from about frame 110 to 170, well past the end of the grace at 120.
        Assert.True(_a.Host.RunUntil(() => Bot.CurrentState == AIController.State.LookingToFight, 60), "no fight once the grace time was over");
    }

    [Fact]
    public void A_bot_that_picked_a_fight_closes_in_stuns_its_target_then_waits_out_its_cooldown()
    {
        _a.ClearFood();
        BotArena.Place(_a.Player, 0f, 0f);
        BotArena.Place(Bot, 4.5f, 0f);
        Assert.True(_a.Host.RunUntil(() => Bot.CurrentState == AIController.State.LookingToFight, 10));
        Assert.True(_a.Host.RunUntil(() => _a.Player.CharacterBehavior.IsStunned, 600), "the bot never landed a catch");
        // Outside a fever a catch only stuns, so the same target remains for the second fight.
        Assert.True(_a.Player.IsAlive);
        var caught = _a.Flow.Arena.World.Time.Time;

        var cooldown = Bot._minTimeBetweenStunAttempts;
        // Stops half a second before the cooldown ends. A cooldown of 5 seconds would give (5 -
        // 0.5) * 60 = 270 frames without a new fight.
        Assert.False(_a.Host.RunUntil(() => Bot.CurrentState == AIController.State.LookingToFight, (int)((cooldown - 0.5f) * 60f)), "a new fight before the cooldown");
        BotArena.Place(Bot, 3.5f, 0f);
        // A bot that walked into reach before it looked picks the fight and throws in one frame.
        Assert.True(_a.Host.RunUntil(() => Bot.CurrentState == AIController.State.LookingToFight || _a.Player.CharacterBehavior.IsStunned, 120), "no new fight after the cooldown");
        Assert.True(_a.Flow.Arena.World.Time.Time - caught >= cooldown - 0.5f);
    }

    [Fact]
    public void A_wandering_bot_stays_inside_the_arena_and_turns_back_at_every_bound()
    {
        _a.ClearFood();
        // Out of play, so that the bot has no one to fight and only wanders.
        _a.Player.IsAlive = false;
        _a.Player.GameObject.SetActive(false);
        var level = _a.Flow.Game.LevelManager.CurrentLevel.WorldSize;
        int frames = 0, atBound = 0;
        // Starts half a unit past the bot's own bound, so the turning back is exercised from the
        // first frame and not left to chance.
        BotArena.Place(Bot, Bot._maxX + 0.5f, 0f);
        while (frames++ < 60 * 30)
        {
            // The heading is drawn from where the bot stood when the frame began.
            var p = Bot.Transform.Position;
            // Looked at before the frame and again after it. The heading is judged only if the bot
            // was wandering at both ends, since another state may steer it past a bound for its
            // own reasons.
            var wandering = Bot.CurrentState == AIController.State.LookingForFood && Bot.CanControl;
            _a.Host.RunFrame();
            var now = Bot.Transform.Position;
            // Two sets of limits are in play: the level's edges, which the position must keep to
            // in each frame, and the bot's own _minX to _maxZ, where only the heading has to turn.
            Assert.InRange(now.X, -level.X / 2f, level.X / 2f);
            Assert.InRange(now.Z, -level.Y / 2f, level.Y / 2f);
            if (!wandering || Bot.CurrentState != AIController.State.LookingForFood) continue;
            var d = Bot.MovementDirection;
            // Zero is allowed, so walking along the bound passes. In a corner two of these checks
            // apply, and each one counts.
            if (p.X >= Bot._maxX) { atBound++; Assert.True(d.X <= 0f, $"heads {d} at {p}"); }
            if (p.X <= Bot._minX) { atBound++; Assert.True(d.X >= 0f, $"heads {d} at {p}"); }
            if (p.Z >= Bot._maxZ) { atBound++; Assert.True(d.Y <= 0f, $"heads {d} at {p}"); }
            if (p.Z <= Bot._minZ) { atBound++; Assert.True(d.Y >= 0f, $"heads {d} at {p}"); }
        }
        // Without a single frame at a bound the heading checks above would have passed without
        // testing anything.
        Assert.True(atBound > 0);
    }

    [Fact]
    public void A_bot_of_a_slow_tier_keeps_its_heading_for_its_reaction_time_before_it_goes_for_what_it_noticed()
    {
        Bot.IsAlive = false;
        var food = _a.ServedFood();
        var at = Ground(food);
        var side = at.X > 0f ? -1f : 1f;
        BotArena.Place(Bot, at.X + side * 6f, at.Y);
        var away = new Vector2(0f, at.Y > 0f ? -1f : 1f); // across the line to the food, towards the middle
        (Bot.MovementDirection, Bot._reactionTime, Bot._changeDirectionChance) = (away, 1f, 0f);
        Bot.IsAlive = true;

        // The state changes as soon as the food is noticed. Only the heading waits for the
        // reaction time, so the delay is measured from here.
        Assert.True(_a.Host.RunUntil(() => Bot.CurrentState == AIController.State.ChasingFood, 60), $"still {Bot.CurrentState}");
        _a.Host.RunSeconds(0.8f);
        // Exact equality is possible because the chance of a random turn is set to 0, so nothing
        // but the reaction may change the heading.
        Assert.Equal(away, Bot.MovementDirection);

        // Brings the total to 1.2 seconds, past the reaction time of 1.
        _a.Host.RunSeconds(0.4f);
        // Taken from where the bot stands now, since it kept walking across the line to the food
        // while it waited.
        var toFood = Vector2.Normalize(at - VectorUtility.Vector3ToXZ(Bot.Transform.Position));
        Assert.True(Vector2.Dot(Bot.MovementDirection, toFood) > 0.95f, $"heads {Bot.MovementDirection}, the food lies {toFood}");
    }
}
