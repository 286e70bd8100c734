/*
 * Checks how a character's body reacts to weight, food effects, fever, faces and arm throws, in a
 * headless level 1 with play under way. Most tests set the body's tuning fields first, then
 * trigger an effect and run the clock to just before or just after its end. Effects end through
 * delayed calls such as StopFever, so several tests also ask IsInvoking whether one is still
 * pending. Player, bots and HUD are looked at together, because a fever shows on all three.
 */
using System.Numerics;
using Engine;
using Engine.Ui;
using Game.Tests.core;

namespace Game.Tests.Arena.Characters;

/// <summary>
/// ArenaWorld reaches the game through static instances, and xUnit runs the classes of one
/// collection one after another, so two worlds of this collection don't compete for them.
/// </summary>
[Collection(HubCollection.Name)]
public class CharacterBehaviorTests
{
    private readonly ArenaWorld _arena = new ArenaWorld().Playing();

    private CharacterBehavior Body => _arena.Body;

    private float Belly => Body._skinnedMesh!.GetBlendShapeWeight(SkinnedMeshRenderer.BellyBlendShape);

    [Theory]
    // weight, body scale, belly weight; with 0.01 scale and 2 belly per point, capped at 1.5 and 100
    [InlineData(0, 1f, 0f)]
    [InlineData(20, 1.2f, 40f)]
    [InlineData(49, 1.49f, 98f)]
    [InlineData(1000, 1.5f, 100f)]
    public void Weight_sets_the_score_the_size_the_height_and_the_belly(int weight, float scale, float belly)
    {
        (Body._scaleIncreaseFactor, Body._bellyIncrement, Body._maxScale, Body._maxBellySize) = (0.01f, 2f, 1.5f, 100);
        // Setting the weight applies everything at once, so the tuning has to be in place before.
        // A weight of 20 gives a scale of 1 + 20 * 0.01 = 1.2 and a belly of 20 * 2 = 40, while
        // 1000 would give 11 and 2000 and is cut to the caps.
        Body.WeightValue = weight;
        Assert.Equal(weight, _arena.Player.Score);
        Assert.Equal(scale, Body.Transform.LocalScale.X, 4);
        Assert.Equal(scale, Body.Transform.LocalScale.Z, 4);
        Assert.Equal(scale, Body.Transform.LocalPosition.Y, 4);
        Assert.Equal(belly, Belly, 4);
        // The arms keep their thickness in the world however big the body grows.
        Assert.All(Body._armControllers, arm => Assert.Equal(ArmController.BaseRadius, arm.Rope.Radii[0] * arm.Transform.LossyScale.Y, 4));
    }

    [Fact]
    public void IsFat_turns_exactly_when_the_belly_crosses_50()
    {
        // With one belly unit per point the weight equals the belly, so the limit lies exactly
        // between 49 and 50.
        Body._bellyIncrement = 1f;
        var animator = Body._animator;
        Body.WeightValue = 49;
        Assert.False(animator.GetBool(CharacterBehavior.IsFatParameter));
        Body.WeightValue = 50;
        Assert.True(Body.IsFat);
        Assert.True(animator.GetBool(CharacterBehavior.IsFatParameter));

        // Only a crossing writes the parameter: a change that stays fat leaves it as it is.
        animator.SetBool(CharacterBehavior.IsFatParameter, false);
        // The parameter was forced to false by hand. It would be true again if each weight change
        // wrote it.
        Body.WeightValue = 70;
        Assert.False(animator.GetBool(CharacterBehavior.IsFatParameter));

        Body.WeightValue = 49;
        Assert.False(Body.IsFat);
        Assert.Same(Body._faces.IdleThin, Body._rend.Material.MainTexture);
    }

    [Fact]
    public void A_second_slow_down_does_not_extend_the_first()
    {
        (Body._slowedDownTime, Body._slowedDownSpeed) = (4f, 3f);
        var slow = ArenaWorld.Food(FoodEffect.SlowDown);
        Body.HandleFoodEffect(slow);
        _arena.Host.RunSeconds(2f);
        Body.HandleFoodEffect(slow);
        Assert.Equal(3f, Body.CurrentSpeed);
        // 4.1 seconds after the first food. Had the second one restarted the 4 seconds, the body
        // would stay slow until second 6.
        _arena.Host.RunSeconds(2.1f);
        Assert.False(Body.IsSpeedAffected);
        Assert.Equal(Body._speed, Body.CurrentSpeed);
    }

