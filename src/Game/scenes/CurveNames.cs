/*
 * Ties the keys of the game scene's curve table to the CurveManager members they fill.
 * GameSceneContent.Check uses the list to refuse missing or unknown keys, and Apply then copies
 * the curves across while the scene is built.
 */
using Core;

namespace Scenes;

/// <summary>The curve service's curves by name, in the service's order.</summary>
internal static class CurveNames
{
    /// <summary>
    /// The names come from nameof, so renaming a CurveManager member also changes the key the JSON
    /// file must use.
    /// </summary>
    public static readonly string[] All =
    [
        nameof(CurveManager.curveEaseInBasic), nameof(CurveManager.curveEaseOutBasic), nameof(CurveManager.curveEaseInQuad),
        nameof(CurveManager.curveEaseInLinear), nameof(CurveManager.curveEaseOutLinear), nameof(CurveManager.curveGaussLoop),
        nameof(CurveManager.curveShakeCam), nameof(CurveManager.progressiveShakeCam), nameof(CurveManager.curveSizeModifiableValue),
        nameof(CurveManager.modifiableValueCatchUp), nameof(CurveManager.curveVolumeSliderToDB), nameof(CurveManager.notificationY),
    ];

    public static void Apply(CurveManager curves, IReadOnlyDictionary<string, Engine.CurveData> byName)
    {
        // Pairs by position: All[0] is "curveEaseInBasic". A name inserted mid-list shifts the
        // later indexes, giving members the wrong curves without an error.
        curves.curveEaseInBasic = byName[All[0]].ToCurve();
        curves.curveEaseOutBasic = byName[All[1]].ToCurve();
        curves.curveEaseInQuad = byName[All[2]].ToCurve();
        curves.curveEaseInLinear = byName[All[3]].ToCurve();
        curves.curveEaseOutLinear = byName[All[4]].ToCurve();
        curves.curveGaussLoop = byName[All[5]].ToCurve();
        curves.curveShakeCam = byName[All[6]].ToCurve();
        curves.progressiveShakeCam = byName[All[7]].ToCurve();
        curves.curveSizeModifiableValue = byName[All[8]].ToCurve();
        curves.modifiableValueCatchUp = byName[All[9]].ToCurve();
        curves.curveVolumeSliderToDB = byName[All[10]].ToCurve();
        curves.notificationY = byName[All[11]].ToCurve();
    }
}
