using CustomGame;
using Engine;

public sealed partial class CharacterBehavior
{
    /// <summary>Applies a food's effects in list order.</summary>
    public void HandleFoodEffect(FoodData foodData)
    {
        var effects = foodData.FoodEffects;
        for (var i = 0; i < effects.Count; i++)
        {
            switch (effects[i])
            {
                case FoodEffect.Stun: StartFoodStun(); break;
                case FoodEffect.SlowDown: SlowDown(); break;
                case FoodEffect.RunAround: RunAround(); break;
                case FoodEffect.TriggerFever: StartFever(); break;
            }
        }
    }

    /// <summary>A running fever is not extended. The body takes on the fever colour, so that a fever is seen on a bot too.</summary>
    public void StartFever()
    {
        if (_hasFeverMode) return;
        GameManager.Instance!.PlayerOnFever(true, _controller);
        _controller.StartFever();
        _feverParticles.Play();
        _hasFeverMode = true;
        PlaySound(Core.SoundRef.Arena_FeverStart);
        _colorBeforeFever = _rend.Material.Color;
        _rend.Material.Color = Color.Lerp(_colorBeforeFever, _feverColor, _feverTint);
        ShowFeverLook(true);
        if (_isPlayer)
        {
            var hud = GameManager.Instance.uiManager;
            hud.ShowFeverText(true);
            hud.DrainFeverGauge(_feverDuration);
        }
        Invoke(nameof(StopFever), _feverDuration);
    }

    public void StopFever()
    {
        GameManager.Instance!.PlayerOnFever(false, _controller);
        _controller.EndFever();
        if (_isPlayer) GameManager.Instance.uiManager.ShowFeverText(false);
        _feverParticles.Stop(clear: true);
        if (_hasFeverMode) PlaySound(Core.SoundRef.Arena_FeverEnd);
        _rend.Material.Color = _colorBeforeFever;
        ShowFeverLook(false);
        _hasFeverMode = false;
    }

    public void GetNormalSpeedBack()
    {
        _slowParticles.Stop(clear: true);
        _isSpeedAffected = false;
        _currentSpeed = _speed;
        ChangeFaceState(FaceState.Normal);
    }

    public void StopOnFire()
    {
        AppendPose(HandPose.Rest, _rotateInwardTime, linear: false);
        _isOnFire = false;
        ChangeFaceState(FaceState.Normal);
        GetNormalSpeedBack();
        _controller.ArmControl = true;
        _onFireParticles.Stop(clear: true);
    }

    /// <summary>Ends a stun, whether from a food or from a grab.</summary>
    public void StopStun()
    {
        _collider.Enabled = true;
        if (_isPlayer) GameManager.Instance!.StunMiniGameplay.DoMiniGameplay(false, this);
        _isStunned = false;
        if (_isPlayer && World.Input.PointerHeld && _controller.GetInputDirection().Length() > 0f) _animator.SetBool(IsMovingParameter, true);
        ChangeFaceState(FaceState.Normal);
        _canMove = true;
        _controller.CanControl = true;
        _stunnedParticles.Stop(clear: true);
        ShowStunStars(false);
    }

    /// <summary>A food's stun freezes the body without starting the grab immunity; a fever goes on.</summary>
    private void StartFoodStun()
    {
        _isStunned = true;
        _canMove = false;
        _controller.CanControl = false;
        _animator.SetBool(IsMovingParameter, false);
        ChangeFaceState(FaceState.Hurt);
        _stunnedParticles.Play();
        PlaySound(Core.SoundRef.Arena_StunBirdies);
        Invoke(nameof(StopStun), _stunnedTime);
    }

    private void SlowDown()
    {
        EndFeverNow();
        _slowParticles.Play();
        SetAffectedSpeed(_slowedDownSpeed);
        ChangeFaceState(FaceState.Hurt);
        Invoke(nameof(GetNormalSpeedBack), _slowedDownTime);
    }

    /// <summary>Runs at <see cref="_onFireSpeed"/> with raised hands; the brain may steer but not stop.</summary>
    private void RunAround()
    {
        EndFeverNow();
        _onFireParticles.Play();
        _isOnFire = true;
        ChangeFaceState(FaceState.Hurt);
        SetAffectedSpeed(_onFireSpeed);
        _controller.ArmControl = false;
        _canMove = true;
        _controller.StartMoving();
        AppendPose(HandPose.Raised, RaiseTime, linear: true);
        Invoke(nameof(StopOnFire), _onFireTime);
    }

    // A speed ramp still running would write over the forced speed on its next frame.
    private void SetAffectedSpeed(float speed)
    {
        _speedRamp.Kill();
        _isSpeedAffected = true;
        _currentSpeed = speed;
    }

    private void EndFeverNow()
    {
        CancelInvoke(nameof(StopFever));
        if (_hasFeverMode) StopFever();
    }
}
