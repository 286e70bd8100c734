/*
 * Runs overlap and ray queries against small scenes of named colliders and compares the answers
 * with distances worked out by hand. Colliders are added through PhysicsScene and queried through
 * World.Physics. The overlap test runs a frame between the two steps, while the ray test queries
 * straight after adding.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void Overlap_sphere_fills_the_callers_buffer_with_what_is_inside()
    {
        var s = new PhysicsScene();
        s.Add<SphereCollider>("near", new Vector3(1f, 0f, 0f));
        // With half a unit from centre to face, the box starts at z = 0.7, so it reaches into the
        // unit sphere although its centre lies outside.
        s.Add<BoxCollider>("box", new Vector3(0f, 0f, 1.2f));
        s.Add<SphereCollider>("far", new Vector3(5f, 0f, 0f));
        s.Add<SphereCollider>("zone", new Vector3(-1f, 0f, 0f), c => c.IsTrigger = true);
        s.Host.RunFrame();
        var buffer = new Collider[8];

        var count = s.World.Physics.OverlapSphere(Vector3.Zero, 1f, buffer, includeTriggers: false);

        Assert.Equal(["box", "near"], buffer.Take(count).Select(c => c.Name).Order());
    }

    [Fact]
    public void A_ray_stops_at_the_nearest_collider_on_its_layers()
    {
        var s = new PhysicsScene();
        s.Add<SphereCollider>("ball", Vector3.Zero, c => c.Radius = 1f);
        s.Add<BoxCollider>("wall", new Vector3(3f, 0f, 0f));
        s.Add<SphereCollider>("ghost", new Vector3(-3f, 0f, 0f)).GameObject.Layer = 5;
        var physics = s.World.Physics;

        // Layer 5 is masked out because the ghost at x = -3 would otherwise be met before the
        // ball.
        Assert.True(physics.Raycast(new Vector3(-5f, 0f, 0f), Vector3.UnitX, 20f, out var hit, layerMask: ~(1 << 5)));
        Assert.Equal("ball", hit.Collider.Name);
        Assert.Equal(4f, hit.Distance, 1e-3f);
        Assert.Equal(-Vector3.UnitX, hit.Normal, new Vector3Comparer(1e-3f));

        // Past the ball, from inside it outwards, the wall is the first thing met: a start inside counts as a hit at 0.
        Assert.True(physics.Raycast(new Vector3(2f, 0.3f, 0.2f), Vector3.UnitX, 20f, out hit));
        Assert.Equal(("wall", 0.5f), (hit.Collider.Name, MathF.Round(hit.Distance, 3)));
        Assert.True(physics.Raycast(new Vector3(0.5f, 0f, 0f), Vector3.UnitX, 20f, out hit));
        Assert.Equal(("ball", 0f), (hit.Collider.Name, hit.Distance));

        Assert.False(physics.Raycast(new Vector3(-5f, 2f, 0f), Vector3.UnitX, 20f, out _));
        // The ball's surface is 4 units away, so a reach of 3.9 ends just short of it.
        Assert.False(physics.Raycast(new Vector3(-5f, 0f, 0f), Vector3.UnitX, 3.9f, out _, layerMask: ~(1 << 5)));
    }
}
