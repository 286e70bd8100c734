using Engine;

namespace Core;

/// <summary>
/// Sits beside a collider of a world object and relays its contacts through the hub to the game's rules.
/// The engine's physics is three-dimensional only, so no 2D contact reaches it.
/// </summary>
public sealed class ColliderLink : Component, ITriggerListener, ICollisionListener
{
    public BaseThing? Owner;
    public Collider? colliderLinked;

    private static BaseGameManager? Rules => CoreGameManager.Instance?.GameManagerSpecific;

    public void OnTriggerEnter(Collider other) => Rules?.OnFinalTriggerEnter(this, other);

    public void OnTriggerStay(Collider other) => Rules?.OnFinalTriggerStay(this, other);

    public void OnCollisionEnter(Collision collision) => Rules?.OnFinalCollisionEnter(this, collision);

    public override string ToString() => Owner is null
        ? "[ColLink] OWNER NOT SET! me: " + Transform.HierarchyPath
        : "[ColLink] Owner: " + Owner.Name + " (col: " + Transform.HierarchyPath + ")";
}
