using System.Numerics;
using Engine;

namespace Core;

/// <summary>The designer curves that shakes, flying texts, the volume slider and the HUD counters evaluate by name.</summary>
public sealed class CurveManager : Component
{
    private static CurveManager? _instance;

    public Curve curveEaseInBasic = Curve.Linear(0f, 1f);
    public Curve curveEaseOutBasic = Curve.Linear(0f, 1f);
    public Curve curveEaseInQuad = Curve.Linear(0f, 1f);
    public Curve curveEaseInLinear = Curve.Linear(0f, 1f);
    public Curve curveEaseOutLinear = Curve.Linear(0f, 1f);
    public Curve curveGaussLoop = Curve.Linear(0f, 1f);
    public Curve curveShakeCam = Curve.Linear(0f, 1f);
    public Curve progressiveShakeCam = Curve.Linear(0f, 1f);
    public Curve curveSizeModifiableValue = Curve.Linear(0f, 1f);
    public Curve modifiableValueCatchUp = Curve.Linear(0f, 1f);
    public Curve curveVolumeSliderToDB = Curve.Linear(0f, 1f);
    public Curve notificationY = Curve.Linear(0f, 1f);

    public static CurveManager? Instance => _instance;

    public void Init()
    {
        _instance = this;
        if (Transform.Position != Vector3.Zero) World.Log.Error("[CurveManager] ERROR position not at Zero, Generated Splines will have an offset!!");
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
