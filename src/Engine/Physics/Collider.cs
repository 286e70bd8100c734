using System.Numerics;

namespace Engine;

/// <summary>
/// A shape on an object that takes part in the physics step while it is active and enabled: a trigger
/// reports overlaps, a solid also keeps rigid bodies out. Contacts go to the components of the same
/// object that implement <see cref="ITriggerListener"/> or <see cref="ICollisionListener"/>.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape from the object's origin, in local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The enabled rigid body on the same object, which the solver moves; null for a fixed collider.</summary>
    public RigidBody? AttachedRigidBody { get; internal set; }

    internal int Slot { get; set; } = -1;

    /// <summary>New at every enabling, so a contact recorded before a disable never matches the collider again.</summary>
    internal int ContactId { get; set; }

    internal bool IsDynamicSolid => !IsTrigger && AttachedRigidBody is { IsKinematic: false };

    internal abstract Shape ComputeShape();

    protected internal sealed override void OnEnable()
    {
        AttachedRigidBody = GetComponent<RigidBody>() is { Enabled: true } body ? body : null;
        World.Physics.Add(this);
    }

    protected internal sealed override void OnDisable() => World.Physics.Remove(this);

    protected internal override void OnCopied()
    {
        Slot = -1;
        ContactId = 0;
        AttachedRigidBody = null;
    }

    internal static float MaxComponent(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
