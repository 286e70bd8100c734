using System.Numerics;

namespace Engine;

/// <summary>Told when another collider starts, goes on and stops overlapping a trigger on the same object, or when this object's collider overlaps a trigger.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    /// <summary>Once per physics step while the overlap lasts, after the step of the enter.</summary>
    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}

/// <summary>Told when a solid collider on the same object starts, goes on and stops touching another solid.</summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision);

    void OnCollisionStay(Collision collision) { }

    void OnCollisionExit(Collision collision) { }
}

/// <summary>
/// A contact between two solids, seen from one of them: <see cref="Normal"/> points from the other
/// towards this one, <see cref="Point"/> lies midway between the two shapes' centres, and
/// <see cref="RelativeVelocity"/> is the other body's velocity less this one's.
/// </summary>
public readonly record struct Collision(Collider Collider, Vector3 Normal, Vector3 Point, Vector3 RelativeVelocity)
{
    /// <summary>The other party's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public RigidBody? RigidBody => Collider.AttachedRigidBody;
}
