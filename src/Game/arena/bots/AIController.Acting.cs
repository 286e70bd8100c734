using System.Numerics;
using Engine;

/// <summary>What a bot does in each state once it has looked around.</summary>
public sealed partial class AIController
{
    /// <summary>False when the bot threw at a character: it walks no more this frame.</summary>
    private bool Act()
    {
        switch (_currentState)
        {
            case State.ChasingFood: ChaseFood(); return true;
            case State.Fleeing: Flee(); return true;
            case State.LookingToFight: return Fight();
            case State.FeverChasing: return Hunt();
            default: Wander(); return true;
        }
    }

    private void ChaseFood()
    {
        var food = _chasedFood!;
        if (!food.GameObject.ActiveInHierarchy)
        {
            _currentState = State.LookingForFood;
            return;
        }
        if (_perceptionManager.IsFoodInReach(food) && ArmControl && World.Time.Time - _lastArmThrowTime > _minTimeBetweenArmThrows)
        {
            TurnTo(food);
            StopMoving();
            _lastArmThrowTime = World.Time.Time;
        }
        else MovementDirection = Aimed(GroundDirection(Transform, food));
    }

    private void Flee()
    {
        var enemy = _enemyToFlee!;
        if (enemy.GameObject.ActiveInHierarchy && _perceptionManager.IsPlayerStillInRange(enemy, fever: true))
            MovementDirection = GroundDirection(enemy, Transform);
        else _currentState = State.LookingForFood;
    }

    private bool Fight()
    {
        var enemy = _chasedEnemy!;
        var active = enemy.GameObject.ActiveInHierarchy;
        if (active && _perceptionManager.IsPlayerInReach(enemy))
        {
            if (!TryAttempt(enemy)) return true;
            _currentState = State.LookingForFood;
            return false;
        }
        if (active && _perceptionManager.IsPlayerStillInRange(enemy, fever: false)) MovementDirection = Aimed(GroundDirection(Transform, enemy));
        else _currentState = State.LookingForFood;
        return true;
    }

    private bool Hunt()
    {
        var prey = _feverChasedEnemy!;
        if (!prey.GameObject.ActiveInHierarchy || !_perceptionManager.IsPlayerStillInRange(prey, fever: true))
        {
            _currentState = State.FeverLooking;
            return true;
        }
        if (!_perceptionManager.IsInFeverReach(prey))
        {
            MovementDirection = Aimed(GroundDirection(Transform, prey));
            return true;
        }
        return !TryAttempt(prey);
    }

    /// <summary>A throw at a character in reach, now and then, while walking.</summary>
    private bool TryAttempt(Transform target)
    {
        if (!ArmControl || !IsMoving || Random.Value >= _attemptChance) return false;
        _lastStunAttemptTime = World.Time.Time;
        TurnTo(target);
        StopMoving();
        return true;
    }

    /// <summary>The hands fly along the body's facing: a bot that threw along its last heading could stand throwing at nothing.</summary>
    private void TurnTo(Transform target)
    {
        var direction = GroundDirection(Transform, target);
        if (direction == Vector2.Zero) return;
        MovementDirection = direction;
        Transform.LookAt(Transform.Position + VectorUtility.Vector2ToX0Y(direction));
    }

    /// <summary>Now and then a new heading, and always one at a bound, pointing back inside; it is not normalised.</summary>
    private void Wander()
    {
        var position = Transform.Position;
        bool west = position.X <= _minX, east = position.X >= _maxX, south = position.Z <= _minZ, north = position.Z >= _maxZ;
        if (!(Random.Value < _changeDirectionChance || west || east || south || north)) return;
        var u = Random.Range(west ? 0f : -1f, east ? 0f : 1f);
        var v = Random.Range(south ? 0f : -1f, north ? 0f : 1f);
        MovementDirection = new Vector2(u, v);
    }

    /// <summary>The heading turned by this aim's error.</summary>
    private Vector2 Aimed(Vector2 direction)
    {
        if (_aimTurn == 0f) return direction;
        var (sin, cos) = MathF.SinCos(_aimTurn);
        return new Vector2(direction.X * cos - direction.Y * sin, direction.X * sin + direction.Y * cos);
    }

    private static Vector2 GroundDirection(Transform from, Transform to)
    {
        var d = VectorUtility.Vector3ToXZ(to.Position) - VectorUtility.Vector3ToXZ(from.Position);
        return d.LengthSquared() > 0f ? Vector2.Normalize(d) : Vector2.Zero;
    }
}
