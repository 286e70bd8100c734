namespace Engine;

public sealed class SphereCollider : Collider
{
    /// <summary>Radius in local units; the largest axis of the object's scale applies.</summary>
    public float Radius { get; set; } = 0.5f;

    internal override Shape ComputeShape()
    {
        var center = Transform.TransformPoint(Center);
        return Shape.Capsule(center, center, Radius * MaxComponent(Transform.LossyScale));
    }
}
