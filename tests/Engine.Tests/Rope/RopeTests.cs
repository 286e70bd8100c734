/*
 * Checks a simulated rope whose two ends are tied to transforms. Arm hangs it between a body at
 * the origin and a hand one unit ahead, and the tests move the hand, run frames of 0.02 seconds
 * and read the particle positions. They cover following, overstretching, resetting to rest, and
 * standing still while the world is not shown.
 */
using System.Numerics;

namespace Engine.Tests.Rope;

public class RopeTests
{
    private static (HeadlessHost Host, Engine.Rope Rope, Transform Hand) Arm(bool shown = true)
    {
        var (world, host, scene) = TestWorld.WithScene(frameSeconds: 0.02f);
        world.Rendering.IsShown = shown;
        var body = scene.Create("body");
        var hand = new GameObject("hand", body.Transform);
        hand.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        // Ten particles make nine links of 1.5 / 9, about 0.167 each. The ends are 1 apart, so the
        // rope starts with slack.
        var rope = body.AddComponent(new Engine.Rope { StartTransform = body.Transform, EndTransform = hand.Transform, RestLength = 1.5f, ParticleCount = 10 });
        return (host, rope, hand.Transform);
    }

    [Fact]
    public void The_ends_follow_their_transforms_and_the_links_keep_their_length_within_reach()
    {
        var (host, rope, hand) = Arm();

        for (var f = 1; f <= 30; f++)
        {
            // The last hand position is about (0.14, 0, 1.3), roughly 1.31 from the body and
            // within the 1.5 of rope, so the links can return to length.
            hand.LocalPosition = new Vector3(MathF.Sin(f * 0.1f), 0f, 1f + f * 0.01f);
            host.RunFrame();
        }

        var points = rope.Positions;
        Assert.Equal(hand.Position, points[^1]);
        Assert.Equal(Vector3.Zero, points[0]);
        for (var i = 1; i < points.Length; i++)
            Assert.True(Vector3.Distance(points[i - 1], points[i]) < 1.5f / 9f * 1.05f, $"link {i} overstretched");
    }

    [Fact]
    public void A_hand_pulled_beyond_the_rope_stretches_it_straight()
    {
        var (host, rope, hand) = Arm();

        // At 3 units the hand is twice the rope's length away, so there is no slack left to hang.
        // The looser Y tolerance leaves room for gravity.
        hand.LocalPosition = new Vector3(0f, 0f, 3f);
        host.RunFrames(20);

        foreach (var p in rope.Positions)
        {
            Assert.Equal(0f, p.X, 1e-3f);
            Assert.Equal(0f, p.Y, 0.05f);
        }
    }

    [Fact]
    public void Reset_puts_the_particles_back_on_the_line_at_rest_with_the_default_radius()
    {
        var (host, rope, hand) = Arm();
        // A radius other than the default is set first, so that the reset has something to undo.
        rope.SetAllRadii(0.1f / 1.5f);
        hand.LocalPosition = new Vector3(1f, 0f, 0.5f);
        host.RunFrames(10);

        hand.LocalPosition = new Vector3(0f, 0f, 1f);
        rope.ResetToRest();

        var points = rope.Positions;
        for (var i = 0; i < points.Length; i++)
            Assert.Equal(new Vector3(0f, 0f, i / 9f), points[i], new Vector3Comparer(1e-5f));
        Assert.All(rope.Radii.ToArray(), r => Assert.Equal(0.1f, r));

        // At rest means no leftover speed: one step with no gravity leaves every particle in place.
        rope.Gravity = Vector3.Zero;
        // With a rest length equal to the distance between the ends, links of 1 / 9 are already at
        // length and nothing pulls on the particles.
        rope.RestLength = 1f;
        rope.ResetToRest();
        host.RunFrame();
        for (var i = 0; i < points.Length; i++)
            Assert.Equal(new Vector3(0f, 0f, i / 9f), rope.Positions[i], new Vector3Comparer(1e-5f));
    }

    [Fact]
    public void A_rope_in_a_world_nobody_draws_stays_as_it_was()
    {
        var (host, rope, hand) = Arm(shown: false);
        // ToArray takes a snapshot, so the later comparison is not the rope against itself.
        var rest = rope.Positions.ToArray();

        hand.LocalPosition = new Vector3(1f, 0f, 0.5f);
        host.RunFrames(10);

        Assert.Equal(rest, rope.Positions.ToArray());
    }
}
