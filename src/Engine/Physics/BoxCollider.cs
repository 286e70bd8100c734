using System.Numerics;

namespace Engine;

/// <summary>A box that turns with its object; walls of an arena are solid boxes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override Shape ComputeShape() =>
        Shape.Box(Transform.TransformPoint(Center), Transform.Rotation, Vector3.Abs(Vectors.Scale(Size, Transform.LossyScale)) * 0.5f);
}
