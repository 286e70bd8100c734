using System.Numerics;
using Engine;

public sealed partial class CharacterBehavior
{
    /// <summary>How far ahead the body looks when it turns to its direction.</summary>
    private const float LookAhead = 20f;

    private Tween _speedRamp;
    private Func<float> _readSpeed = null!;
    private Action<float> _writeSpeed = null!;

    /// <summary>Ramps from half to full speed unless a slow-down or on-fire speed is in force.</summary>
    public void StartMoving()
    {
        Rb.Velocity = Vector3.Zero;
        if (!_canMove) return;
        if (!_isSpeedAffected)
        {
            _speedRamp.Kill();
            _currentSpeed = _speed * 0.5f;
            _speedRamp = World.Tweens.To(_readSpeed, _writeSpeed, _speed, _speed / _acceleration);
        }
        _animator.SetBool(IsMovingParameter, true);
        ChangeFaceState(FaceState.Normal);
        _animator.Transform.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>One frame towards a ground direction; a direction shorter than a frame's travel slows the walk.</summary>
    public void DoUpdate(Vector3 direction)
    {
        if (!_canMove) return;
        var position = _characterTransform.Position;
        if (direction.Length() > 0f) _characterTransform.LookAt(position + LookAhead * Vector3.Normalize(direction));
        var speed = _hasFeverMode ? _currentSpeed * _feverSpeedFactor : _currentSpeed;
        _characterTransform.Position = Vectors.MoveTowards(position, position + direction, speed * World.Time.DeltaTime);
        BobHands(World.Time.Time);
    }

    /// <summary>Stops and throws both arms, whose hands may then catch things.</summary>
    public void StopMoving()
    {
        if (!_canMove) return;
        _animator.SetBool(IsMovingParameter, false);
        _animator.Transform.LocalEulerAngles = Vector3.Zero;
        ChangeFaceState(FaceState.Eating);
        _canMove = false;
        ThrowArms();
        SetThrow(true);
    }

    private void BobHands(float t)
    {
        var raised = _isOnFire || _isPanicking;
        var y = raised
            ? 2f * _yWiggleAmplitude * MathF.Cos(_yWiggleFrequency * t) + 1.7f
            : _yWiggleAmplitude * MathF.Cos(_yWiggleFrequency * t) - 0.6f;
        foreach (var arm in _armControllers) arm.Hand.LocalPosition = arm.Hand.LocalPosition with { Y = y };
    }
}
