/*
 * Checks the Transform hierarchy and the Rotations helpers it relies on. The tests pose bare
 * GameObjects through local or world setters and read the derived values back. Most compare
 * positions and directions within a small distance through AssertNear, while the world matrix of a
 * root is compared bit by bit.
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

        // The child's (0, 0, 1) is scaled to (0, 0, 2), turned by the yaw of 90 to (2, 0, 0), then
        // moved by 10 along x.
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

        // Detaching without keeping the pose leaves the local values as they are, so attaching
        // again reads the same numbers in b's space and the world position moves.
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
        // Several triples can describe one turn, such as 350 and -10 about an axis, so the
        // rotations are compared and not the angles.
        var back = Rotations.ToEuler(Rotations.Euler(x, y, z));
        Assert.True(Rotations.Angle(Rotations.Euler(x, y, z), Rotations.Euler(back)) < 0.01f, $"got {back}");
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        var o = new GameObject("o");
        o.Transform.Position = new Vector3(1, 0, 1);
        o.Transform.LookAt(new Vector3(1, 0, 5));
        AssertNear(Vector3.UnitZ, o.Transform.Forward);
        // The target now lies at (4, 0, -0) or so from the object, a quarter turn from +z to +x,
        // which carries right from +x to -z.
        o.Transform.LookAt(new Vector3(5, 0, 1));
        AssertNear(Vector3.UnitX, o.Transform.Forward);
        AssertNear(-Vector3.UnitZ, o.Transform.Right);
    }

    // The pose of every object feeds the state digest: a matrix that differs from the product of scale,
    // rotation and translation even in the sign of a zero would part a run from its recording.
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f, 0f, 0f, 0f)]
    [InlineData(0f, 90f, 0f, -0.5f, -0f, 2f, -0f, 3f, -1.5f)]
    [InlineData(180f, 0f, 90f, 1.3f, -2f, 0.7f, 10f, -0f, 0.25f)]
    [InlineData(33f, -71f, 250f, -1f, -1f, -1f, -4f, 0.5f, -0f)]
    public void The_world_matrix_of_a_root_is_the_product_of_its_scale_rotation_and_position_to_the_bit(
        float pitch, float yaw, float roll, float sx, float sy, float sz, float px, float py, float pz)
    {
        var t = new GameObject("o").Transform;
        t.LocalRotation = Rotations.Euler(pitch, yaw, roll);
        t.LocalScale = new Vector3(sx, sy, sz);
        t.LocalPosition = new Vector3(px, py, pz);

        // System.Numerics multiplies row vectors from the left, so the leftmost factor, the scale,
        // acts first and the translation last. A root has no parent matrix to add.
        var product = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        var actual = t.LocalToWorld;
        // Comparing bits tells -0 from 0, which == treats as equal.
        for (var row = 0; row < 4; row++)
            for (var column = 0; column < 4; column++)
                Assert.True(BitConverter.SingleToInt32Bits(product[row, column]) == BitConverter.SingleToInt32Bits(actual[row, column]),
                    $"M{row + 1}{column + 1}: expected {product[row, column]}, got {actual[row, column]}");
    }

    /// <summary>
    /// A position holding NaN fails too, because its distance is NaN and the comparison is then
    /// false.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
