using CustomGame;
using Engine;

/// <summary>The stun that follows a catch: it counts down frame by frame, taps of the player shorten it, and it leaves a spell of immunity.</summary>
public sealed partial class CharacterBehavior
{
    /// <summary>Largest sideways and forward shake of a tap, either way.</summary>
    private const float TapShake = 0.1f;

    private const float TapLift = 0.3f;
    private const float TapPunchTime = 0.1f;

    private float _lastStunnedTime = float.NegativeInfinity;
    private float _stunTimeLeft;
    private Routine _stunRoutine;
    private StepRoutine _stunCountdown = null!;

    /// <summary>Past the immunity window of the last stun by a catch.</summary>
    public bool CanBeStunned => World.Time.Time - _lastStunnedTime > _minTimeBetweenStuns;

    public float StunTimeLeft => _stunTimeLeft;

    public void GetStunned()
    {
        _lastStunnedTime = World.Time.Time;
        _animator.SetBool(IsMovingParameter, false);
        ChangeFaceState(FaceState.Hurt);
        _stunnedParticles.Play();
        ShowStunStars(true);
        StartBirdies();
        _stunTimeLeft = _stunnedTime;
        if (_isPlayer) GameManager.Instance!.StunMiniGameplay.DoMiniGameplay(true, this);
        StopRoutine(_stunRoutine);
        _stunRoutine = StartRoutine(_stunCountdown);
    }

    /// <summary>One tap: less stun left, and the body shakes where it stands, ending a bump jump at once.</summary>
    public void DecreaseStunTime(float decreaseValue)
    {
        _stunTimeLeft -= decreaseValue;
        PlaySound(Core.SoundRef.Arena_StunTap);
        Transform.KillTweens();
        Transform.Position = Transform.Position with { Y = Transform.LocalScale.Y };
        var shake = World.Random.Range(-TapShake, TapShake) * Transform.Right + World.Random.Range(-TapShake, TapShake) * Transform.Forward;
        Transform.PunchPosition(shake + TapLift * Transform.Up, TapPunchTime, vibrato: 10, elasticity: 1f);
    }

    /// <summary>A new level starts with no stun counting down and no tapping on screen.</summary>
    private void CancelStunCountdown()
    {
        StopRoutine(_stunRoutine);
        _stunRoutine = default;
        if (_isPlayer) GameManager.Instance!.StunMiniGameplay.DoMiniGameplay(false, this);
    }

    private Wait? CountDownStun()
    {
        if (_stunTimeLeft > 0f)
        {
            _stunTimeLeft -= World.Time.DeltaTime;
            KeepBirdies();
            TurnStunStars();
            return null;
        }
        _stunRoutine = default;
        StopStun();
        return StepRoutine.End;
    }
}
