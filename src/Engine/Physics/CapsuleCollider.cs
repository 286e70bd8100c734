/*
 * Builds a world-space capsule from the local radius, length and axis and the transform's scale.
 */
using System.Numerics;

namespace Engine;

public enum CapsuleAxis
{
    X,
    Y,
    Z,
}

public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>Full length, caps included, along <see cref="Direction"/>.</summary>
    public float Height { get; set; } = 2f;

    public CapsuleAxis Direction { get; set; } = CapsuleAxis.Y;

    internal override Shape ComputeShape()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        // Length follows the scale along the axis; the radius takes the larger of the other two,
        // since a capsule's cross-section stays round.
        var (axis, along, across) = Direction switch
        {
            CapsuleAxis.X => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleAxis.Y => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
            _ => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
        };
        var radius = Radius * across;
        // Height 2 and radius 0.5 give 0.5 each way; height 1 or less gives 0, a sphere.
        var halfSegment = MathF.Max(0f, Height * along * 0.5f - radius);
        var center = Transform.TransformPoint(Center);
        var offset = Transform.TransformDirection(axis) * halfSegment;
        return Shape.Capsule(center - offset, center + offset, radius);
    }
}
