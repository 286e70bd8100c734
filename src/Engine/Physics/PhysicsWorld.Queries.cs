using System.Numerics;

namespace Engine;

/// <summary>Where a ray first meets a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

// Queries test the colliders as they stand now, not as the last step saw them, so they suit per-frame code.
public sealed partial class PhysicsWorld
{
    private const int MarchSteps = 64;
    private const float MarchHit = 1e-4f;

    /// <summary>
    /// Fills <paramref name="results"/> with the active colliders overlapping the sphere, on layers of
    /// <paramref name="layerMask"/>; returns how many, at most the buffer's length.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = ~0, bool includeTriggers = true)
    {
        var probe = Shape.Capsule(center, center, radius);
        var found = 0;
        for (var i = 0; i < _colliderCount && found < results.Length; i++)
        {
            var collider = _colliders[i];
            if (!Queried(collider, layerMask, includeTriggers)) continue;
            var shape = collider.ComputeShape();
            if (shape.BoundsOverlap(probe, 0f) && ShapeOverlap.Separation(probe, shape, out _) < 0f) results[found++] = collider;
        }
        return found;
    }

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>; a ray starting inside one hits it at distance 0.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = ~0, bool includeTriggers = true)
    {
        hit = default;
        direction = Vectors.NormalizedOrZero(direction);
        if (direction == Vector3.Zero) return false;
        var nearest = maxDistance;
        var found = false;
        for (var i = 0; i < _colliderCount; i++)
        {
            var collider = _colliders[i];
            if (!Queried(collider, layerMask, includeTriggers)) continue;
            var shape = collider.ComputeShape();
            if (!shape.RayTouchesBounds(origin, direction, nearest) || !March(shape, origin, direction, nearest, out var distance, out var normal)) continue;
            nearest = distance;
            hit = new RaycastHit(collider, origin + direction * distance, normal, distance);
            found = true;
        }
        return found;
    }

    private static bool Queried(Collider collider, int layerMask, bool includeTriggers) =>
        (layerMask & (1 << (collider.GameObject.Layer & 31))) != 0 && (includeTriggers || !collider.IsTrigger);

    // Steps along the ray by the distance to the shape, which can never overshoot a convex shape.
    private static bool March(in Shape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        for (var i = 0; i < MarchSteps && distance <= maxDistance; i++)
        {
            var point = origin + direction * distance;
            var gap = ShapeOverlap.Separation(Shape.Capsule(point, point, 0f), shape, out normal);
            if (gap < MarchHit) return true;
            distance += gap;
        }
        return false;
    }
}
