/*
 * Checks the life of pooled special effects: they are taken with Make, stop emitting, and go back
 * to their pool, where they become inactive and can be used again. An EffectsWorld is built from
 * an effect type, a pool size and a template name, and time passes only through its Host. Most
 * timings are sampled just before and just after a delay, so a change to the frame length or the
 * delays has to keep those gaps. Other tests cover an empty pool, a missing one, and returns still
 * pending when an effect is reused.
 */
using Core;
using Engine;
using Game.Tests.core;

namespace Game.Tests.presentation;

[Collection(HubCollection.Name)]
public sealed class SpecialEffectTests
{
    [Fact]
    public void A_pool_of_two_gives_two_effects_and_a_third_request_gets_nothing()
    {
        var world = new EffectsWorld((EffectType.Blink, 2, "Timed"));
        Assert.NotNull(world.Make(EffectType.Blink));
        Assert.NotNull(world.Make(EffectType.Blink));
        Assert.Null(world.Make(EffectType.Blink));
        Assert.True(world.Logged("[SpecialEffectManager] MakeNewEffect iVFX: [iVFX] Core_Blink(x2) not enough pooled objects!"));

        // Death was never given a pool, which must be logged differently from a pool that exists
        // but has run out.
        Assert.Null(world.Make(EffectType.Death));
        Assert.True(world.Logged("[SpecialEffectManager] MakeNewEffect iVFX: [iVFX] Core_Death(x0) no pool!"));
    }

    [Fact]
    public void Given_delays_stop_the_emission_then_return_the_effect_to_its_pool()
    {
        var world = new EffectsWorld((EffectType.Blink, 1, "Timed")); // emits until stopped
        var pool = world.PoolOf(EffectType.Blink);
        var effect = world.Make(EffectType.Blink, 1.3f, 1.4f)!;
        var particles = effect.particlesNow[0];
        Assert.Equal(world.Game.Hub.CoreData.rootSpecialEffects!.Transform, effect.Transform.Parent);

        // The samples fall around both delays: at 1.25 s it still emits, at 1.35 s emission has
        // stopped (1.3) but the effect is out, and at 1.45 s it is back (1.4).
        world.Host.RunSeconds(1.25f);
        Assert.True(particles.IsEmitting, "the emission stopped before its delay");
        world.Host.RunSeconds(0.1f);
        Assert.False(particles.IsEmitting);
        Assert.True(effect.IsActive);

        world.Host.RunSeconds(0.1f);
        Assert.False(effect.IsActive);
        Assert.True(effect.IsReadyToRestart);
        Assert.Equal(pool.Transform, effect.Transform.Parent);
        // The pool holds a single effect, so getting the same object again proves that it was
        // really returned.
        Assert.Same(effect, world.Make(EffectType.Blink));
    }

    [Theory]
    [InlineData(false, 0.5f)] // no sound to wait for: back once the half-second particles are gone
    [InlineData(true, 2.0f)]  // a two-second in-game sound keeps the effect out until it ends
    public void A_self_finishing_effect_returns_in_the_first_frame_nothing_of_it_plays(bool soundInGame, float expectedBackBy)
    {
        var world = new EffectsWorld((EffectType.Blink, 1, "Burst"));
        var effect = world.Make(EffectType.Blink)!;
        var player = effect.GameObject.AddComponent<AudioSource>();
        // 44100 * 2 samples at 44100 per second make a clip of two seconds, which is the 2.0
        // expected in the second case.
        player.Clip = new AudioClip("hum", new float[44100 * 2], 44100);
        player.Play();
        // The same playing sound is attached in both cases. Only IsInGame differs, and it alone
        // decides whether the effect waits for the sound.
        effect.sound1 = new SoundSettings { TypeSound = new TypeOfSound(SoundRef.Core_SoftClick), IsInGame = soundInGame, audio1 = player };

        var particles = effect.particlesNow[0];
        var frames = 0;
        int? quietSince = null;
        while (effect.IsActive)
        {
            world.Host.RunFrame();
            frames++;
            Assert.True(frames < 600, "the effect never went back");
            // Leaves before the quiet check, so the frame in which the effect returns is never
            // recorded as its own first quiet frame.
            if (!effect.IsActive) break;
            if (!particles.IsAlive && !(soundInGame && player.IsPlaying)) quietSince ??= frames;
        }
        // Particles age after the updates, so the first quiet frame is seen by the next update.
        Assert.True(quietSince is null || quietSince == frames - 1, $"quiet since frame {quietSince}, back at {frames}");
        Assert.InRange(frames * HubWorld.Frame, expectedBackBy - 0.15f, expectedBackBy + 0.05f);
    }

    [Fact]
    public void Without_any_time_to_stop_an_effect_that_does_not_finish_by_itself_stops_at_once_and_stays_out()
    {
        var world = new EffectsWorld(c =>
        {
            // The template is changed in the world's setup callback, so the pooled effect gets
            // these values before Make is called.
            var template = c.GetSFXInfos(EffectType.Blink).effect!.GetComponent<SpecialEffect>()!;
            template.isAutoDestroy = false;
            template.timeToStopSecs = -1f;
            template.timeToDestroySec = -1f;
        }, (EffectType.Blink, 1, "Burst"));
        var effect = world.Make(EffectType.Blink)!;

        Assert.True(world.Logged("[SpecialEffect] Init not auto destroy but no time to stop! [GFX] name: Core_Blink_0"));
        Assert.False(effect.particlesNow[0].IsEmitting);
        world.Host.RunSeconds(3f);
        // No return was scheduled either, so after three seconds the effect is still out.
        Assert.True(effect.IsActive);
    }

    [Fact]
    public void Starting_an_effect_again_cancels_its_pending_return()
    {
        var world = new EffectsWorld((EffectType.Blink, 1, "Timed"));
        var effect = world.Make(EffectType.Blink, 1.3f, 1.4f)!;
        world.Host.RunSeconds(1f);
        effect.Restart(effect.Transform.Position, effect.Transform.Rotation, true, 2f, 3f);

        // This reaches 2 s, past the old delays of 1.3 and 1.4. The new ones count from the
        // restart at 1 s, so emission stops at 3 s and the return comes at 4 s; the last run ends
        // at 4.1 s.
        world.Host.RunSeconds(1f);
        Assert.True(effect.IsActive);
        Assert.True(effect.particlesNow[0].IsEmitting);
        world.Host.RunSeconds(2.1f);
        Assert.False(effect.IsActive);
    }

    [Fact]
    public void An_effect_taken_back_by_a_new_game_keeps_nothing_pending_for_its_next_use()
    {
        // Regression: a return still pending from the last game sent the next user's effect back at once.
        var world = new EffectsWorld((EffectType.Blink, 1, "Timed"));
        world.Make(EffectType.Blink, 1.3f, 1.4f);
        world.Host.RunSeconds(0.5f);
        world.Game.Hub.CoreData.Reset();

        var again = world.Make(EffectType.Blink, 5f, 6f)!;
        // Time is now 2 s, beyond the 1.4 s at which the first use would have returned, while the
        // second use is not due to stop before 5.5 s.
        world.Host.RunSeconds(1.5f);
        Assert.True(again.IsActive);
        Assert.True(again.particlesNow[0].IsEmitting);
    }
}
