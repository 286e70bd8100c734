using Engine;

public sealed partial class CharacterBehavior
{
    /// <summary>Seconds the hands take to reach the raised pose when panic or fire sets in.</summary>
    private const float RaiseTime = 0.5f;

    private Action _onThrowReached = null!;
    private Action _onHandsBack = null!;

    /// <summary>Swings both hands forward, stretches them out, then pulls them back having caught nothing.</summary>
    public void ThrowArms()
    {
        _armSequence.Kill();
        PlaySound(Core.SoundRef.Arena_Throw, ThrowPitch);
        _armSequence = World.Tweens.Sequence();
        JoinPose(_armSequence, HandPose.Forward, _rotateForwardTime, linear: false);
        var reach = _maxArmScale + 1f;
        _armSequence.Append(_armControllers[0].Hand.TweenLocalPosition(Axis.Z, reach, _stretchOutTime));
        _armSequence.Join(_armControllers[1].Hand.TweenLocalPosition(Axis.Z, reach, _stretchOutTime));
        _armSequence.OnComplete(_onThrowReached);
    }

    /// <summary>Pulls the hands back; once they are in, the body may walk again.</summary>
    public void OnArmThrowCompete(bool hasCaughtElement)
    {
        if (!hasCaughtElement && _isPlayer) World.Haptics.Play(HapticPulse.Failure);
        _armSequence.Kill();
        _armSequence = World.Tweens.Sequence();
        Transform.Position = Transform.Position with { Y = Transform.LocalScale.Y };
        if (_isPanicking || _isOnFire) JoinPose(_armSequence, HandPose.Raised, _stretchInTime + _rotateInwardTime, linear: true);
        else
        {
            _armSequence.AppendInterval(_rewindDelay);
            _armSequence.Append(_armControllers[0].Hand.TweenLocalPosition(HandPose.Forward.Position0, _stretchInTime).SetEase(Ease.Linear));
            _armSequence.Join(_armControllers[1].Hand.TweenLocalPosition(HandPose.Forward.Position1, _stretchInTime).SetEase(Ease.Linear));
            JoinPose(_armSequence, HandPose.Rest, _rotateInwardTime, linear: true);
        }
        _armSequence.OnComplete(_onHandsBack);
    }

    private void ReleaseHands()
    {
        ChangeFaceState(FaceState.Normal);
        _canMove = true;
        _controller.CanControl = !_isStunned;
        SetThrow(false);
        if (World.Input.PointerHeld) StartMoving();
    }

    private void SetThrow(bool isThrowing)
    {
        foreach (var arm in _armControllers) arm.SetThrow(isThrowing);
    }

    /// <summary>Raised hands while a rival is in fever; back to rest when none is.</summary>
    public void PanicForFever(bool panic)
    {
        _isPanicking = panic;
        if (panic) AppendPose(HandPose.Raised, RaiseTime, linear: true);
        else AppendPose(HandPose.Rest, _rotateInwardTime, linear: false);
    }

    /// <summary>Adds a move to the running arm sequence; once that has ended the move runs by itself.</summary>
    private void AppendPose(HandPose pose, float duration, bool linear)
    {
        if (_armSequence.IsActive) JoinPose(_armSequence, pose, duration, linear);
        else
        {
            _armSequence = World.Tweens.Sequence();
            JoinPose(_armSequence, pose, duration, linear);
        }
    }

    /// <summary>Both hands' positions and rotations to <paramref name="pose"/>, together, after what the sequence holds.</summary>
    private Sequence JoinPose(Sequence sequence, HandPose pose, float duration, bool linear)
    {
        for (var arm = 0; arm < _armControllers.Length; arm++)
        {
            var hand = _armControllers[arm].Hand;
            var move = hand.TweenLocalPosition(pose.Position(arm), duration);
            if (linear) move.SetEase(Ease.Linear);
            if (arm == 0) sequence.Append(move);
            else sequence.Join(move);
            sequence.Join(hand.TweenLocalRotation(pose.Euler(arm), duration));
        }
        return sequence;
    }

    private void SetHandsAt(HandPose pose)
    {
        for (var arm = 0; arm < _armControllers.Length; arm++)
        {
            _armControllers[arm].Hand.LocalPosition = pose.Position(arm);
            _armControllers[arm].Hand.LocalEulerAngles = pose.Euler(arm);
        }
    }
}
