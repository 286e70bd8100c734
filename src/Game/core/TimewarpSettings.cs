using Engine;

namespace Core;

/// <summary>A designed time warp: the time scale over the warp's progress, for a length of real time.</summary>
public sealed class TimewarpSettings : BaseDataSettings
{
    public float DurationTimewarp;
    public AnimationCurve TimeScaleSinceStartWarp = new(new CurveKey(0f, 1f));
}
