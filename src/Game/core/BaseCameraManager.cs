using System.Numerics;
using Engine;

namespace Core;

/// <summary>
/// Base of a game's camera: knows its camera, measures how much of the world it shows and plays the shakes
/// the effects ask for. A shake only writes <see cref="_offsetShake"/>; the game's camera adds it. One timed
/// shake runs at a time, a stronger one replacing it; the progressive shake adds its own part on top.
/// </summary>
public class BaseCameraManager : Component
{
    public Camera? CamCurrent;
    public bool IsUsingShake = true;
    public bool IsShaking;
    public float WidthVisibility;
    public float HeightVisibility;
    public float distPersp = 10f;
    protected CoreGameManager? _gameCore;
    protected Vector3 _posCamera;
    protected Vector3 _camVelocity;
    protected Vector3 _offsetShake;
    private ShakeSettings? _currentShakeSettings;
    private readonly StepRoutine _shakeSteps;
    private Routine _shake;
    private float _shakeDelayEnds, _shakeStartedAt;
    private bool _isTimedShaking, _isProgressiveShaking;
    private Vector2 _timedOffset, _progressiveOffset;
    private ShakeSettingsProgressive? _currentProgShakeSettings;
    private float _progressiveShakeTime;
    private int _oscillateDirection = 1;
    private float _oscillationTime;

    public BaseCameraManager() => _shakeSteps = new StepRoutine(Shake);

    public Vector3 OffsetShake => _offsetShake;

    /// <summary>What the shakes move: the camera's object, or this one when there is no camera.</summary>
    protected Transform CamTransform => CamCurrent?.Transform ?? Transform;

    public virtual void Init(BaseGameManager gameCustom) => _gameCore = CoreGameManager.InstanceIn(World);

    public virtual void Reset()
    {
        StopAllRoutines();
        _shake = default;
        (_isTimedShaking, _isProgressiveShaking) = (false, false);
        (_timedOffset, _progressiveOffset) = (Vector2.Zero, Vector2.Zero);
        IsShaking = false;
        ResetMomemtum();
        HeightVisibility = GetHeightVisibility();
        WidthVisibility = HeightVisibility * World.Screen.Width / World.Screen.Height;
    }

    public virtual void ResetMomemtum()
    {
        _camVelocity = Vector3.Zero;
        _offsetShake = Vector3.Zero;
    }

    /// <returns>Whether the game is running.</returns>
    public virtual bool DoUpdate() => _gameCore?.IsGameRunning ?? false;

    public virtual void DoFixedUpdate() { }

    /// <summary>Shakes are on for this camera and the player has not asked for reduced motion.</summary>
    private bool CanShake => IsUsingShake && !World.Screen.ReducedMotion;

    /// <summary>Starts the shake unless a shake at least as strong is under way, which it otherwise replaces.</summary>
    public void StartShake(ShakeSettings shakeSettings)
    {
        if (!CanShake || !shakeSettings.IsInGame) return;
        if (_isTimedShaking && _currentShakeSettings is { } current && current.IsBiggerThan(shakeSettings)) return;
        StopRoutine(_shake);
        _isTimedShaking = true;
        _currentShakeSettings = shakeSettings;
        _timedOffset = Vector2.Zero;
        ApplyShakes();
        (_shakeDelayEnds, _shakeStartedAt) = (World.Time.Time + Math.Max(0f, shakeSettings.delaySecs), float.NaN);
        _shake = StartRoutine(_shakeSteps);
    }

    public void SetupProgressiveShake(ShakeSettingsProgressive prgShakeSettings)
    {
        if (!CanShake || !prgShakeSettings.IsInGame) return;
        if (_isProgressiveShaking && _currentProgShakeSettings is { } current && current.IsBiggerThan(prgShakeSettings)) return;
        _progressiveShakeTime = Curves.progressiveShakeCam.LastKeyTime;
        _oscillateDirection = World.CosmeticRandom.Value > 0.5f ? -1 : 1;
        _oscillationTime = 0f;
        _currentProgShakeSettings = prgShakeSettings;
    }

    /// <summary>One step of the progressive shake set up last, at <paramref name="timeCurve"/> on its curve.</summary>
    public void DoProgressiveShake(float timeCurve)
    {
        if (!CanShake || _currentProgShakeSettings is not { } settings) return;
        var t = Math.Clamp(timeCurve, 0f, _progressiveShakeTime);
        _isProgressiveShaking = t > 0f;
        var a = Curves.progressiveShakeCam.Evaluate(t);
        if (_oscillationTime < -1f) (_oscillationTime, _oscillateDirection) = (-1f, -_oscillateDirection);
        else if (_oscillationTime > 1f) (_oscillationTime, _oscillateDirection) = (1f, -_oscillateDirection);
        _oscillationTime += settings.Frequency * 2f * World.Time.DeltaTime * _oscillateDirection;
        _progressiveOffset = _oscillationTime * a * settings.Factor * 0.01f;
        ApplyShakes();
    }

    /// <summary>World height the camera shows: across an orthographic view, or at <see cref="distPersp"/> in front of a perspective one.</summary>
    public float GetHeightVisibility()
    {
        if (CamCurrent is not { } cam) return 0f;
        return cam.Orthographic ? cam.OrthographicSize * 2f : distPersp * 2f * MathF.Tan(cam.FieldOfView * Mathf.Deg2Rad / 2f);
    }

    public override string ToString() => "[BaseCam] pos: " + _posCamera + " Width: " + WidthVisibility + " Height: " + HeightVisibility;

    private CurveManager Curves => _gameCore?.CurveManager ?? CurveManager.Instance
        ?? throw new InvalidOperationException("[BaseCam] no curve service for the shakes");

    /// <summary>One frame of the timed shake: its delay in game time, then its curve over its length in real time.</summary>
    private Wait? Shake()
    {
        var clock = World.Time;
        var settings = _currentShakeSettings!;
        if (float.IsNaN(_shakeStartedAt))
        {
            if (clock.Time < _shakeDelayEnds - 1e-6f) return null;
            _shakeStartedAt = clock.RealtimeSinceStartup;
        }
        if (clock.RealtimeSinceStartup < _shakeStartedAt + settings.durationSecs)
        {
            var amount = Curves.curveShakeCam.Evaluate((clock.RealtimeSinceStartup - _shakeStartedAt) / settings.durationSecs);
            _timedOffset = settings.Factor * 0.01f * amount;
            ApplyShakes();
            return null;
        }
        _isTimedShaking = false;
        _timedOffset = Vector2.Zero;
        _shake = default;
        ApplyShakes();
        return StepRoutine.End;
    }

    private void ApplyShakes()
    {
        IsShaking = _isTimedShaking || _isProgressiveShaking;
        _offsetShake.X = _timedOffset.X + _progressiveOffset.X;
        _offsetShake.Y = _timedOffset.Y + _progressiveOffset.Y;
    }
}
