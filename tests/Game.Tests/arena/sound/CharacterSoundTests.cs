/*
 * Measures the pitch of recorded throw and chomp sounds for two settings of the same character and
 * compares them. Each test calls its pitch helper twice on one CatchArena, so the second
 * measurement starts from the state the first left behind. A helper sets the body, makes the
 * character throw, reads the newest matching entry of the sound record, then runs the host on
 * before returning.
 */
using System.Numerics;
using Core;
using Game.Tests.Arena.Arms;
using Game.Tests.Arena.Characters;
using Game.Tests.core;

namespace Game.Tests.Arena.Sound;

/// <summary>A character's sounds follow its body: longer arms whoosh lower, a bigger belly chomps lower.</summary>
[Collection(HubCollection.Name)]
public class CharacterSoundTests
{
    private readonly CatchArena _c = new();

    private PlayerController Player => _c.Player;
    private CharacterBehavior Body => Player.CharacterBehavior;
    private SoundManager Sound => _c.Arena.Hub.SoundManager;

    [Fact]
    public void Longer_arms_throw_with_a_lower_whoosh()
    {
        var shortArms = ThrowPitch(armScale: 1f);
        var longArms = ThrowPitch(armScale: 3f);

        // A slightly lower pitch is not enough: if short arms whoosh at 1.0, long ones must stay
        // below 0.8.
        Assert.True(longArms < 0.8f * shortArms, $"arms of 3 whoosh at {longArms}, arms of 1 at {shortArms}");
    }

    [Fact]
    public void A_bigger_body_swallows_with_a_lower_chomp()
    {
        var fresh = ChompPitch(weight: 0);
        var fat = ChompPitch(weight: 60);

        Assert.True(fat < 0.8f * fresh, $"a fat body chomps at {fat}, a fresh one at {fresh}");
    }

    private float ThrowPitch(float armScale)
    {
        Body._maxArmScale = armScale;
        CatchArena.Throw(Player);
        var pitch = Last(SoundRef.Arena_Throw).Pitch;
        _c.Host.RunSeconds(1.5f);
        return pitch;
    }

    private float ChompPitch(int weight)
    {
        Body.WeightValue = weight;
        var spawner = _c.Arena.Game.FoodSpawner;
        Assert.True(_c.Host.RunUntil(() => spawner.GetSpawnedFoods().Count > 0, 120), "no food was served");
        var food = spawner.GetSpawnedFoods()[0];
        food.FoodItem = ArenaWorld.Food(1);
        food.Transform.Position = Player.Transform.Position + 2.5f * Player.Transform.Forward - Vector3.UnitY;
        // Counted before the throw because an earlier call may already have recorded a chomp;
        // waiting for the count to rise ensures Last returns this meal's sound.
        var chomps = Sound.Record.Count(SoundRef.Arena_Chomp);
        CatchArena.Throw(Player);
        Assert.True(_c.Host.RunUntil(() => Sound.Record.Count(SoundRef.Arena_Chomp) > chomps, 90), "the food was never eaten");
        var pitch = Last(SoundRef.Arena_Chomp).Pitch;
        _c.Host.RunSeconds(1f);
        return pitch;
    }

    private PlayedSound Last(SoundRef sound) => Sound.Record.ToArray().Last(p => p.Sound == sound);
}
