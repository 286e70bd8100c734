/*
 * Measures the signed gap between two shapes and the direction that pushes the first off the
 * second. Separation chooses a routine by the two kinds: a pair of capsules comes down to the
 * closest points of two segments, a capsule and a box to the distance of one point from the box in
 * the box's own frame, and two boxes to a search over separating axes. Everything is static and
 * keeps no state, so a result depends only on the world geometry already stored in the two shapes.
 */
using System.Numerics;

namespace Engine;

/// <summary>Narrow phase: how far apart two shapes are and which way pushes the first off the second.</summary>
internal static class ShapeOverlap
{
    /// <summary>
    /// Each round keeps two thirds of the interval, so 24 rounds narrow it to about 0.00006 of the
    /// segment's length.
    /// </summary>
    private const int SegmentSearchIterations = 24;

    /// <summary>Distance between the surfaces, negative by the depth when they overlap; <paramref name="normal"/> points from b towards a.</summary>
    public static float Separation(in Shape a, in Shape b, out Vector3 normal)
    {
        if (a.Kind == ShapeKind.Capsule && b.Kind == ShapeKind.Capsule) return CapsuleCapsule(a, b, out normal);
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box) return BoxBox(a, b, out normal);
        if (a.Kind == ShapeKind.Capsule) return CapsuleBox(a, b, out normal);
        // The box comes first here, so the arguments are swapped; the normal then points from box
        // to capsule and must be flipped to run from b to a.
        var separation = CapsuleBox(b, a, out normal);
        normal = -normal;
        return separation;
    }

    private static float CapsuleCapsule(in Shape a, in Shape b, out Vector3 normal)
    {
        ClosestPoints(a.A, a.B, b.A, b.B, out var pa, out var pb);
        var delta = pa - pb;
        var distance = delta.Length();
        // Where the segments meet, delta has no direction to normalise, so the line between the
        // centres decides, and the X axis if those coincide too.
        normal = distance > Mathf.Epsilon ? delta / distance : FallbackNormal(a.Center - b.Center);
        return distance - a.Radius - b.Radius;
    }

    // The signed distance to a convex box is convex along the segment, so a ternary search finds its least value.
    private static float CapsuleBox(in Shape capsule, in Shape box, out Vector3 normal)
    {
        var p0 = box.ToBoxLocal(capsule.A);
        var p1 = box.ToBoxLocal(capsule.B);
        var point = p0;
        // A sphere's ends meet, so its one point needs no search.
        if (Vector3.DistanceSquared(p0, p1) > Mathf.Epsilon)
        {
            float lo = 0f, hi = 1f;
            for (var i = 0; i < SegmentSearchIterations; i++)
            {
                var m1 = lo + (hi - lo) / 3f;
                var m2 = hi - (hi - lo) / 3f;
                // By convexity the least value cannot lie beyond the sample that is no lower than
                // the other, so that outer third is dropped.
                if (BoxDistance(Vector3.Lerp(p0, p1, m1), box.HalfExtents, out _) <= BoxDistance(Vector3.Lerp(p0, p1, m2), box.HalfExtents, out _)) hi = m2;
                else lo = m1;
            }
            point = Vector3.Lerp(p0, p1, (lo + hi) * 0.5f);
        }
        var distance = BoxDistance(point, box.HalfExtents, out var localNormal);
        normal = box.FromBoxLocalDirection(localNormal);
        return distance - capsule.Radius;
    }

    /// <summary>Signed distance from a point to a box centred at the origin, with the outward direction.</summary>
    private static float BoxDistance(Vector3 p, Vector3 half, out Vector3 normal)
    {
        // Per axis, positive means beyond the face. With half sizes of 1, the point (3, 0.5, 0)
        // gives (2, -0.5, -1): distance 2 along +X.
        var q = Vector3.Abs(p) - half;
        if (q.X > 0f || q.Y > 0f || q.Z > 0f)
        {
            var outside = Vector3.Max(q, Vector3.Zero);
            var length = outside.Length();
            normal = new Vector3(MathF.CopySign(outside.X, p.X), MathF.CopySign(outside.Y, p.Y), MathF.CopySign(outside.Z, p.Z)) / length;
            return length;
        }
        // Inside, the largest value belongs to the nearest face: with half sizes of 1, (0.8, 0, 0)
        // gives -0.2 along +X. Ties prefer X, then Y.
        if (q.X >= q.Y && q.X >= q.Z)
        {
            normal = new Vector3(MathF.CopySign(1f, p.X), 0f, 0f);
            return q.X;
        }
        if (q.Y >= q.Z)
        {
            normal = new Vector3(0f, MathF.CopySign(1f, p.Y), 0f);
            return q.Y;
        }
        normal = new Vector3(0f, 0f, MathF.CopySign(1f, p.Z));
        return q.Z;
    }

    // Separating axes; for boxes apart it gives a lower bound of the distance, enough for contact within a small offset.
    private static float BoxBox(in Shape a, in Shape b, out Vector3 normal)
    {
        var offset = a.A - b.A;
        var best = float.NegativeInfinity;
        normal = Vector3.UnitX;
        // Fifteen candidates: three face axes of each box and nine edge cross products. The
        // greatest separation wins, which for overlapping boxes is the shallowest push.
        for (var i = 0; i < 3; i++)
        {
            TryAxis(Axis(a, i), a, b, offset, ref best, ref normal);
            TryAxis(Axis(b, i), a, b, offset, ref best, ref normal);
            for (var j = 0; j < 3; j++) TryAxis(Vector3.Cross(Axis(a, i), Axis(b, j)), a, b, offset, ref best, ref normal);
        }
        return best;
    }

    private static void TryAxis(Vector3 axis, in Shape a, in Shape b, Vector3 offset, ref float best, ref Vector3 normal)
    {
        var lengthSquared = axis.LengthSquared();
        // Nearly parallel edges give a cross product too short to normalise reliably.
        if (lengthSquared < 1e-8f) return;
        axis /= MathF.Sqrt(lengthSquared);
        var along = Vector3.Dot(offset, axis);
        var separation = MathF.Abs(along) - Reach(a, axis) - Reach(b, axis);
        if (separation <= best) return;
        best = separation;
        // The offset runs from b to a, so matching its sign keeps the normal pointing towards a.
        normal = along >= 0f ? axis : -axis;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis, in world units only if the axis has unit
    /// length.
    /// </summary>
    private static float Reach(in Shape box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    private static Vector3 Axis(in Shape box, int index) => index switch { 0 => box.AxisX, 1 => box.AxisY, _ => box.AxisZ };

    private static Vector3 FallbackNormal(Vector3 centers)
    {
        var length = centers.Length();
        return length > Mathf.Epsilon ? centers / length : Vector3.UnitX;
    }

    /// <summary>Closest points of segments p1-q1 and p2-q2.</summary>
    private static void ClosestPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        // Segments of almost no length are treated as points, which keeps the divisions by a and e
        // below away from zero.
        if (a <= Mathf.Epsilon && e <= Mathf.Epsilon)
        {
            s = t = 0f;
        }
        else if (a <= Mathf.Epsilon)
        {
            s = 0f;
            t = Mathf.Clamp01(f / e);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Mathf.Epsilon)
            {
                t = 0f;
                s = Mathf.Clamp01(-c / a);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                // Parallel segments have no single closest pair, so s starts at 0 and t is fitted
                // to it.
                s = denominator > Mathf.Epsilon ? Mathf.Clamp01((b * f - c * e) / denominator) : 0f;
                t = (b * s + f) / e;
                // Clamping t moves the second point, so s is solved again for that end and clamped
                // in turn.
                if (t < 0f) { t = 0f; s = Mathf.Clamp01(-c / a); }
                else if (t > 1f) { t = 1f; s = Mathf.Clamp01((b - c) / a); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }
}
