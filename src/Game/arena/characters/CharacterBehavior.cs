using System.Numerics;
using Engine;

/// <summary>
/// A character's body: walks, turns and bobs its hands, grows with its weight, changes face, enters
/// and leaves fever, panics when a rival is in fever and suffers the effects of what it eats. Driven
/// by its brain; its timed effects are delayed calls by name.
/// </summary>
public sealed partial class CharacterBehavior : Component
{
    public const string IsMovingParameter = "IsMoving";
    public const string IsFatParameter = "IsFat";

    /// <summary>Belly blend weight from which a body counts as fat.</summary>
    public const float FatBelly = 50f;

    public Animator _animator = null!;
    public Collider _collider = null!;
    public ParticleSystem _stunnedParticles = null!, _slowParticles = null!, _onFireParticles = null!, _feverParticles = null!;
    public RigidBody Rb = null!;
    public Renderer _rend = null!;
    public Transform RiggedHeadTransform = null!;
    public Transform _characterTransform = null!;
    public ArmController[] _armControllers = [];
    public SkinnedMeshRenderer? _skinnedMesh;
    public FaceTextures _faces = null!;

    public float _speed = 8f;
    public float _maxArmScale = 2f;
    public float _acceleration = 0.1f;
    public float _stunnedTime = 1f;
    public float _minTimeBetweenStuns = 2f;
    public float _slowedDownSpeed = 5f;
    public float _slowedDownTime = 4f;
    public float _onFireSpeed = 15f;
    public float _onFireTime = 4f;
    public float _feverDuration = 5f;

    /// <summary>The body's colour in fever is its own moved this far (0 to 1) towards <see cref="_feverColor"/>.</summary>
    public Color _feverColor = Color.Yellow;
    public float _feverTint = 0.6f;
    public Color _playerEatingPointsColor = Color.White;
    public int _playerEatingPointsFontSize = 8;
    public float _bringInTime = 0.3f;
    public float _eatenScale = 0.5f;
    public float _yWiggleAmplitude = 0.1f;
    public float _yWiggleFrequency = 10f;
    public float _rotateForwardTime = 0.3f;
    public float _stretchOutTime = 0.3f;
    public float _rotateInwardTime = 0.2f;
    public float _stretchInTime = 0.2f;
    public float _rewindDelay = 0.2f;
    public float _maxScale = 1.5f;
    public int _maxBellySize = 100;
    public float _bellyIncrement = 1f;
    public float _scaleIncreaseFactor = 0.01f;

    private bool _canMove = true;
    private float _currentSpeed;
    private CharacterController _controller = null!;
    private bool _isPlayer;
    private bool _hasFeverMode;
    private bool _isStunned;
    private bool _isOnFire;
    private bool _isPanicking;
    private bool _isFat;
    private int _weightValue;
    private bool _isSpeedAffected;
    private Sequence _armSequence;
    private Color _colorBeforeFever;

    public bool CanMove => _canMove;
    public float CurrentSpeed => _currentSpeed;
    public bool IsStunned => _isStunned;
    public bool IsOnFire => _isOnFire;
    public bool IsPanicking => _isPanicking;
    public bool IsFat => _isFat;
    public bool IsSpeedAffected => _isSpeedAffected;

    public void Init(CharacterController controller, bool isPlayer)
    {
        _controller = controller;
        _isPlayer = isPlayer;
        foreach (var arm in _armControllers) arm.Init(this);
        _currentSpeed = _speed;
        // What its tweens and routines call back, made once for this character (a copy of its template by now), so that play makes none.
        (_readSpeed, _writeSpeed) = (() => _currentSpeed, v => _currentSpeed = v);
        (_onThrowReached, _onHandsBack) = (() => OnArmThrowCompete(false), ReleaseHands);
        (_onCaughtPulledIn, _onCaughtSwallowed, _onFoodPulledIn) = (StunCaught, SwallowCaught, EatPulledFood);
        _stunCountdown = new StepRoutine(CountDownStun);
    }

    public int WeightValue
    {
        get => _weightValue;
        set
        {
            _controller.Score = value;
            if (_skinnedMesh is not null) _skinnedMesh.SetBlendShapeWeight(SkinnedMeshRenderer.BellyBlendShape, MathF.Min(_maxBellySize, _bellyIncrement * value));
            var scale = MathF.Min(_maxScale, _scaleIncreaseFactor * value + 1f);
            Transform.LocalScale = new Vector3(scale);
            Transform.LocalPosition = Transform.LocalPosition with { Y = scale };
            var belly = _skinnedMesh!.GetBlendShapeWeight(SkinnedMeshRenderer.BellyBlendShape);
            if (belly >= FatBelly != _isFat)
            {
                _isFat = belly >= FatBelly;
                _animator.SetBool(IsFatParameter, _isFat);
            }
            foreach (var arm in _armControllers) arm.EditThickness(scale);
            _weightValue = value;
        }
    }

    public bool GetIfFever() => _hasFeverMode;

    /// <summary>Back to the start state; a pending slow-down or stun end still fires later.</summary>
    public void Reset()
    {
        Rb.Velocity = Vector3.Zero;
        _isSpeedAffected = false;
        if (_hasFeverMode)
        {
            CancelInvoke(nameof(StopFever));
            StopFever();
        }
        if (_isOnFire)
        {
            CancelInvoke(nameof(StopOnFire));
            StopOnFire();
        }
        WeightValue = 0;
        _canMove = true;
        _isStunned = false;
        ChangeFaceState(FaceState.Normal);
        _animator.ResetToDefaults();
        _collider.Enabled = true;
        _stunnedParticles.Stop(clear: true);
        ShowStunStars(false);
        CancelStunCountdown();
        _skinnedMesh?.SetBlendShapeWeight(SkinnedMeshRenderer.BellyBlendShape, 0f);
        _armSequence.Kill();
        // A pull, a bump or a shake of the last level would move the body, or stun it, in this one.
        Transform.KillTweens();
        _isEatingCaught = false;
        SetHandsAt(HandPose.Rest);
        foreach (var arm in _armControllers) arm.Reset();
    }

    /// <summary>The main texture of the body's own material; the calm face waits until no effect is in force.</summary>
    public void ChangeFaceState(FaceState faceState)
    {
        if (faceState == FaceState.Normal && (_isOnFire || _isSpeedAffected || _isStunned)) return;
        _rend.Material.MainTexture = _faces.Get(faceState, _isFat);
    }
}
