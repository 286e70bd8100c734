/*
 * Keeps a set of named curves and publishes them through a static Instance. Registration happens
 * in Init, which the hub's start-up calls, so Instance is null before that and again after the
 * registered component is destroyed.
 */
using System.Numerics;
using Engine;

namespace Core;

/// <summary>The designer curves that shakes, flying texts, the volume slider and the HUD counters evaluate by name.</summary>
public sealed class CurveManager : Component
{
    private static CurveManager? _instance;

    /// <summary>
    /// Each curve starts as a straight line from 0 to 1, so one left unset returns its input: 0.25
    /// gives 0.25.
    /// </summary>
    public AnimationCurve curveEaseInBasic = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve curveEaseOutBasic = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve curveEaseInQuad = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve curveEaseInLinear = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve curveEaseOutLinear = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve curveGaussLoop = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve curveShakeCam = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve progressiveShakeCam = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve curveSizeModifiableValue = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve modifiableValueCatchUp = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve curveVolumeSliderToDB = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve notificationY = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public static CurveManager? Instance => _instance;

    public void Init()
    {
        _instance = this;
        // Only logs: the curves stay usable and start-up goes on.
        if (Transform.Position != Vector3.Zero) World.Log.Error("[CurveManager] ERROR position not at Zero, Generated Splines will have an offset!!");
    }

    protected override void OnDestroy()
    {
        // Leaves the registration alone if another manager has taken it over.
        if (_instance == this) _instance = null;
    }
}
