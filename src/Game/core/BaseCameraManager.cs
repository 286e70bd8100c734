using System.Collections;
using System.Numerics;
using Engine;

namespace Core;

/// <summary>
/// Base of a game's camera: knows its camera, measures how much of the world it shows and plays the shakes
/// the effects ask for. A shake only writes <see cref="_offsetShake"/>; the game's camera adds it.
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
    private ShakeSettingsProgressive? _currentProgShakeSettings;
    private float _progressiveShakeTime;
    private int _oscillateDirection = 1;
    private float _oscillationTime;

    public Vector3 OffsetShake => _offsetShake;

    /// <summary>What the shakes move: the camera's object, or this one when there is no camera.</summary>
    protected Transform CamTransform => CamCurrent?.Transform ?? Transform;

    public virtual void Init(BaseGameManager gameCustom) => _gameCore = CoreGameManager.InstanceIn(World);

    public virtual void Reset()
    {
        IsShaking = false;
        ResetMomemtum();
        StopAllRoutines();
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

    /// <summary>Starts the shake unless a shake at least as strong is under way; a running shake goes on either way.</summary>
    /// <summary>Shakes are on for this camera and the player has not asked for reduced motion.</summary>
    private bool CanShake => IsUsingShake && !World.Screen.ReducedMotion;

    public void StartShake(ShakeSettings shakeSettings)
    {
        if (!CanShake || !shakeSettings.IsInGame) return;
        if (IsShaking && _currentShakeSettings is { } current && current.IsBiggerThan(shakeSettings)) return;
        StartRoutine(crtn_Shake(shakeSettings));
    }

    public void SetupProgressiveShake(ShakeSettingsProgressive prgShakeSettings)
    {
        if (!CanShake || !prgShakeSettings.IsInGame) return;
        if (IsShaking && _currentProgShakeSettings is { } current && current.IsBiggerThan(prgShakeSettings)) return;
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
        IsShaking = t > 0f;
        var a = Curves.progressiveShakeCam.Evaluate(t);
        if (_oscillationTime < -1f) (_oscillationTime, _oscillateDirection) = (-1f, -_oscillateDirection);
        else if (_oscillationTime > 1f) (_oscillationTime, _oscillateDirection) = (1f, -_oscillateDirection);
        _oscillationTime += settings.Frequency * 2f * World.Time.DeltaTime * _oscillateDirection;
        _offsetShake.X = _oscillationTime * a * settings.Factor.X * 0.01f;
        _offsetShake.Y = _oscillationTime * a * settings.Factor.Y * 0.01f;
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

    private IEnumerator crtn_Shake(ShakeSettings settings)
    {
        IsShaking = true;
        _currentShakeSettings = settings;
        if (settings.delaySecs > 0f) yield return new WaitForSeconds(settings.delaySecs);
        var clock = World.Time;
        var t0 = clock.RealtimeSinceStartup;
        while (clock.RealtimeSinceStartup < t0 + settings.durationSecs)
        {
            var amount = Curves.curveShakeCam.Evaluate((clock.RealtimeSinceStartup - t0) / settings.durationSecs);
            _offsetShake.X = settings.Factor.X * 0.01f * amount;
            _offsetShake.Y = settings.Factor.Y * 0.01f * amount;
            yield return null;
        }
        _offsetShake.X = 0f;
        _offsetShake.Y = 0f;
        IsShaking = false;
    }
}
