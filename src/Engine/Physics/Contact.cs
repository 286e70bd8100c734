using System.Numerics;

namespace Engine;

/// <summary>One overlapping pair of a step, ordered by the pair's ids so two steps can be merged.</summary>
internal struct Contact : IComparable<Contact>
{
    public long Key;
    public Collider A, B;
    public int IdA, IdB;
    public bool IsTrigger;

    /// <summary>From B towards A.</summary>
    public Vector3 Normal;

    public Vector3 Point;

    /// <summary>False when no side could be told, so the pair is forgotten rather than exited later.</summary>
    public bool Reported;

    public static Contact Between(Collider first, Collider second, bool isTrigger, Vector3 normal, Vector3 point)
    {
        if (first.ContactId > second.ContactId)
        {
            (first, second) = (second, first);
            normal = -normal;
        }
        return new Contact
        {
            Key = ((long)first.ContactId << 32) | (uint)second.ContactId,
            A = first,
            B = second,
            IdA = first.ContactId,
            IdB = second.ContactId,
            IsTrigger = isTrigger,
            Normal = normal,
            Point = point,
        };
    }

    public readonly int CompareTo(Contact other) => Key.CompareTo(other.Key);
}