    [Theory]
    [InlineData(FoodEffect.SlowDown, false)]
    [InlineData(FoodEffect.RunAround, false)]
    [InlineData(FoodEffect.Stun, true)]
    public void Some_foods_end_a_running_fever_at_once(FoodEffect effect, bool feverGoesOn)
    {
        Body.StartFever();
        Body.HandleFoodEffect(ArenaWorld.Food(effect));
        Assert.Equal(feverGoesOn, Body.GetIfFever());
        Assert.Equal(feverGoesOn, _arena.Game.uiManager._feverIndicationText!.ActiveSelf);
        // The pending call has to go along with the fever. Left running, it would cut short a
        // fever started later.
        Assert.Equal(feverGoesOn, Body.IsInvoking(nameof(CharacterBehavior.StopFever)));
    }

    [Fact]
    public void The_player_in_fever_sees_its_text_and_a_gauge_draining_with_the_time_left()
    {
        Body._feverDuration = 4f;
        var hud = _arena.Game.uiManager;
        // Read before the fever tints the material, to be compared with the colour afterwards.
        var own = Body._rend.Material.Color;

        Body.HandleFoodEffect(ArenaWorld.Food(FoodEffect.TriggerFever));
        _arena.Host.RunFrame();

        Assert.True(hud._feverIndicationText!.ActiveInHierarchy);
        var text = hud._feverIndicationText.GetComponentInChildren<Text>()!.Value;
        Assert.Equal(Core.InfoText.GetTextLocalizedFrom(Core.EnumTextType.Gameplay_Fever), text);
        Assert.NotEmpty(text);
        var fill = hud._feverFillImage!;
        Assert.True(fill.GameObject.ActiveInHierarchy);
        Assert.InRange(fill.FillAmount, 0.99f, 1f);
        Assert.Equal(Color.Lerp(own, Body._feverColor, Body._feverTint), Body._rend.Material.Color);

        _arena.Host.RunSeconds(1f);
        // One frame and 1 second of 4 have passed, so about 0.746 of the gauge is left. Two
        // seconds later it is about 0.246.
        Assert.InRange(fill.FillAmount, 0.73f, 0.76f);
        _arena.Host.RunSeconds(2f);
        Assert.InRange(fill.FillAmount, 0.23f, 0.26f);

        _arena.Host.RunSeconds(1.1f);
        Assert.False(hud._feverIndicationText.ActiveSelf);
        Assert.Equal(own, Body._rend.Material.Color);
    }

    [Fact]
    public void A_bot_in_fever_shows_it_on_its_body_and_not_on_the_player_hud()
    {
        var bot = _arena.Bot.CharacterBehavior;
        bot.GameObject.SetActive(true);
        var own = bot._rend.Material.Color;

        bot.StartFever();

        Assert.NotEqual(own, bot._rend.Material.Color);
        Assert.False(_arena.Game.uiManager._feverIndicationText!.ActiveSelf);
        bot.Reset(); // a new level ends the fever
        Assert.Equal(own, bot._rend.Material.Color);
    }

    [Fact]
    public void A_body_in_fever_glows_and_pulses_and_looks_itself_again_after()
    {
        var material = Body._rend.Material;
        var own = material.Color;
        Body.HandleFoodEffect(ArenaWorld.Food(FoodEffect.TriggerFever));
        // Half a pulse in, the swelling is far enough along to be told from the normal size.
        _arena.Host.RunSeconds(Body._feverPulseTime / 2f);
        Assert.NotEqual(own, material.Color);
        Assert.NotEqual(Color.Black, material.EmissionColor);
        Assert.True(Body._rend.Transform.LocalScale.X > 1.01f, "the body in fever does not swell");

        // Together with the half pulse before, this goes past the end of the fever.
        _arena.Host.RunSeconds(Body._feverDuration);
        Assert.False(Body.GetIfFever());
        Assert.Equal(own, material.Color);
        Assert.Equal(Color.Black, material.EmissionColor);
        // Compared exactly: the scale has to be put back to one, not merely left close to it where
        // the pulse stopped.
        Assert.Equal(Vector3.One, Body._rend.Transform.LocalScale);
    }

    [Fact]
    public void A_fever_food_eaten_in_fever_does_not_extend_it()
    {
        Body._feverDuration = 5f;
        var fever = ArenaWorld.Food(FoodEffect.TriggerFever);
        Body.HandleFoodEffect(fever);
        _arena.Host.RunSeconds(3f);
        Body.HandleFoodEffect(fever);
        // 5.1 seconds after the first food, past its 5 seconds but well before the 8 that a
        // restarted fever would last.
        _arena.Host.RunSeconds(2.1f);
        Assert.False(Body.GetIfFever());
        // The others have to forget the character too, or they would go on treating it as a
        // threat.
        Assert.Empty(_arena.Bot.FeverPlayers);
    }

