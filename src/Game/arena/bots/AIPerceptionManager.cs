/*
 * Measures ground distances from one bot to the food and characters around it and reports what is
 * near enough to its AIController. DoUpdate looks first for rivals in fever, whatever the state,
 * then for what the state asks for, and reports at most one find per call. Init must come before
 * DoUpdate, since the controller supplies both the fever list and the bot's own character. The
 * perception ranges decide when a target is first noticed; the lost and reach ranges only answer
 * the yes-or-no queries.
 */
using System.Numerics;
using CustomGame;
using Engine;

/// <summary>
/// What a bot notices: rivals in fever to flee, food to chase, characters to fight or, in fever, to eat.
/// A check that found something rests for a few frames; one that found nothing runs again next frame.
/// </summary>
public sealed class AIPerceptionManager : Component
{
    /// <summary>
    /// Checks per frame, not per second: 0.25 means one check in 4 frames, 1 means one in each
    /// frame. It must be above 0, because DoUpdate divides by it.
    /// </summary>
    public float _perceptionCheckFrequency = 0.25f;
    public float _foodPerceptionRange = 12f;
    public float _foodReachRange = 2.5f;
    public float _normalPlayerPerceptionRange = 6f;
    public float _normalPlayerLostRange = 9f;
    public float _normalPlayerReach = 2.5f;
    public float _feverPlayerPerceptionRange = 7f;
    public float _feverPlayerLostRange = 12f;
    public float _feverPerceptionRange = 10f;
    public float _feverReachRange = 2.5f;

    private AIController _controller = null!;
    private FoodElement? _closestFood;
    private CharacterController? _closestEnemy;
    /// <summary>
    /// The frame of the last check that started a rest. Zero lets the next check run as soon as the
    /// frame count reaches the rest's length.
    /// </summary>
    private int _lastCheckFrame;
    private bool _foundSomething;

    public void Init(AIController controller)
    {
        _controller = controller;
        _lastCheckFrame = 0;
    }

    public void Reset() => _lastCheckFrame = 0;

    /// <param name="players">The characters alive in the level, in the level's order.</param>
    public void DoUpdate(AIController.State state, List<CharacterController> players, List<FoodElement> foodElements)
    {
        var frame = World.Time.FrameCount;
        // With 0.25 the rest is 4 frames: after a find at frame 100, frames 101 to 103 return here
        // and 104 looks again.
        if (frame - _lastCheckFrame < 1f / _perceptionCheckFrequency) return;

        // Not marked as a check: a threat is looked for again next frame.
        if (_controller.FeverPlayers.Count > 0 && GetClosestPlayer(_controller.FeverPlayers) is { } threat
            && DistanceToPlayer(threat.Transform) <= _feverPlayerPerceptionRange)
        {
            _controller.FindFeverEnemy(threat.Transform);
            // The flag outlives this return, so the next pass with no threat in range starts a
            // rest even if it finds nothing itself.
            _foundSomething = true;
            return;
        }

        if (state == AIController.State.LookingForFood) LookForFoodOrFight(players, foodElements);
        else if (state == AIController.State.FeverLooking) LookForPrey(players);

        if (!_foundSomething) return;
        _lastCheckFrame = frame;
        _foundSomething = false;
    }

    private void LookForFoodOrFight(List<CharacterController> players, List<FoodElement> foodElements)
    {
        // Only the closest food is weighed. If it is out of range or not targetable, the bot turns
        // to fighting instead of trying the next food.
        if (foodElements.Count > 0 && GetClosestFoodElement(foodElements) is { IsTargetable: true } food
            && DistanceToPlayer(food.Transform) <= _foodPerceptionRange)
        {
            _controller.FindFood(food);
            _foundSomething = true;
            return;
        }
        // The list includes this bot, so fewer than two entries means there is no rival.
        if (players.Count < 2 || GetClosestPlayer(players) is not { } enemy) return;
        if (DistanceToPlayer(enemy.Transform) > _normalPlayerPerceptionRange || !enemy.CharacterBehavior.CanBeStunned) return;
        if (enemy.IsPlayer && GameManager.Instance is { IsPlayerSpared: true }) return;
        _controller.FindEnemy(enemy.Transform);
        _foundSomething = true;
    }

    private void LookForPrey(List<CharacterController> players)
    {
        if (players.Count < 2 || GetClosestPlayer(players) is not { } prey || DistanceToPlayer(prey.Transform) > _feverPerceptionRange) return;
        _controller.FindEdiblePlayer(prey.Transform);
        _foundSomething = true;
    }

    /// <summary>
    /// Both points are flattened to X and Z first, so a difference in height never counts.
    /// </summary>
    public float DistanceToPlayer(Transform t) =>
        Vector2.Distance(VectorUtility.Vector3ToXZ(Transform.Position), VectorUtility.Vector3ToXZ(t.Position));

    /// <summary>The closest character other than this bot; a tie keeps the earlier one, and none leaves null.</summary>
    public CharacterController? GetClosestPlayer(List<CharacterController> players)
    {
        _closestEnemy = null;
        var best = float.PositiveInfinity;
        for (var i = 0; i < players.Count; i++)
        {
            var player = players[i];
            // Without this skip the bot would find itself, at distance 0.
            if (player == _controller.Self) continue;
            var distance = DistanceToPlayer(player.Transform);
            if (distance >= best) continue;
            best = distance;
            _closestEnemy = player;
        }
        return _closestEnemy;
    }

    /// <summary>The closest food; a tie keeps the earlier one.</summary>
    public FoodElement? GetClosestFoodElement(List<FoodElement> foods)
    {
        _closestFood = null;
        var best = float.PositiveInfinity;
        for (var i = 0; i < foods.Count; i++)
        {
            var distance = DistanceToPlayer(foods[i].Transform);
            if (distance >= best) continue;
            best = distance;
            _closestFood = foods[i];
        }
        return _closestFood;
    }

    /// <summary>
    /// BotTuning.Check keeps each lost range at least as wide as its perception range. With 6 and
    /// 9, a rival at 7.5 is not newly noticed, yet one already followed is kept.
    /// </summary>
    public bool IsPlayerStillInRange(Transform enemy, bool fever) =>
        DistanceToPlayer(enemy) <= (fever ? _feverPlayerLostRange : _normalPlayerLostRange);

    public bool IsFoodInReach(Transform food) => DistanceToPlayer(food) <= _foodReachRange;

    public bool IsPlayerInReach(Transform t) => DistanceToPlayer(t) <= _normalPlayerReach;

    public bool IsInFeverReach(Transform player) => DistanceToPlayer(player) <= _feverReachRange;

    /// <summary>
    /// Copies the values unchecked. A tier can change perception ranges but not lost or reach
    /// ranges, so BotTuning.Check has to run on the tuning after the tier is applied.
    /// </summary>
    public void Tune(BotTuning t)
    {
        _perceptionCheckFrequency = t.PerceptionCheckFrequency;
        (_foodPerceptionRange, _foodReachRange) = (t.FoodPerceptionRange, t.FoodReachRange);
        (_normalPlayerPerceptionRange, _normalPlayerLostRange, _normalPlayerReach) = (t.NormalPlayerPerceptionRange, t.NormalPlayerLostRange, t.NormalPlayerReach);
        (_feverPlayerPerceptionRange, _feverPlayerLostRange) = (t.FeverPlayerPerceptionRange, t.FeverPlayerLostRange);
        (_feverPerceptionRange, _feverReachRange) = (t.FeverPerceptionRange, t.FeverReachRange);
    }
}
