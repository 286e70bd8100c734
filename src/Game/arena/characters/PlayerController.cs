using System.Numerics;
using Core;
using CustomGame;

/// <summary>The human's brain: walks while the finger is down, in the joystick's direction; lifting the finger stops and throws the arms.</summary>
public sealed class PlayerController : CharacterController
{
    public bool _allowFastInput;

    private VirtualJoystick _joystick = null!;
    private GameManager _gameCustom = null!;
    private CoreGameManager _gameCore = null!;
    private InputManager _input = null!;

    public override void Init(GameManager gameCustom)
    {
        base.Init(gameCustom);
        _gameCustom = gameCustom;
        _gameCore = gameCustom.GameCore!;
        _input = _gameCore.InputManager;
        _joystick = _input.VirtualJoystick;
    }

    public override void Reset()
    {
        base.Reset();
        StopAllRoutines();
    }

    /// <summary>A quick tap's release is swallowed unless fast input is allowed, so a tap never stops the walk.</summary>
    public override void DoUpdate()
    {
        if (!IsAlive || !CanControl || (!_allowFastInput && _input.IsClickAndReleaseFast)) return;
        if (ArmControl)
        {
            if (_input.IsClickInPlayableArea && !IsMoving) StartMoving();
            if (_input.IsClickReleased && IsMoving)
            {
                StopMoving();
                return;
            }
        }
        var direction = _joystick.InputDirection;
        if (direction.Length() > 0f) MovementDirection = direction;
        base.DoUpdate();
    }

    public override void Die()
    {
        base.Die();
        _gameCore.FailedLevel();
    }

    public override Vector2 GetInputDirection() => _joystick.InputDirection;

    public void SetFastInput(bool allowed) => _allowFastInput = allowed;
}