    [Theory]
    [InlineData(new FoodEffect[0])]
    [InlineData(new[] { FoodEffect.ControlLoss })]
    public void A_food_without_effect_changes_nothing(FoodEffect[] effects)
    {
        var face = Body._rend.Material.MainTexture;
        Body.HandleFoodEffect(ArenaWorld.Food(effects));
        Assert.Equal(Body._speed, Body.CurrentSpeed);
        Assert.True(Body.CanMove);
        Assert.False(Body.IsSpeedAffected || Body.IsOnFire || Body.IsStunned || Body.GetIfFever());
        Assert.Same(face, Body._rend.Material.MainTexture);
        // A delayed call left pending would show that an effect had started, even if the state
        // looks untouched so far.
        foreach (var name in new[] { "StopFever", "StopOnFire", "GetNormalSpeedBack", "StopStun" }) Assert.False(Body.IsInvoking(name), name);
    }

    [Fact]
    public void On_fire_the_body_runs_at_fire_speed_and_StartMoving_keeps_it()
    {
        Body.HandleFoodEffect(ArenaWorld.Food(FoodEffect.RunAround));
        // The food sets the body moving by itself, without any input.
        Assert.True(_arena.Player.IsMoving);
        Assert.False(_arena.Player.ArmControl);
        // An ordinary start sets the walking speed to a fraction of the normal one. On fire it
        // must not replace the fire speed, nor may the frames that follow ramp it down.
        _arena.Player.StartMoving();
        _arena.Host.RunFrames(10);
        Assert.Equal(Body._onFireSpeed, Body.CurrentSpeed);
        _arena.Host.RunSeconds(Body._onFireTime + 0.1f);
        Assert.False(Body.IsOnFire);
        Assert.True(_arena.Player.ArmControl);
        Assert.Equal(Body._speed, Body.CurrentSpeed);
    }

    [Fact]
    public void A_stun_food_takes_control_away_until_the_stun_ends()
    {
        Body._stunnedTime = 1f;
        Body.HandleFoodEffect(ArenaWorld.Food(FoodEffect.Stun));
        Assert.True(Body.IsStunned);
        Assert.False(Body.CanMove);
        Assert.False(_arena.Player.CanControl);

        // 0.9 seconds is just inside the stun of 1 second, and the next 0.2 go just past it.
        _arena.Host.RunSeconds(0.9f);
        Assert.False(_arena.Player.CanControl);
        _arena.Host.RunSeconds(0.2f);
        Assert.True(_arena.Player.CanControl);
        Assert.True(Body.CanMove);
        Assert.False(Body.IsStunned);
    }

    [Fact]
    public void After_a_slow_down_the_face_is_calm_again_unless_still_stunned()
    {
        (Body._slowedDownTime, Body._stunnedTime) = (1f, 3f);
        Body.HandleFoodEffect(ArenaWorld.Food(FoodEffect.SlowDown));
        // A slow-down borrows the stunned face although the body isn't stunned.
        Assert.Same(Body._faces.StunnedThin, Body._rend.Material.MainTexture);
        _arena.Host.RunSeconds(1.1f);
        Assert.Same(Body._faces.IdleThin, Body._rend.Material.MainTexture);

        Body.HandleFoodEffect(ArenaWorld.Food(FoodEffect.SlowDown, FoodEffect.Stun));
        // The slow-down ends after 1 second and the stun after 3. At 1.1 the end of the first must
        // leave the face alone, and at 3.1 the end of the second calms it.
        _arena.Host.RunSeconds(1.1f);
        Assert.Same(Body._faces.StunnedThin, Body._rend.Material.MainTexture);
        _arena.Host.RunSeconds(2f);
        Assert.Same(Body._faces.IdleThin, Body._rend.Material.MainTexture);
    }

    [Fact]
    public void Reset_in_fever_hides_the_fever_text_and_tells_the_others()
    {
        Body.StartFever();
        Assert.True(_arena.Game.uiManager._feverIndicationText!.ActiveSelf);
        // The bot panics as soon as the fever starts, before any frame has run.
        Assert.True(_arena.Bot.CharacterBehavior.IsPanicking);

        Body.Reset();
        Assert.False(Body.GetIfFever());
        Assert.False(_arena.Game.uiManager._feverIndicationText.ActiveSelf);
        Assert.All(_arena.Game.Players[1..], bot => Assert.Empty(bot.FeverPlayers));
        Assert.False(_arena.Bot.CharacterBehavior.IsPanicking);
        // Otherwise the old call could still fire after the reset.
        Assert.False(Body.IsInvoking(nameof(CharacterBehavior.StopFever)));
    }

