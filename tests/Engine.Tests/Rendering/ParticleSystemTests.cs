/*
 * Checks particle emission, ageing, motion and manual editing on a world that advances 0.1 seconds
 * a frame. Create builds the system, applies the test's settings and runs one frame, so tests
 * start from a system that has been through a frame before Play or Emit. Expected counts and
 * values follow from frames times 0.1 seconds.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class ParticleSystemTests
{
    private static (HeadlessHost Host, ParticleSystem Particles) Create(Action<ParticleSystem> setUp)
    {
        var (_, host, scene) = TestWorld.WithScene(frameSeconds: 0.1f);
        var particles = scene.Create("Effect").AddComponent<ParticleSystem>();
        // A fixed lifetime of one second, ten frames, makes deaths predictable. It is set before
        // setUp so that a test can override it.
        particles.StartLifetime = (1f, 1f);
        setUp(particles);
        host.RunFrame();
        return (host, particles);
    }

    [Fact]
    public void A_burst_lives_its_lifetime_and_then_the_system_is_no_longer_alive()
    {
        var (host, particles) = Create(p => { p.Burst = 30; p.RateOverTime = 0f; p.Loop = false; p.Duration = 0.1f; });

        particles.Play();
        // The burst is out as soon as Play returns, before another frame runs.
        Assert.Equal(30, particles.ParticleCount);
        host.RunFrames(5);
        Assert.Equal(30, particles.ParticleCount);
        Assert.False(particles.IsEmitting);
        // Eleven frames make 1.1 seconds, just past the one-second lifetime; after five frames the
        // burst was still whole.
        host.RunFrames(6);

        Assert.Equal(0, particles.ParticleCount);
        Assert.False(particles.IsAlive);
    }

    [Fact]
    public void A_steady_rate_emits_its_count_per_second_until_the_buffer_is_full()
    {
        var (host, particles) = Create(p => { p.RateOverTime = 20f; p.StartLifetime = (10f, 10f); p.MaxParticles = 50; });

        particles.Play();
        host.RunFrames(10);
        Assert.Equal(20, particles.ParticleCount);
        // Forty frames at 20 a second would give 80 particles, and none dies within 10 seconds, so
        // the cap of 50 is what holds the count.
        host.RunFrames(30);

        Assert.Equal(50, particles.ParticleCount);
    }

    [Fact]
    public void Stopping_lets_particles_fade_out_and_clearing_removes_them_at_once()
    {
        var (host, particles) = Create(p => p.RateOverTime = 50f);
        particles.Play();
        host.RunFrames(3);

        particles.Stop();
        var left = particles.ParticleCount;
        host.RunFrame();
        Assert.InRange(particles.ParticleCount, 1, left);
        Assert.True(particles.IsAlive);

        particles.Stop(clear: true);
        Assert.False(particles.IsAlive);
    }

    [Fact]
    public void Particles_fly_up_the_cone_fall_with_gravity_and_change_over_their_life()
    {
        var (host, particles) = Create(p =>
        {
            p.Burst = 10; p.RateOverTime = 0f; p.SpreadAngle = 0f; p.StartSpeed = (5f, 5f); p.StartSize = (2f, 2f);
            p.Gravity = new Vector3(0f, -10f, 0f); p.SizeAtDeath = 0.5f; p.ColorOverLife = (Color.White, Color.Clear);
        });
        // The system is moved before Play because the burst takes its starting position there.
        particles.Transform.Position = new Vector3(1f, 0f, 0f);
        particles.Play();

        host.RunFrames(5);

        var p = particles.Particles[0];
        Assert.Equal(1f, p.Position.X, 3);
        Assert.InRange(p.Position.Y, 1f, 2.5f);
        // After 0.5 seconds the upward speed is 5 - 10 * 0.5 = 0. The exact height would be 1.25,
        // but stepping shifts it, hence the range above.
        Assert.Equal(0f, p.Velocity.Y, 3);
        var (size, color) = particles.Appearance(p);
        // Half the life is over, so size is midway between 2 and 2 * 0.5 = 1, and alpha midway
        // between 1 and 0.
        Assert.Equal(1.5f, size, 3);
        Assert.Equal(0.5f, color.A, 3);
    }

    [Fact]
    public void Particles_placed_by_hand_replace_the_live_ones()
    {
        var (_, particles) = Create(p => p.RateOverTime = 0f);
        particles.Emit(3);
        Span<Particle> buffer = stackalloc Particle[3];
        particles.GetParticles(buffer);
        for (var i = 0; i < 3; i++) buffer[i].Position = new Vector3(i, 0f, 0f);

        // The count of 2 leaves out the third buffer entry, so the live particles drop from three
        // to two.
        particles.SetParticles(buffer, 2);

        Assert.Equal(2, particles.ParticleCount);
        Assert.Equal(new Vector3(1f, 0f, 0f), particles.Particles[1].Position);
    }

    [Fact]
    public void Simulating_a_busy_system_allocates_nothing()
    {
        var (host, particles) = Create(p => { p.RateOverTime = 200f; p.Burst = 20; p.MaxParticles = 100; });
        particles.Play();
        // Three frames of warm-up let the first emissions happen before the bytes are counted.
        host.RunFrames(3);
        var world = particles.World;
        var before = GC.GetAllocatedBytesForCurrentThread();

        for (var i = 0; i < 30; i++) world.Rendering.Tick(world.Time);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
