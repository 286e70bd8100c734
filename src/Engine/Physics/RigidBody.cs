using System.Numerics;

namespace Engine;

/// <summary>
/// Makes the solid colliders of its object movable: the step moves the object by its velocity and
/// pushes it out of other solids. A kinematic body is moved only by its owner and pushes without
/// being pushed.
/// </summary>
public sealed class RigidBody : Component
{
    public Vector3 Velocity { get; set; }
    public bool IsKinematic { get; set; }

    /// <summary>Shares the push when two bodies overlap: the lighter one moves more.</summary>
    public float Mass { get; set; } = 1f;

    /// <summary>The step never changes the height; jumps and floors are the owner's business.</summary>
    public bool FreezePositionY { get; set; }

    internal int Slot { get; set; } = -1;

    /// <summary>Where the last step left the object; a move from there is swept so it cannot skip a wall.</summary>
    internal Vector3 SettledPosition { get; set; }

    internal Vector3 PendingPush { get; set; }

    /// <summary>Moves the object without sweeping, as a spawn or respawn does.</summary>
    public void Teleport(Vector3 position)
    {
        Transform.Position = position;
        SettledPosition = position;
    }

    protected internal override void OnEnable()
    {
        SettledPosition = Transform.Position;
        World.Physics.Add(this);
        LinkColliders(this);
    }

    protected internal override void OnDisable()
    {
        World.Physics.Remove(this);
        LinkColliders(null);
    }

    protected internal override void OnCopied()
    {
        Slot = -1;
        PendingPush = Vector3.Zero;
    }

    private void LinkColliders(RigidBody? body)
    {
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider collider) collider.AttachedRigidBody = body;
    }
}
