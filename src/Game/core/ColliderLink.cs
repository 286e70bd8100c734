using Engine;

namespace Core;

/// <summary>Sits beside a collider of a world object and relays its contacts through the hub to the game's rules.</summary>
public sealed class ColliderLink : Component
{
    public BaseThing? Owner;
    public Component? colliderLinked;

    private static BaseGameManager? Rules => CoreGameManager.Instance?.GameManagerSpecific;

    public void OnTriggerEnter2D(Component other) => Rules?.OnFinalTriggerEnter2D(this, other);

    public void OnTriggerEnter(Component other) => Rules?.OnFinalTriggerEnter(this, other);

    public void OnTriggerStay(Component other) => Rules?.OnFinalTriggerStay(this, other);

    public void OnCollisionEnter(Component collision) => Rules?.OnFinalCollisionEnter(this, collision);

    public override string ToString() => Owner is null
        ? "[ColLink] OWNER NOT SET! me: " + Transform.HierarchyPath
        : "[ColLink] Owner: " + Owner.Name + " (col: " + Transform.HierarchyPath + ")";
}
