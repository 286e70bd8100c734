/*
 * Plays out throws in a headless level 1 and checks what a catch does to the thrower and the
 * caught character: stun, immunity, fever meals, haptics, score and visual effects. A test places
 * a bot with CatchArena, throws, then runs the host until a state is reached or for a set time. A
 * catch has two stages the tests rely on: IsStunned turns true when a hand takes the character,
 * and StunTimeLeft rises above zero only once the pull has ended. Haptics are cleared before a
 * throw so that the whole pulse list can be compared.
 */
using System.Numerics;
using Core;
using Engine;
using Game.Tests.core;

namespace Game.Tests.Arena.Arms;

[Collection(HubCollection.Name)]
public class CatchTests
{
    private readonly CatchArena _c = new();

    private PlayerController Player => _c.Player;
    private CharacterBehavior Body => Player.CharacterBehavior;

    /// <summary>
    /// Follows a plain catch through its stages: the grab, the stun at the end of the pull, the hop
    /// apart, and the release once the stun time is over.
    /// </summary>
    [Fact]
    public void A_thrown_hand_pulls_a_character_in_stuns_it_and_both_hop_apart()
    {
        var bot = _c.BotAhead(1, 2.5f);
        var target = bot.CharacterBehavior;
        _c.Haptics.Clear();
        CatchArena.Throw(Player);
        Assert.True(_c.Host.RunUntil(() => target.IsStunned, 60), "the hands never reached the bot");
        Assert.Contains(Body._armControllers, arm => arm._handController.GrabbedCharacter == target);
        Assert.False(target._collider.Enabled);
        Assert.False(bot.CanControl);
        // One hand's catch ends the search of both arms, so the other hand cannot take a second
        // target in the same throw.
        Assert.All(Body._armControllers, arm => Assert.False(arm.IsCheckingCollisions));

        // The grab already set IsStunned, so the wait is on StunTimeLeft, which starts later. From
        // then on the target also refuses further stuns.
        Assert.True(_c.Host.RunUntil(() => target.StunTimeLeft > 0f, 60), "the bot was never stunned");
        Assert.False(target.CanBeStunned);
        Assert.Equal([HapticPulse.HeavyImpact, HapticPulse.HeavyImpact, HapticPulse.MediumImpact], _c.LatestPulses(_c.Haptics.Count));
        var pulledTo = Vector3.Distance(Player.Transform.Position, bot.Transform.Position);
        // Distance is measured at the moment of the stun, then again just after the bump should be
        // over. The gap must grow by more than one and a half bump distances, which a hop of one
        // bump distance by a single character would not reach.
        _c.Host.RunSeconds(Player._bumpDuration + 0.05f);
        Assert.True(Vector3.Distance(Player.Transform.Position, bot.Transform.Position) > pulledTo + 1.5f * Player._bumpDistance, "the two did not hop apart");

        // The bump has already used part of the stun, so another full stun time surely goes past
        // its end.
        _c.Host.RunSeconds(target._stunnedTime);
        CatchArena.AssertFree(bot);
        Assert.True(Body.CanMove);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)] // reduced motion: the same catch, with a still camera
    public void A_landed_catch_bursts_with_stars_stops_time_for_a_blink_shakes_the_camera_and_turns_stars_over_the_stunned_head(bool reducedMotion, bool shakes)
    {
        _c.Arena.World.Screen.ReducedMotion = reducedMotion;
        var target = _c.BotAhead(1, 2.5f).CharacterBehavior;
        CatchArena.Throw(Player);
        Assert.True(_c.Host.RunUntil(() => target.StunTimeLeft > 0f, 60), "the bot was never stunned");
        Assert.True(target._impactParticles.ParticleCount > 0, "no stars burst from the caught bot");
        Assert.Equal(shakes, _c.Arena.Game.cam.IsShaking);
        // The hit-stop shows in the time scale a frame after the stun begins, so one frame is run
        // before reading it.
        _c.Host.RunFrame();
        Assert.True(_c.Arena.World.Time.TimeScale < 0.1f, "no hit-stop when the catch landed");
        Assert.True(target._stunStars.GameObject.ActiveSelf);
        var turned = target._stunStars.LocalRotation;
        _c.Host.RunFrames(3);
        Assert.NotEqual(turned, target._stunStars.LocalRotation);

        // The extra 0.2 seconds leaves room for the stun to end and the stars to be hidden.
        _c.Host.RunSeconds(target._stunnedTime + 0.2f);
        Assert.Equal(1f, _c.Arena.World.Time.TimeScale); // the hit-stop lasts a few frames only
        Assert.False(target.IsStunned);
        Assert.False(target._stunStars.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_throw_that_catches_nothing_fails_and_never_takes_its_own_body()
    {
        _c.Haptics.Clear();
        CatchArena.Throw(Player);
        _c.Host.RunSeconds(1.2f);
        Assert.All(Body._armControllers, arm => Assert.Null(arm._handController.GrabbedCharacter));
        // Exactly one Failure pulse is expected for the whole throw, not one for each hand.
        Assert.Equal([HapticPulse.Failure], _c.LatestPulses(_c.Haptics.Count));
        Assert.False(Body.IsStunned);
        Assert.True(Body.CanMove);
    }

    [Fact]
    public void After_a_catch_neither_hand_catches_anything_more_until_the_next_throw()
    {
        // Both bots stand on the same line ahead of the player, the second 1.1 units behind the
        // first, so a hand that went on searching after the first catch could reach it.
        var near = _c.BotAhead(1, 2.2f).CharacterBehavior;
        var far = _c.BotAhead(2, 3.3f).CharacterBehavior;
        CatchArena.Throw(Player);
        _c.Host.RunSeconds(1.2f);
        Assert.True(near.StunTimeLeft > 0f);
        Assert.False(far.IsStunned);
        Assert.True(far.CanBeStunned);
        // A hand may still refer to the near bot, so the check is only that none refers to the far
        // one.
        Assert.All(Body._armControllers, arm => Assert.NotSame(far, arm._handController.GrabbedCharacter));
    }

    [Fact]
    public void Once_the_level_has_ended_a_hand_still_out_catches_nothing()
    {
        var target = _c.BotAhead(1, 2.5f).CharacterBehavior;
        CatchArena.Throw(Player);
        // The level ends after the throw, while the hands are out, and before any frame can bring
        // them to the bot. At this distance the same throw catches in a running level.
        _c.Arena.Hub.FailedLevel();
        Assert.False(_c.Arena.Hub.IsGameRunning);
        _c.Host.RunSeconds(1f);
        Assert.False(target.IsStunned);
        Assert.All(Body._armControllers, arm => Assert.Null(arm._handController.GrabbedCharacter));
    }

    [Fact]
    public void A_stunned_character_cannot_be_caught_again_until_its_immunity_has_passed()
    {
        // The test shortens the stun to 0.3 seconds and sets 2 seconds between stuns, which opens
        // a window where the bot walks freely but is still immune.
        var bot = _c.BotAhead(1, 2.5f);
        var target = bot.CharacterBehavior;
        (target._stunnedTime, target._minTimeBetweenStuns) = (0.3f, 2f);
        CatchArena.Throw(Player);
        Assert.True(_c.Host.RunUntil(() => target.StunTimeLeft > 0f, 60));
        var stunnedAt = _c.Arena.World.Time.Time;
        Assert.True(_c.Host.RunUntil(() => !target.IsStunned && Body.CanMove, 120), "the stun or the throw never ended");
        // Lets the hop finish first, so that it cannot carry the bot away from where it is placed
        // next.
        _c.Host.RunSeconds(Player._bumpDuration);

        // Free to walk, still immune: the hand touches it and goes on.
        CatchArena.PlaceAhead(bot, Player, 2.5f);
        _c.Haptics.Clear();
        CatchArena.Throw(Player);
        _c.Host.RunSeconds(1.2f);
        // Guards the test's own premise: the whole second throw must fit inside the 2 seconds, or
        // the bot's escape would prove nothing about immunity.
        Assert.True(_c.Arena.World.Time.Time < stunnedAt + target._minTimeBetweenStuns);
        // GrabbedCharacter is set even for an immune target, so it does not by itself mean a
        // catch. IsStunned and the Failure pulse tell the two apart.
        Assert.Contains(Body._armControllers, arm => arm._handController.GrabbedCharacter == target);
        Assert.False(target.IsStunned);
        Assert.Equal(HapticPulse.Failure, _c.Haptics.Recent(0));

        Assert.True(_c.Host.RunUntil(() => target.CanBeStunned, 120));
        Assert.True(_c.Arena.World.Time.Time > stunnedAt + target._minTimeBetweenStuns);
        CatchArena.PlaceAhead(bot, Player, 2.5f);
        CatchArena.Throw(Player);
        Assert.True(_c.Host.RunUntil(() => target.IsStunned, 60), "past its immunity the bot was not caught");
    }

    [Fact]
    public void A_thrower_in_fever_eats_the_caught_character_whole()
    {
        var bot = _c.BotAhead(1, 2.5f);
        var target = bot.CharacterBehavior;
        Body.WeightValue = 7;
        Body.StartFever();
        _c.Haptics.Clear();
        // The score is read before the throw and compared as a difference, so points already
        // counted do not matter.
        var score = InfoGamestat.GetValueCurrent(EnumGamestatTypeStd.Score);
        CatchArena.Throw(Player);
        Assert.True(_c.Host.RunUntil(() => !bot.IsAlive, 120), "the bot was never eaten");
        Assert.Equal(score + CharacterBehavior.EatenCharacterPoints, InfoGamestat.GetValueCurrent(EnumGamestatTypeStd.Score));
        Assert.False(bot.GameObject.ActiveSelf);
        Assert.Equal(0, bot.Score);
        Assert.Equal(0, target.WeightValue);
        // The meal adds EatenCharacterPoints to the 7 the thrower already weighed, and the
        // player's own score must equal the new weight. The victim's weight and score drop to
        // zero.
        Assert.Equal(7 + CharacterBehavior.EatenCharacterPoints, Body.WeightValue);
        Assert.Equal(Body.WeightValue, Player.Score);
        // A meal gives one heavy and one light pulse, unlike the two heavy and one medium of a
        // stun, and the victim's stun time never starts.
        Assert.Equal([HapticPulse.HeavyImpact, HapticPulse.LightImpact], _c.LatestPulses(_c.Haptics.Count));
        Assert.False(target.StunTimeLeft > 0f);
        _c.Host.RunSeconds(1f);
        Assert.True(Body.CanMove);
    }

    [Theory]
    [InlineData(false, false)] // the shipped rule: a stunned character cannot flee, so it is left alone
    [InlineData(true, true)]
    public void A_thrower_in_fever_eats_a_stunned_character_only_when_the_designer_allows_it(bool eatsStunned, bool eaten)
    {
        var bot = _c.BotAhead(1, 2.5f);
        Body._feverEatsStunned = eatsStunned;
        Body.StartFever();
        bot.CharacterBehavior.HandleFoodEffect(Characters.ArenaWorld.Food(FoodEffect.Stun)); // a food's stun: no immunity
        // Confirms the starting state: stunned, yet not immune. Immunity therefore cannot explain
        // a bot left uneaten, and the designer's flag alone decides the two rows.
        Assert.True(bot.CharacterBehavior.IsStunned && bot.CharacterBehavior.CanBeStunned);
        CatchArena.Throw(Player);
        _c.Host.RunSeconds(0.9f);
        Assert.Equal(eaten, !bot.IsAlive);
    }

    [Fact]
    public void A_hunter_in_fever_walks_slower_than_its_prey_can_flee()
    {
        Body._feverSpeedFactor = 0.5f;
        Body.StartFever();
        Body.StartMoving();
        // Speed divided by acceleration is the time needed to reach full speed; measuring earlier
        // would include the slower start.
        _c.Host.RunSeconds(Body._speed / Body._acceleration + 0.1f); // past the speed ramp
        var start = Player.Transform.Position;
        for (var i = 0; i < 30; i++)
        {
            Body.DoUpdate(Vector3.UnitX);
            _c.Host.RunFrame();
        }
        // Thirty frames at half speed: a body with a speed of 4 would cover 2 units a second for
        // that time.
        Assert.Equal(Body._speed * 0.5f * 30 * Characters.ArenaWorld.Frame, Vector3.Distance(start, Player.Transform.Position), 0.01f);
    }

    [Fact]
    public void When_the_player_is_eaten_it_leaves_play_and_the_level_fails()
    {
        var bot = _c.BotAhead(1, 4f);
        // The bot is the thrower here, so the player is moved onto the bot's own forward line,
        // where its hands will go.
        CatchArena.PlaceAhead(Player, bot, 2.5f);
        bot.CharacterBehavior.StartFever();
        var deaths = InfoGamestat.GetValueCurrent(EnumGamestatTypeStd.Death);
        CatchArena.Throw(bot);
        Assert.True(_c.Host.RunUntil(() => !Player.IsAlive, 120), "the player was never eaten");
        Assert.False(Player.GameObject.ActiveSelf);
        Assert.Equal(deaths + 1f, InfoGamestat.GetValueCurrent(EnumGamestatTypeStd.Death));
        Assert.Equal(CharacterBehavior.EatenCharacterPoints, bot.Score);
        Assert.Equal(0f, _c.Arena.Game.NbPointsPrecise);
    }

    [Fact]
    public void A_thrower_taken_out_of_play_mid_meal_eats_nothing_and_drops_its_meal()
    {
        var bot = _c.BotAhead(1, 4f);
        CatchArena.PlaceAhead(Player, bot, 2.5f);
        bot.CharacterBehavior.StartFever();
        CatchArena.Throw(bot);
        // Stops at the grab, before the meal is finished, so that the bot is removed with the
        // player still in its hold.
        Assert.True(_c.Host.RunUntil(() => Body.IsStunned, 60), "the player was never caught");
        // As a new level that leaves this bot out does.
        bot.GameObject.SetActive(false);
        _c.Host.RunSeconds(1f);
        Assert.True(Player.IsAlive);
        Assert.True(Player.GameObject.ActiveSelf);
        Assert.Equal(0, bot.Score);
        // Dropped where it was held, whole and free.
        Assert.Equal(Vector3.One, Player.Transform.LocalScale);
        // Full scale and a height of 1 show that the broken-off meal left the player neither
        // resized nor off its height.
        Assert.Equal(1f, Player.Transform.Position.Y, 4);
        CatchArena.AssertFree(Player);
    }

    [Fact]
    public void A_caught_character_on_fire_stops_burning_at_once()
    {
        var bot = _c.BotAhead(1, 2.5f);
        var target = bot.CharacterBehavior;
        target.HandleFoodEffect(Characters.ArenaWorld.Food(FoodEffect.RunAround));
        CatchArena.PlaceAhead(bot, Player, 2.5f);
        CatchArena.Throw(Player);
        Assert.True(_c.Host.RunUntil(() => target.IsStunned, 60));
        Assert.False(target.IsOnFire);
        // The delayed StopOnFire call must be cancelled along with the fire, or it would still run
        // later, after the catch has already ended the burning.
        Assert.False(target.IsInvoking(nameof(CharacterBehavior.StopOnFire)));
        Assert.True(bot.ArmControl);
    }
}
