using Core;

namespace Scenes;

/// <summary>The curve service's curves by name, in the service's order.</summary>
internal static class CurveNames
{
    public static readonly string[] All =
    [
        nameof(CurveManager.curveEaseInBasic), nameof(CurveManager.curveEaseOutBasic), nameof(CurveManager.curveEaseInQuad),
        nameof(CurveManager.curveEaseInLinear), nameof(CurveManager.curveEaseOutLinear), nameof(CurveManager.curveGaussLoop),
        nameof(CurveManager.curveShakeCam), nameof(CurveManager.progressiveShakeCam), nameof(CurveManager.curveSizeModifiableValue),
        nameof(CurveManager.modifiableValueCatchUp), nameof(CurveManager.curveVolumeSliderToDB), nameof(CurveManager.notificationY),
    ];

    public static void Apply(CurveManager curves, IReadOnlyDictionary<string, Engine.Curve> byName)
    {
        curves.curveEaseInBasic = byName[All[0]];
        curves.curveEaseOutBasic = byName[All[1]];
        curves.curveEaseInQuad = byName[All[2]];
        curves.curveEaseInLinear = byName[All[3]];
        curves.curveEaseOutLinear = byName[All[4]];
        curves.curveGaussLoop = byName[All[5]];
        curves.curveShakeCam = byName[All[6]];
        curves.progressiveShakeCam = byName[All[7]];
        curves.curveSizeModifiableValue = byName[All[8]];
        curves.modifiableValueCatchUp = byName[All[9]];
        curves.curveVolumeSliderToDB = byName[All[10]];
        curves.notificationY = byName[All[11]];
    }
}
