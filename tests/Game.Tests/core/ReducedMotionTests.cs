/*
 * Checks what reduced motion does to camera shake, particle bursts, the opening of a screen and
 * the confetti of a won level. The first two tests set the flag or the particle share straight on
 * a small world. The later ones flip the hub's setting and read what reaches the screen and
 * rendering state. The setting is in place before the effect is triggered, because the effect is
 * expected to consult it as it starts.
 */
using System.Numerics;
using Core;
using Engine;
using Game.Tests.presentation;

namespace Game.Tests.core;

[Collection(HubCollection.Name)]
public class ReducedMotionTests
{
    [Fact]
    public void With_reduced_motion_a_shake_never_moves_the_camera()
    {
        var w = new CameraWorld<BaseCameraManager>(new Vector3(0f, 10f, -10f), Vector3.Zero);
        w.World.Screen.ReducedMotion = true;
        w.Manager.StartShake(new ShakeSettings { Factor = new Vector2(100f, 100f), durationSecs = 1f, IsInGame = true });
        w.Host.RunFrames(10);
        Assert.False(w.Manager.IsShaking);
        Assert.Equal(Vector3.Zero, w.Manager.OffsetShake);
    }

    [Theory]
    [InlineData(1f, 20, 20)]
    [InlineData(0.35f, 20, 7)]
    [InlineData(0.35f, 1, 1)] // a single spark still shows
    public void Particle_bursts_emit_the_worlds_share(float share, int burst, int emitted)
    {
        var world = new PresentationWorld();
        world.World.Rendering.ParticleShare = share;
        // With no emission over time and a cap of 50 above both bursts, the count comes from the
        // burst alone: 20 x 0.35 gives 7.
        var system = world.Root.AddComponent(new ParticleSystem { MaxParticles = 50, Burst = burst, RateOverTime = 0f });
        system.Play();
        Assert.Equal(emitted, system.ParticleCount);
    }

    [Fact]
    public void The_reduced_motion_switch_calms_the_screens_and_particles_at_once_and_a_screen_only_fades_in()
    {
        var game = new HubWorld().Playing();
        game.Hub.Settings.IsReducedMotion = true;
        Assert.True(game.World.Screen.ReducedMotion);
        Assert.True(game.World.Rendering.ParticleShare < 1f);

        game.Hub.UIManager.CanvasManager.ShowSettings();
        game.Host.RunFrames(3);

        var screen = game.Hub.UIManager.CanvasManager.SettingsScreen!;
        Assert.Equal(Vector3.One, screen.Transform.LocalScale);
        // After three frames the alpha is still strictly between its ends, so the fade is under
        // way while the scale is already full.
        Assert.InRange(screen.GetComponent<Engine.Ui.CanvasGroup>()!.Alpha, 0.01f, 0.99f);
        game.Hub.Settings.IsReducedMotion = false;
        Assert.Equal(1f, game.World.Rendering.ParticleShare);
    }
}

[Collection(HubCollection.Name)]
public class ReducedMotionEndScreenTests
{
    [Fact]
    public void A_won_level_throws_only_the_shared_part_of_its_confetti_with_reduced_motion()
    {
        var flow = new Game.Tests.Arena.Flow.FlowWorld(1);
        flow.Hub.Settings.IsReducedMotion = true;
        flow.PastCountDown();
        // Full level progress is what ends the level on the next frame.
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.LevelProgress, 1f);
        flow.Host.RunFrame();

        var confetti = flow.Hub.UIManager.CanvasManager.EndConfetti;
        Assert.True(flow.IsEnded);
        var shown = confetti.Count(piece => piece.GameObject.ActiveSelf);
        // The lower bound keeps a win from showing no confetti at all.
        Assert.InRange(shown, 1, confetti.Length / 2);
    }
}
