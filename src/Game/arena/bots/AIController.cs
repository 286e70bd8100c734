using System.Numerics;
using Engine;

/// <summary>
/// A bot's brain: it wanders, chases the closest food and throws at it, picks fights, flees rivals in fever
/// and hunts while in fever. Like the player it only decides to walk, to stop (which throws) and where to head.
/// </summary>
public sealed partial class AIController : CharacterController
{
    public enum State
    {
        LookingForFood = 0,
        ChasingFood = 1,
        Fleeing = 2,
        LookingToFight = 3,
        FeverLooking = 4,
        FeverChasing = 5,
    }

    /// <summary>Wander bounds lie this far inside the arena's edges.</summary>
    public const float BoundsMargin = 2f;

    /// <summary>Per-frame chance that a bot standing still sets off again.</summary>
    public const float StartMovingChance = 0.1f;

    /// <summary>Per-frame chance that a bot in reach of a character throws at it.</summary>
    public const float AttemptChance = 0.3f;

    /// <summary>How far ahead a bot looks when it turns to throw.</summary>
    private const float LookAhead = 20f;

    public float _changeDirectionChance = 0.02f;
    public AIPerceptionManager _perceptionManager = null!;
    public float _minTimeBetweenStunAttempts = 3f;
    public float _minTimeBetweenArmThrows = 0.5f;
    public float _eatNegativeFoodProbability = 0.3f;
    public Vector2 _levelSize;
    public float _minX, _maxX, _minZ, _maxZ;

    private State _currentState;
    private Transform? _chasedFood;
    private Transform? _chasedEnemy;
    private Transform? _feverChasedEnemy;
    private Transform? _enemyToFlee;
    private float _lastStunAttemptTime = float.NegativeInfinity;
    private float _lastArmThrowTime = float.NegativeInfinity;
    private List<CharacterController> _alivePlayers = [];

    public State CurrentState => _currentState;

    public override void Init(CustomGame.GameManager gameCustom)
    {
        base.Init(gameCustom);
        _perceptionManager.Init(this);
        _alivePlayers = new List<CharacterController>(gameCustom.Players.Length);
    }

    public override void Reset()
    {
        base.Reset();
        _perceptionManager.Reset();
        _currentState = State.LookingForFood;
        MovementDirection = new Vector2(World.Random.Value, World.Random.Value);
        var size = _game.LevelManager.CurrentLevel.WorldSize;
        _levelSize = new Vector2(size.X, size.Y);
        (_minX, _maxX) = (BoundsMargin - _levelSize.X / 2f, _levelSize.X / 2f - BoundsMargin);
        (_minZ, _maxZ) = (BoundsMargin - _levelSize.Y / 2f, _levelSize.Y / 2f - BoundsMargin);
    }

    /// <summary>One frame of decisions; a bot whose arms are out, or who is grabbed or stunned, is frozen.</summary>
    public override void DoUpdate()
    {
        if (!IsAlive || !CanControl) return;
        _perceptionManager.DoUpdate(_currentState, AlivePlayers(), _game.FoodSpawner.GetSpawnedFoods());
        if (ArmControl && !IsMoving && World.Random.Value < StartMovingChance) StartMoving();
        if (!Act()) return;
        base.DoUpdate();
    }

    public override void StartFever() => _currentState = State.FeverLooking;

    public override void EndFever() => _currentState = State.LookingForFood;

    public override void NotifyOtherPlayerFever(bool otherPlayerFever, CharacterController feverPlayer)
    {
        base.NotifyOtherPlayerFever(otherPlayerFever, feverPlayer);
        if (FeverPlayers.Count == 0 && _currentState == State.Fleeing) _currentState = State.LookingForFood;
    }

    /// <summary>This bot has just stunned someone: it looks around afresh.</summary>
    public override void StunnedPlayer()
    {
        if (_currentState is State.ChasingFood or State.LookingToFight) _currentState = State.LookingForFood;
    }

    /// <summary>A negative food is accepted with <see cref="_eatNegativeFoodProbability"/> at each look.</summary>
    public void FindFood(FoodElement food)
    {
        if (food.FoodItem.IsNegative && World.Random.Value > _eatNegativeFoodProbability) return;
        _currentState = State.ChasingFood;
        _chasedFood = food.Transform;
    }

    public void FindEnemy(Transform enemy)
    {
        if (World.Time.Time - _lastStunAttemptTime < _minTimeBetweenStunAttempts) return;
        _currentState = State.LookingToFight;
        _chasedEnemy = enemy;
    }

    public void FindEdiblePlayer(Transform enemy)
    {
        _currentState = State.FeverChasing;
        _feverChasedEnemy = enemy;
    }

    public void FindFeverEnemy(Transform feverEnemy)
    {
        _currentState = State.Fleeing;
        _enemyToFlee = feverEnemy;
    }

    public void ChangeState(State state) => _currentState = state;

    public void Tune(BotTuning t)
    {
        _changeDirectionChance = t.ChangeDirectionChance;
        (_minTimeBetweenStunAttempts, _minTimeBetweenArmThrows) = (t.MinTimeBetweenStunAttempts, t.MinTimeBetweenArmThrows);
        _eatNegativeFoodProbability = t.EatNegativeFoodProbability;
        _perceptionManager.Tune(t);
    }

    /// <summary>The level's characters still alive, player first, in a list kept for the whole run.</summary>
    private List<CharacterController> AlivePlayers()
    {
        _alivePlayers.Clear();
        var players = _game.PlayersInGame;
        for (var i = 0; i < players.Length; i++)
            if (players[i].IsAlive) _alivePlayers.Add(players[i]);
        return _alivePlayers;
    }
}
