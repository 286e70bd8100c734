/*
 * Checks transform arithmetic: world poses under a parent, changing parents, Euler conversion and
 * aiming. The expected directions fix the convention that an unrotated object faces +Z with +X on
 * its right. Vectors are compared through AssertNear, because float rotations are rarely exact.
 */
using System.Numerics;

namespace Engine.Tests.Objects;

public class TransformTests
{
    [Fact]
    public void Child_world_position_follows_a_rotated_scaled_parent()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = Rotations.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // Scale, then rotation, then translation: (0, 0, 1) doubles to (0, 0, 2), the 90 degree
        // turn takes it to (2, 0, 0), and adding the parent's 10 gives 12.
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);
        AssertNear(Vector3.UnitX, child.Transform.Forward);
        Assert.Equal("parent/child", child.Transform.HierarchyPath);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_when_asked()
    {
        var a = new GameObject("a");
        a.Transform.Position = new Vector3(1, 2, 3);
        var b = new GameObject("b");
        b.Transform.Position = new Vector3(-5, 0, 0);
        b.Transform.LocalRotation = Rotations.Euler(0, 45, 0);

        a.Transform.SetParent(b.Transform, worldPositionStays: true);
        AssertNear(new Vector3(1, 2, 3), a.Transform.Position);

        // Without keeping the world pose, the local values stay as they are and the world position
        // follows from the new parent.
        a.Transform.SetParent(null, worldPositionStays: false);
        a.Transform.SetParent(b.Transform, worldPositionStays: false);
        AssertNear(b.Transform.TransformPoint(a.Transform.LocalPosition), a.Transform.Position);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(0, 270, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = Rotations.ToEuler(Rotations.Euler(x, y, z));
        // Compares rotations rather than angles, because different triples can mean the same
        // rotation, such as 350 and -10 degrees.
        Assert.True(Rotations.Angle(Rotations.Euler(x, y, z), Rotations.Euler(back)) < 0.01f, $"got {back}");
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        var o = new GameObject("o");
        o.Transform.Position = new Vector3(1, 0, 1);
        o.Transform.LookAt(new Vector3(1, 0, 5));
        AssertNear(Vector3.UnitZ, o.Transform.Forward);
        o.Transform.LookAt(new Vector3(5, 0, 1));
        AssertNear(Vector3.UnitX, o.Transform.Forward);
        // Facing +X turns the right-hand side from +X to -Z.
        AssertNear(-Vector3.UnitZ, o.Transform.Right);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
