using Engine;

/// <summary>
/// One arm: a rope from the body's shoulder to a hand that the body moves. The hand's trigger is on
/// only while the arms are thrown, so that only a throw can catch anything.
/// </summary>
public sealed class ArmController : Component
{
    /// <summary>Rope thickness on a body of scale 1.</summary>
    public const float BaseRadius = 0.1f;

    public Transform Hand = null!;
    public Rope Rope = null!;
    public HandController _handController = null!;

    private bool _checkForCollisions;

    public bool IsCheckingCollisions => _checkForCollisions;

    /// <summary>The body reaches the arm's contacts through the hand.</summary>
    public void Init(CharacterBehavior character) => _handController.Init(character);

    public void Reset()
    {
        SetThrow(false);
        Rope.ResetToRest();
        Rope.SetAllRadii(BaseRadius);
    }

    /// <summary>Keeps the arm's world thickness on a body of local scale <paramref name="scale"/>.</summary>
    public void EditThickness(float scale) => Rope.SetAllRadii(BaseRadius / scale);

    public void SetThrow(bool isThrowing)
    {
        _checkForCollisions = isThrowing;
        _handController.SetCollisionCheck(isThrowing);
    }
}
