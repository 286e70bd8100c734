/*
 * Turns the step's candidate pairs into enter, stay and exit callbacks. FindContacts tests the
 * pairs and leaves _current sorted by key; Report then walks it beside _previous, tells the
 * listeners and swaps the two buffers for the next step. Callbacks can switch colliders off
 * midway, so each notification first checks through IsLive that the collider is still in the same
 * enabling as when the contact was recorded.
 */
namespace Engine;

public sealed partial class PhysicsWorld
{
    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>
    /// The first _previousCount entries stay sorted by key between steps, as the merge in Report
    /// requires.
    /// </summary>
    private Contact[] _previous = new Contact[64];
    private Contact[] _current = new Contact[64];
    private int _previousCount;
    private int _currentCount;

    /// <summary>
    /// Overlaps of this step: a trigger with any collider, or two solids of which one is a movable body
    /// and which touch within <see cref="ContactOffset"/>.
    /// </summary>
    private void FindContacts()
    {
        _currentCount = 0;
        for (var p = 0; p < _pairs.Count; p++)
        {
            var (i, j) = _pairs.PairAt(p);
            Collider a = _colliders[i], b = _colliders[j];
            var isTrigger = a.IsTrigger || b.IsTrigger;
            // Two solids that the solver cannot move never report each other.
            if (!isTrigger && !a.IsDynamicSolid && !b.IsDynamicSolid) continue;
            if (!Interacts(a, b)) continue;
            var separation = ShapeOverlap.Separation(_shapes[i], _shapes[j], out var normal);
            // Triggers need real overlap. Solids count from a small gap, because Resolve pushes
            // them apart and a strict test would miss those left just touching.
            if (isTrigger ? separation >= 0f : separation >= ContactOffset) continue;
            if (_currentCount == _current.Length) Array.Resize(ref _current, _currentCount * 2);
            _current[_currentCount++] = Contact.Between(a, b, isTrigger, normal, (_shapes[i].Center + _shapes[j].Center) * 0.5f);
        }
        _current.AsSpan(0, _currentCount).Sort();
    }

    /// <summary>Merges this step's contacts with the last step's, in pair order: new pairs enter, kept pairs stay, gone pairs exit.</summary>
    private void Report()
    {
        int p = 0, c = 0;
        // With previous keys 3 and 5 and current keys 5 and 8, pair 3 exits, 5 stays and 8 enters.
        while (p < _previousCount || c < _currentCount)
        {
            if (c == _currentCount || (p < _previousCount && _previous[p].Key < _current[c].Key))
            {
                TellExit(_previous[p++]);
            }
            else if (p < _previousCount && _previous[p].Key == _current[c].Key)
            {
                // Set before Tell, which may return early: a pair that has entered must remain on
                // record so that a surviving side gets its exit next step.
                _current[c].Reported = true;
                Tell(ref _current[c++], Phase.Stay);
                p++;
            }
            else
            {
                // Tell marks the contact as reported only if both sides are live, so an enter
                // nobody heard is dropped below and causes no exit.
                Tell(ref _current[c++], Phase.Enter);
            }
        }
        var kept = 0;
        // Compacts in place without reordering, so the kept contacts remain sorted.
        for (var i = 0; i < _currentCount; i++)
            if (_current[i].Reported) _current[kept++] = _current[i];
        // Drops the collider references of the old contacts before the buffer is reused.
        Array.Clear(_previous, 0, _previousCount);
        (_previous, _current) = (_current, _previous);
        _previousCount = kept;
        _currentCount = 0;
    }

    private static void Tell(ref Contact contact, Phase phase)
    {
        if (!IsLive(contact.A, contact.IdA) || !IsLive(contact.B, contact.IdB)) return;
        contact.Reported = true;
        Notify(contact, contact.A, contact.B, phase, towardsReceiver: 1f);
        // The stored normal points towards A, so B receives it reversed.
        Notify(contact, contact.B, contact.A, phase, towardsReceiver: -1f);
    }

    // The side that went away is not told; the side still there learns that the contact ended.
    private static void TellExit(in Contact contact)
    {
        if (IsLive(contact.A, contact.IdA)) Notify(contact, contact.A, contact.B, Phase.Exit, towardsReceiver: 1f);
        if (IsLive(contact.B, contact.IdB)) Notify(contact, contact.B, contact.A, Phase.Exit, towardsReceiver: -1f);
    }

    private static void Notify(in Contact contact, Collider receiver, Collider other, Phase phase, float towardsReceiver)
    {
        // Count is read again each round, so the loop's bound follows the collection if a callback
        // changes it.
        var components = receiver.GameObject.Components;
        for (var k = 0; k < components.Count; k++)
        {
            // A callback may switch either side off; from then on this contact says nothing more.
            if (!IsLive(receiver, receiver == contact.A ? contact.IdA : contact.IdB)) return;
            // An exit skips this test, since the other side being gone may be the very reason for
            // it.
            if (phase != Phase.Exit && !IsLive(other, other == contact.A ? contact.IdA : contact.IdB)) return;
            var component = components[k];
            if (!component.IsActiveAndEnabled) continue;
            if (contact.IsTrigger && component is ITriggerListener trigger) TellTrigger(trigger, other, phase);
            else if (!contact.IsTrigger && component is ICollisionListener listener) TellCollision(listener, contact, receiver, other, phase, towardsReceiver);
        }
    }

    private static void TellTrigger(ITriggerListener listener, Collider other, Phase phase)
    {
        switch (phase)
        {
            case Phase.Enter: listener.OnTriggerEnter(other); break;
            case Phase.Stay: listener.OnTriggerStay(other); break;
            default: listener.OnTriggerExit(other); break;
        }
    }

    private static void TellCollision(ICollisionListener listener, in Contact contact, Collider receiver, Collider other, Phase phase, float towardsReceiver)
    {
        // A collider without a body counts as still: a receiver moving at (3, 0, 0) into a wall
        // sees (-3, 0, 0).
        var relative = (other.AttachedRigidBody?.Velocity ?? default) - (receiver.AttachedRigidBody?.Velocity ?? default);
        var collision = new Collision(other, contact.Normal * towardsReceiver, contact.Point, relative);
        switch (phase)
        {
            case Phase.Enter: listener.OnCollisionEnter(collision); break;
            case Phase.Stay: listener.OnCollisionStay(collision); break;
            default: listener.OnCollisionExit(collision); break;
        }
    }

    /// <summary>
    /// The id alone fails after a re-enable, and the active check catches a collider switched off
    /// since.
    /// </summary>
    private static bool IsLive(Collider collider, int id) => collider.ContactId == id && collider.IsActiveAndEnabled;
}
