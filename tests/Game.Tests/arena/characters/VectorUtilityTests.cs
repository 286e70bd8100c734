/*
 * Pins down the vector helpers with fixed inputs and no world to set up: snapping to an axis,
 * turning a ground direction into a yaw, and going between 2D and the ground plane.
 */
using System.Numerics;

namespace Game.Tests.Arena.Characters;

public class VectorUtilityTests
{
    /// <summary>
    /// For (-3, 1) the x part is longer in absolute value and keeps its sign, which gives (-1, 0).
    /// </summary>
    [Theory]
    // input, nearest axis direction
    [InlineData(3f, 1f, 1f, 0f)]
    [InlineData(-3f, 1f, -1f, 0f)]
    [InlineData(1f, -3f, 0f, -1f)]
    [InlineData(2f, 2f, 0f, 1f)]    // a tie goes to the y axis
    [InlineData(-2f, -2f, 0f, -1f)]
    [InlineData(0f, 0f, 0f, 0f)]    // zero stays zero
    public void GetClosestUnitVector_picks_the_longer_axis(float x, float y, float ex, float ey) =>
        Assert.Equal(new Vector2(ex, ey), VectorUtility.GetClosestUnitVector(new Vector2(x, y)));

    /// <summary>
    /// Yaw 0 faces +Z, so (0, -1) gives 180. In the case (-1, 5) the x part decides, although z is
    /// longer.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 90f)]
    [InlineData(-1f, 5f, -90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(0f, 0f, 0f)]
    public void ToEuler_faces_an_axis_direction(float x, float z, float yaw) =>
        Assert.Equal(new Vector3(0f, yaw, 0f), VectorUtility.ToEuler(new Vector3(x, 0f, z)));

    [Fact]
    public void Ground_plane_conversions_swap_y_and_z() =>
        Assert.Equal(new Vector2(1f, 3f), VectorUtility.Vector3ToXZ(VectorUtility.Vector2ToX0Y(new Vector2(1f, 3f))));
}