    [Fact]
    public void Each_face_change_stays_on_its_own_character()
    {
        var bot = _arena.Bot.CharacterBehavior;
        Body.ChangeFaceState(FaceState.Eating);
        Assert.Same(Body._faces.Eating, Body._rend.Material.MainTexture);
        Assert.Same(bot._faces.IdleThin, bot._rend.Material.MainTexture);
        // Each body needs its own material, since a shared one would carry a face or fever tint
        // over to the others.
        Assert.NotSame(Body._rend.Material, bot._rend.Material);
    }

    /// <summary>
    /// Pairs each text setter with a reader of the field it writes. A swapped pair would show up as
    /// a wrong value in the test.
    /// </summary>
    public static TheoryData<Action<CharacterBehavior, string>, Func<CharacterBehavior, float>> Setters => new()
    {
        { (b, t) => b.SetSpeed(t), b => b._speed },
        { (b, t) => b.SetMaxArmSize(t), b => b._maxArmScale },
        { (b, t) => b.SetStretchTimeOut(t), b => b._stretchOutTime },
        { (b, t) => b.SetStretchTimeIn(t), b => b._stretchInTime },
        { (b, t) => b.SetRewindDelay(t), b => b._rewindDelay },
    };

    [Theory]
    [MemberData(nameof(Setters))]
    public void A_tuning_text_sets_its_field_and_one_that_is_no_number_sets_0(Action<CharacterBehavior, string> set, Func<CharacterBehavior, float> read)
    {
        set(Body, "2.5");
        Assert.Equal(2.5f, read(Body));
        set(Body, "abc");
        // The field still held 2.5, so reading 0 shows that a bad text overwrites the value and
        // does not leave the old one.
        Assert.Equal(0f, read(Body));
    }

    [Fact]
    public void Walking_ramps_from_half_speed_and_faces_the_way()
    {
        (Body._speed, Body._acceleration) = (8f, 16f);
        _arena.Player.StartMoving();
        // Half of the top speed of 8, set by StartMoving itself before any frame runs.
        Assert.Equal(4f, Body.CurrentSpeed);
        _arena.Player.MovementDirection = Vector2.UnitX;
        // Going from 4 to 8 at 16 per second takes 0.25 seconds. The rest gives the body time to
        // turn to its heading.
        _arena.Host.RunSeconds(0.6f);
        Assert.Equal(8f, Body.CurrentSpeed);
        // Above 0.99 the body faces within about 8 degrees of its way.
        Assert.True(Vector3.Dot(Body.Transform.Forward, Vector3.UnitX) > 0.99f);
    }

    [Fact]
    public void A_stop_throws_both_hands_to_their_reach_then_brings_them_back_to_rest()
    {
        (Body._maxArmScale, Body._rotateForwardTime, Body._stretchOutTime, Body._rewindDelay, Body._stretchInTime, Body._rotateInwardTime) = (2f, 0.2f, 0.2f, 0.1f, 0.2f, 0.2f);
        _arena.Player.StartMoving();
        _arena.Player.StopMoving();
        Assert.False(Body.CanMove);
        Assert.All(Body._armControllers, arm => Assert.True(arm.IsCheckingCollisions));
        // Turning forward and stretching out take 0.2 seconds each, so the hands are now at full
        // reach, and the rewind delay of 0.1 holds them there while they are measured.
        _arena.Host.RunSeconds(0.4f);
        Assert.All(Body._armControllers, arm => Assert.Equal(3f, arm.Hand.LocalPosition.Z, 1));
        // The whole throw takes 0.2 + 0.2 + 0.1 + 0.2 + 0.2 = 0.9 seconds, and 1.0 has now passed.
        _arena.Host.RunSeconds(0.6f);
        Assert.True(Body.CanMove);
        Assert.All(Body._armControllers, arm => Assert.False(arm.IsCheckingCollisions));
        // The hands have to return to the rest pose itself, as any remaining offset would add up
        // from throw to throw.
        for (var i = 0; i < 2; i++) Assert.True(Vector3.Distance(HandPose.Rest.Position(i), Body._armControllers[i].Hand.LocalPosition) < 1e-4f);
    }
}
