/*
 * Holds a mutable sphere, compared by value, as centre and radius.
 */
using System.Numerics;

namespace Engine;

public record struct BoundingSphere(Vector3 Position, float Radius);
