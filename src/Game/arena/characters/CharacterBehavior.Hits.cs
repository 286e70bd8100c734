using System.Numerics;
using CustomGame;
using Engine;

/// <summary>What a caught character goes through: pulled in front of the thrower and stunned, or eaten whole by a thrower in fever.</summary>
public sealed partial class CharacterBehavior
{
    /// <summary>How far in front of the thrower a caught character lands.</summary>
    private const float PullDistance = 0.8f;

    /// <summary>Weight a character gains by eating another.</summary>
    public const int EatenCharacterPoints = 10;

    private const float ToHandsTime = 0.1f;
    private const float SwallowTime = 0.2f;
    private const float SwallowedScale = 0.1f;

    // World offsets from the eater, where an eaten character is held up and then swallowed.
    private static readonly Vector3 HeldUpOffset = new(0f, 2f, 0.5f);
    private static readonly Vector3 SwallowedOffset = new(0f, 1f, 0.4f);

    private CharacterBehavior? _caught;
    private bool _isEatingCaught;
    private Action _onCaughtPulledIn = null!;
    private Action _onCaughtSwallowed = null!;

    /// <summary>Where the points of a meal show, above the eater.</summary>
    private Vector3 PointsTextPosition => Transform.Position + 2f * Vector3.UnitY;

    /// <summary>A hand touched <paramref name="character"/>, which could be stunned: stun it, or eat it in fever.</summary>
    public void GrabCharacter(CharacterBehavior character)
    {
        SetThrow(false);
        _armSequence.Kill();
        if (_isPlayer) World.Haptics.Play(HapticPulse.HeavyImpact);
        _caught = character;
        character.GetGrabbed();
        if (_hasFeverMode)
        {
            BringInFood(character);
            return;
        }
        OnArmThrowCompete(true);
        var own = Transform.Position;
        var target = character.Transform;
        var landing = new Vector3(own.X, target.Position.Y, own.Z) + PullDistance * Transform.Forward;
        target.TweenPosition(landing, _stretchInTime).SetDelay(_rewindDelay).OnComplete(_onCaughtPulledIn);
    }

    /// <summary>Frozen where it stands, out of reach of other hands, until a stun ends it.</summary>
    public void GetGrabbed()
    {
        if (_isOnFire)
        {
            StopOnFire();
            CancelInvoke(nameof(StopOnFire));
        }
        ChangeFaceState(FaceState.Hurt);
        _isStunned = true;
        _collider.Enabled = false;
        _canMove = false;
        _controller.CanControl = false;
        SetThrow(false);
    }

    /// <summary>Lifts a whole character to the mouth and swallows it; the eater is the one in fever.</summary>
    public void BringInFood(CharacterBehavior character)
    {
        _caught = character;
        _isEatingCaught = true;
        _armSequence.Kill();
        var sequence = _armSequence = World.Tweens.Sequence();
        var own = Transform.Position;
        var target = character.Transform;
        var betweenHands = (_armControllers[0].Hand.Position + _armControllers[1].Hand.Position) * 0.5f;
        sequence.Append(target.TweenPosition(betweenHands, ToHandsTime));
        JoinPose(sequence, HandPose.BringIn, _bringInTime, linear: false);
        sequence.Join(target.TweenScale(_eatenScale, _bringInTime));
        sequence.Join(target.TweenPosition(own + HeldUpOffset, _bringInTime));
        sequence.Append(_armControllers[0].Hand.TweenLocalPosition(HandPose.SwallowPosition, SwallowTime));
        sequence.Join(_armControllers[1].Hand.TweenLocalPosition(HandPose.SwallowPosition, SwallowTime));
        sequence.Join(target.TweenPosition(own + SwallowedOffset, SwallowTime));
        sequence.Join(target.TweenScale(SwallowedScale, SwallowTime));
        sequence.OnComplete(_onCaughtSwallowed);
    }

    /// <summary>This character dies: it weighs nothing, no hand can reach it and its brain is told.</summary>
    public void GetEaten()
    {
        _controller.ScoreWhenEaten = _weightValue;
        WeightValue = 0;
        _collider.Enabled = false;
        Transform.KillTweens();
        _controller.Die();
        SetThrow(false);
    }

    /// <summary>
    /// A character leaving play (eaten, or left out of a new level) stops its hands at once, so that no
    /// meal it began ends later, and nothing moves it any more: a rival's pull would end in stunning it.
    /// </summary>
    protected override void OnDisable()
    {
        StopMeal();
        Transform.KillTweens();
    }

    /// <summary>
    /// Drops the meal under way, if any: a food on its way in goes back to its pool uneaten, and the
    /// character being eaten drops back to the floor, free.
    /// </summary>
    public void StopMeal()
    {
        _armSequence.Kill();
        if (_pulledFood is { } food && food.Transform.KillTweens() > 0) food.SetActive(false, isFromPool: false);
        if (!_isEatingCaught) return;
        _isEatingCaught = false;
        _caught!.LetGo();
    }

    private void LetGo()
    {
        WeightValue = _weightValue;
        StopStun();
    }

    private void StunCaught()
    {
        var caught = _caught!;
        if (_isPlayer) World.Haptics.Play(HapticPulse.HeavyImpact);
        PlaySound(Core.SoundRef.Arena_Thud);
        caught.ShowImpact(this, stuns: true);
        caught.GetStunned();
        caught._controller.Bump(_controller);
        _controller.StunnedPlayer();
        _controller.Bump(caught._controller);
    }

    private void SwallowCaught()
    {
        var caught = _caught!;
        _isEatingCaught = false;
        PlaySound(Core.SoundRef.Arena_FeverGulp, SwallowPitch);
        caught.ShowImpact(this, stuns: false);
        caught.GetEaten();
        if (_isPlayer)
        {
            World.Haptics.Play(HapticPulse.LightImpact);
            GameManager.Instance!.AddNbPointsPrecise(EatenCharacterPoints, PointsTextPosition, _playerEatingPointsColor, _playerEatingPointsFontSize, isShowFlyingText: true);
        }
        WeightValue += EatenCharacterPoints;
        caught.GameObject.SetActive(false);
        OnArmThrowCompete(true);
    }
}
