/*
 * Steps small scenes of character bodies and checks where the physics leaves them: pushed apart by
 * mass, held inside walls, left alone when kinematic, or moved freely by a teleport. Scenes are
 * built with PhysicsScene, frames are run on its host, and positions are then read from the
 * transforms. The arena test reads them through StepProbe instead, which records a position in
 * each fixed update.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class SolverTests
{
    [Theory]
    [InlineData(0.6f, 0f)]  // overlapping side by side
    [InlineData(0f, 0f)]    // spawned on the very same spot
    [InlineData(0.2f, 0.3f)]
    public void Two_characters_that_overlap_are_pushed_apart_evenly(float dx, float dz)
    {
        var s = new PhysicsScene();
        var a = s.Character("a", Vector3.Zero);
        var b = s.Character("b", new Vector3(dx, 0f, dz));

        s.Host.RunFrame();

        var pa = a.Transform.Position;
        var pb = b.Transform.Position;
        Assert.True(Vector3.Distance(pa, pb) >= 1f - 1e-3f, $"still overlapping: {pa} {pb}");
        // Equal masses share the push equally, so the midpoint stays put. This also holds for the
        // pair on one spot, where their positions give no direction to push in.
        Assert.Equal(new Vector3(dx, 0f, dz) / 2f, (pa + pb) / 2f, new Vector3Comparer(1e-3f));
        Assert.Equal(0f, pa.Y);
    }

    [Fact]
    public void A_heavier_character_is_pushed_less()
    {
        var s = new PhysicsScene();
        var light = s.Character("light", Vector3.Zero);
        var heavy = s.Character("heavy", new Vector3(0.5f, 0f, 0f));
        heavy.GetComponent<RigidBody>()!.Mass = 3f;

        s.Host.RunFrame();

        // The centres start 0.5 apart and must end 1 apart. The missing 0.5 is split 3 to 1
        // against the masses: the light one moves 0.375 back and the heavy one 0.125 forward, to
        // 0.625.
        Assert.Equal(-0.375f, light.Transform.Position.X, 1e-3f);
        Assert.Equal(0.625f, heavy.Transform.Position.X, 1e-3f);
    }

    [Theory]
    [InlineData(1f, 0f, 1f / 60f, false)]   // walking through the transform at 60 frames per second
    [InlineData(1f, 0f, 1f / 30f, false)]   // at 30 frames per second: two physics steps between moves
    [InlineData(1f, 1f, 1f / 30f, false)]   // diagonally into a corner
    [InlineData(-1f, 0.3f, 1f / 60f, true)] // carried by the body's velocity
    public void A_character_at_walking_speed_never_leaves_a_thin_walled_arena(float dirX, float dirZ, float frame, bool byVelocity)
    {
        const float halfSize = 5f, radius = 0.3f, speed = 15f;
        var s = new PhysicsScene(frame);
        s.Arena(halfSize, thickness: 0.1f);
        var character = s.Character("walker", Vector3.Zero, radius);
        var velocity = Vector3.Normalize(new Vector3(dirX, 0f, dirZ)) * speed;
        // At speed 15 a 30 fps frame covers 0.5 units, five times the wall's thickness, so a check
        // of end positions alone could miss the wall.
        if (byVelocity) character.GetComponent<RigidBody>()!.Velocity = velocity;
        else character.GameObject.AddComponent(new Walker { Velocity = velocity });

        // Sampling in the fixed update avoids reading a walker's move that physics has not yet
        // handled.
        var settled = character.GameObject.AddComponent<StepProbe>();

        s.Host.RunFrames(120);

        Assert.All(settled.Positions, p => Assert.True(MathF.Abs(p.X) <= halfSize - radius + 0.02f && MathF.Abs(p.Z) <= halfSize - radius + 0.02f, $"outside at {p}"));
        // Assert.All passes on an empty list, so the count proves that the probe really ran.
        Assert.True(settled.Positions.Count >= 95, "the walk should span about a hundred steps");
    }

    [Fact]
    public void A_kinematic_body_keeps_its_velocity_unapplied_and_is_not_pushed()
    {
        var s = new PhysicsScene();
        var pusher = s.Character("pusher", Vector3.Zero);
        var body = pusher.GetComponent<RigidBody>()!;
        body.IsKinematic = true;
        body.Velocity = Vector3.UnitX;
        var walker = s.Character("walker", new Vector3(0.8f, 0f, 0f));

        s.Host.RunFrame();

        Assert.Equal(Vector3.Zero, pusher.Transform.Position);
        // The kinematic pusher takes no share, so the walker makes up the whole missing 0.2 and
        // goes from 0.8 to 1.
        Assert.Equal(1f, walker.Transform.Position.X, 1e-3f);
    }

    [Fact]
    public void A_teleport_across_a_wall_is_not_swept_back()
    {
        var s = new PhysicsScene();
        s.Add<BoxCollider>("wall", Vector3.Zero, b => b.Size = new Vector3(0.2f, 3f, 10f));
        var character = s.Character("walker", new Vector3(-1f, 0f, 0f));
        // This frame lets physics see the walker at x = -1 first, so the jump really crosses the
        // wall.
        s.Host.RunFrame();

        character.GetComponent<RigidBody>()!.Teleport(new Vector3(1f, 0f, 0f));
        s.Host.RunFrame();

        Assert.Equal(1f, character.Transform.Position.X, 1e-4f);
    }
}

/// <summary>Where each physics step left its object; the game's moves in the frame come after it.</summary>
internal sealed class StepProbe : Component, IFixedUpdate
{
    public readonly List<Vector3> Positions = [];

    public void FixedUpdate() => Positions.Add(Transform.Position);
}
