using Core;
using Engine;

/// <summary>
/// What a thrown hand catches: its trigger is on only while the arms are out, and the first food or
/// other character it touches is handed to the body. A character still immune to stuns is let through.
/// </summary>
public sealed class HandController : Component, ITriggerListener
{
    public Collider _collider = null!;

    private CharacterBehavior _character = null!;
    private CharacterBehavior? _grabbedCharacter;
    private FoodElement? _grabbedFood;

    /// <summary>The last food this hand touched.</summary>
    public FoodElement? GrabbedFood => _grabbedFood;

    /// <summary>The last character body this hand touched, caught or not.</summary>
    public CharacterBehavior? GrabbedCharacter => _grabbedCharacter;

    public void Init(CharacterBehavior character) => _character = character;

    public void SetCollisionCheck(bool checkCollisions) => _collider.Enabled = checkCollisions;

    /// <summary>Once the level has ended (or while it is paused) a hand still out catches nothing.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (CoreGameManager.Instance is not { IsGameRunning: true }) return;
        var touched = other.GameObject;
        if (touched.Tag == FoodElement.FoodTag)
        {
            if (touched.GetComponent<FoodElement>() is { } food) Catch(food);
        }
        else if (touched.Tag == CharacterBuilder.PlayerTag && touched.GetComponent<CharacterBehavior>() is { } target && target != _character)
        {
            Catch(target);
        }
    }

    private void Catch(FoodElement food)
    {
        _grabbedFood = food;
        food.GetEaten();
        _character.GrabFood(food);
    }

    private void Catch(CharacterBehavior target)
    {
        _grabbedCharacter = target;
        if (target.CanBeStunned && (!_character.GetIfFever() || _character.MayEat(target))) _character.GrabCharacter(target);
    }
}
