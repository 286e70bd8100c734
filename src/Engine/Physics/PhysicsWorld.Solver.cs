/*
 * Moves rigid bodies and keeps solids from overlapping. Integrate applies velocities to the
 * transforms; SweepMovedBodies and Resolve then correct the step's copies in _shapes and add each
 * correction to the body's PendingPush. SettleBodies finally writes the sums to the transforms and
 * records SettledPosition, from which the next sweep measures travel. The sweep must therefore run
 * before SettleBodies, and _shapes must match the transforms when it starts.
 */
using System.Numerics;

namespace Engine;

public sealed partial class PhysicsWorld
{
    private readonly IndexList _sweepCandidates = new();

    private void Integrate(float deltaTime)
    {
        for (var i = 0; i < _bodyCount; i++)
        {
            var body = _bodies[i];
            var velocity = body.Velocity;
            if (body.IsKinematic || velocity == Vector3.Zero) continue;
            // Only the local copy is flattened; the body's own Velocity keeps its Y.
            if (body.FreezePositionY) velocity.Y = 0f;
            body.Transform.Position += velocity * deltaTime;
        }
    }

    /// <summary>
    /// Replays in small moves each body's travel since the last step against fixed solids, so a fast
    /// walker stops at a thin wall instead of landing behind it. True when any shape was stopped.
    /// </summary>
    private bool SweepMovedBodies()
    {
        var stopped = false;
        for (var i = 0; i < _colliderCount; i++)
        {
            var collider = _colliders[i];
            if (!collider.IsDynamicSolid) continue;
            var body = collider.AttachedRigidBody!;
            // Measured from the last settled place, so moves made directly on the transform are
            // swept as well as those from Integrate.
            var travel = body.Transform.Position - body.SettledPosition;
            var distance = travel.Length();
            var stride = _shapes[i].Thickness * 0.5f;
            // A move of at most half the shape's thickness is left to Resolve, and one beyond
            // MaxSweepDistance is accepted without a sweep.
            if (distance <= stride || distance > MaxSweepDistance) continue;

            var shape = _shapes[i];
            // Puts a copy back where the travel began, with the rotation it has now.
            shape.Translate(-travel);
            _sweepCandidates.Clear();
            // The box spans both ends of the travel, so one query serves all the small moves.
            _grid.Query(Vector3.Min(shape.Min, _shapes[i].Min), Vector3.Max(shape.Max, _shapes[i].Max), _sweepCandidates);
            // Thickness 1 gives a stride of 0.5, so a travel of 1.2 takes 3 moves of 0.4.
            var moves = (int)MathF.Ceiling(distance / stride);
            var move = travel / moves;
            for (var m = 0; m < moves; m++)
            {
                shape.Translate(move);
                for (var k = 0; k < _sweepCandidates.Count; k++)
                {
                    var other = _sweepCandidates[k];
                    if (IsFixedSolidFor(collider, other)) PushOut(body, ref shape, _shapes[other]);
                }
            }
            // The difference between where the sweep ended and where the body had arrived: stopped
            // at x = 0.8 on the way to 2, it is -1.2.
            var correction = shape.Center - _shapes[i].Center;
            if (correction == Vector3.Zero) continue;
            _shapes[i] = shape;
            body.PendingPush += correction;
            stopped = true;
        }
        return stopped;
    }

    private bool IsFixedSolidFor(Collider mover, int other)
    {
        var collider = _colliders[other];
        // Colliders of kinematic bodies count as fixed here, since the solver does not move them.
        return collider != mover && !collider.IsTrigger && !collider.IsDynamicSolid && Interacts(mover, collider);
    }

    private static void PushOut(RigidBody body, ref Shape shape, in Shape obstacle)
    {
        var separation = ShapeOverlap.Separation(shape, obstacle, out var normal);
        if (separation >= 0f) return;
        var offset = Constrain(body, normal * -separation);
        shape.Translate(offset);
        StopInto(body, normal);
    }

    /// <summary>Pushes overlapping solids apart: bodies against bodies first, then against fixed solids, so walls have the last word.</summary>
    private void Resolve()
    {
        // Separating one pair can press a body into another, so the pairs are gone through
        // repeatedly.
        for (var iteration = 0; iteration < SolverIterations; iteration++)
            for (var pass = 0; pass < 2; pass++)
                for (var p = 0; p < _pairs.Count; p++)
                {
                    var (i, j) = _pairs.PairAt(p);
                    Collider a = _colliders[i], b = _colliders[j];
                    if (a.IsTrigger || b.IsTrigger) continue;
                    bool movesA = a.IsDynamicSolid, movesB = b.IsDynamicSolid;
                    // Pass 0 takes pairs where both can move, pass 1 those where exactly one can;
                    // two fixed solids match neither.
                    if (pass == 0 ? !(movesA && movesB) : movesA == movesB) continue;
                    if (!Interacts(a, b)) continue;
                    var separation = ShapeOverlap.Separation(_shapes[i], _shapes[j], out var normal);
                    if (separation >= 0f) continue;
                    if (!movesA)
                    {
                        // The normal points from b towards a, so b goes the opposite way and takes
                        // the whole depth.
                        Push(j, -normal, -separation);
                        continue;
                    }
                    if (!movesB)
                    {
                        Push(i, normal, -separation);
                        continue;
                    }
                    float massA = a.AttachedRigidBody!.Mass, massB = b.AttachedRigidBody!.Mass;
                    // The lighter body yields more: masses 1 and 3 give A a share of 0.75. Two
                    // zero masses split the depth evenly.
                    var shareA = massA + massB > 0f ? massB / (massA + massB) : 0.5f;
                    Push(i, normal, -separation * shareA);
                    Push(j, -normal, -separation * (1f - shareA));
                }
    }

    private void Push(int slot, Vector3 normal, float depth)
    {
        var body = _colliders[slot].AttachedRigidBody!;
        var offset = Constrain(body, normal * depth);
        // The shape moves at once so that later pairs see the correction, while the transform
        // waits for SettleBodies.
        _shapes[slot].Translate(offset);
        body.PendingPush += offset;
        StopInto(body, normal);
    }

    private void SettleBodies()
    {
        for (var i = 0; i < _bodyCount; i++)
        {
            var body = _bodies[i];
            if (body.PendingPush != Vector3.Zero)
            {
                body.Transform.Position += body.PendingPush;
                body.PendingPush = Vector3.Zero;
            }
            // Recorded for every body, pushed or not, or the next sweep would replay old travel.
            body.SettledPosition = body.Transform.Position;
        }
    }

    private static Vector3 Constrain(RigidBody body, Vector3 offset)
    {
        // A body with frozen height is pushed sideways only.
        if (body.FreezePositionY) offset.Y = 0f;
        return offset;
    }

    /// <summary>A body pushed out of a solid stops moving into it.</summary>
    private static void StopInto(RigidBody body, Vector3 normal)
    {
        var into = Vector3.Dot(body.Velocity, normal);
        // Removes just the part heading into the solid, so the body slides on: (3, -4, 0) against
        // an upward normal becomes (3, 0, 0). A body already moving away keeps its velocity.
        if (into < 0f) body.Velocity -= normal * into;
    }
}
