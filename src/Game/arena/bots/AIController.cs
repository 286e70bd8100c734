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


    public float _changeDirectionChance = 0.02f;
    public AIPerceptionManager _perceptionManager = null!;
    public float _minTimeBetweenStunAttempts = 3f;
    public float _minTimeBetweenArmThrows = 0.5f;
    public float _eatNegativeFoodProbability = 0.3f;

    /// <summary>Per-frame chance that a bot in reach of a character throws at it.</summary>
    public float _attemptChance = 0.3f;

    /// <summary>Seconds a bot keeps on as it was before it acts on what it has just noticed.</summary>
    public float _reactionTime;

    /// <summary>Widest error, in degrees, of the heading a bot takes towards what it goes for.</summary>
    public float _aimError;

    /// <summary>Chance that a bot lets pass what it has just noticed.</summary>
    public float _hesitation;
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
    private float _actAt;
    private float _aimTurn;
    private CharacterController? _flown;
    private EngineRandom? _pilotRandom;

    public State CurrentState => _currentState;

    /// <summary>The character this brain thinks for: itself, or the one it pilots.</summary>
    public CharacterController Self => _flown ?? this;

    // A pilot draws from its own generator, so a run played back without it draws what the recorded run drew.
    private EngineRandom Random => _pilotRandom ?? World.Random;

    public override void Init(CustomGame.GameManager gameCustom)
    {
        base.Init(gameCustom);
        _perceptionManager.Init(this);
        _alivePlayers = new List<CharacterController>(gameCustom.Players.Length);
    }

    /// <summary>
    /// Makes this brain the pilot of <paramref name="flown"/>: it watches the level from a transform of its own that
    /// the autoplayer keeps on the flown character, and decides without moving anything (<see cref="CharacterController.IsPilot"/>).
    /// </summary>
    public void InitAsPilot(CustomGame.GameManager gameCustom, CharacterController flown, EngineRandom random)
    {
        (_game, _flown, _pilotRandom, IsPilot, CharacterBehavior) = (gameCustom, flown, random, true, flown.CharacterBehavior);
        _perceptionManager.Init(this);
        _alivePlayers = new List<CharacterController>(gameCustom.Players.Length);
    }

    public override void Reset()
    {
        base.Reset();
        ResetMind();
    }

    /// <summary>A fresh mind for a new level: nothing chased, a random heading, the level's bounds.</summary>
    public void ResetMind()
    {
        _perceptionManager.Reset();
        _currentState = State.LookingForFood;
        _actAt = float.NegativeInfinity;
        MovementDirection = new Vector2(Random.Value, Random.Value);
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
        if (ArmControl && !IsMoving && Random.Value < StartMovingChance) StartMoving();
        if (World.Time.Time < _actAt)
        {
            base.DoUpdate();
            return;
        }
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
        if (food.FoodItem.IsNegative && Random.Value > _eatNegativeFoodProbability) return;
        if (!Notice(State.ChasingFood)) return;
        _chasedFood = food.Transform;
    }

    public void FindEnemy(Transform enemy)
    {
        if (World.Time.Time - _lastStunAttemptTime < _minTimeBetweenStunAttempts) return;
        if (!Notice(State.LookingToFight)) return;
        _chasedEnemy = enemy;
    }

    public void FindEdiblePlayer(Transform enemy)
    {
        if (!Notice(State.FeverChasing)) return;
        _feverChasedEnemy = enemy;
    }

    public void FindFeverEnemy(Transform feverEnemy)
    {
        if (!Notice(State.Fleeing)) return;
        _enemyToFlee = feverEnemy;
    }

    /// <summary>
    /// Takes up what was noticed unless the bot hesitates; a new aim comes with its error and the reaction time to
    /// act on it. A bot of no hesitation, error or delay draws nothing here.
    /// </summary>
    private bool Notice(State state)
    {
        if (_hesitation > 0f && Random.Value < _hesitation) return false;
        if (state != _currentState)
        {
            _actAt = World.Time.Time + _reactionTime;
            _aimTurn = _aimError > 0f ? Random.Range(-_aimError, _aimError) * Mathf.Deg2Rad : 0f;
        }
        _currentState = state;
        return true;
    }

    public void ChangeState(State state) => _currentState = state;

    public void Tune(BotTuning t)
    {
        _changeDirectionChance = t.ChangeDirectionChance;
        (_minTimeBetweenStunAttempts, _minTimeBetweenArmThrows) = (t.MinTimeBetweenStunAttempts, t.MinTimeBetweenArmThrows);
        _eatNegativeFoodProbability = t.EatNegativeFoodProbability;
        (_attemptChance, _reactionTime, _aimError, _hesitation) = (t.AttemptChance, t.ReactionTime, t.AimError, t.Hesitation);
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
