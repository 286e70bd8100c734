using System.Collections;
using System.Numerics;
using Engine;

namespace Core;

/// <summary>
/// Small timed animations of visual elements, each a routine on the one instance that steps every frame
/// through a curve over normalised time. A new game cancels all of them; only one text-alpha change runs
/// at a time, the others may overlap freely, even on one target.
/// </summary>
public sealed class TransitionManager : Component
{
    private static Routine _crtnChangeTxtAlpha;

    public static TransitionManager? Instance { get; set; }

    public void Init(CoreGameManager? game) => Instance = this;

    public void Reset()
    {
        StopAllRoutines();
        _crtnChangeTxtAlpha = default;
    }

    public static Routine ChangeAlpha(BaseSprite sprite, float alphaStart, float alphaEnd, float delaySecs, float durationSecs, AnimationCurve curveToUse)
    {
        void Step(float t) => sprite.SetAlpha(Mathf.Lerp(alphaStart, alphaEnd, curveToUse.Evaluate(t)));
        return Run(delaySecs, alwaysWait: true, durationSecs, null, Step, () => Step(1f));
    }

    /// <summary>Ends on the curve's colour at 1, wherever the curve ends.</summary>
    public static Routine ChangeColor(IColored spriteRenderer, Color colStart, Color colorEnd, float delaySecs, float durationSecs, AnimationCurve curveToUse)
    {
        void Step(float t) => spriteRenderer.Color = Color.Lerp(colStart, colorEnd, curveToUse.Evaluate(t));
        return Run(delaySecs, alwaysWait: true, durationSecs, null, Step, () => Step(1f));
    }

    /// <summary>For screen and world texts alike; ends exactly on <paramref name="colorEnd"/>.</summary>
    public static Routine ChangeTextColor(IColored txt, Color colStart, Color colorEnd, float delaySecs, float durationSecs, AnimationCurve curveToUse) =>
        Run(delaySecs, alwaysWait: true, durationSecs, null,
            t => txt.Color = Color.Lerp(colStart, colorEnd, curveToUse.Evaluate(t)), () => txt.Color = colorEnd);

    /// <summary>The text's alpha follows the curve itself; starting one stops the one started before.</summary>
    public static Routine ChangeTextAlpha(IColored txt, float delaySecs, float durationSecs, AnimationCurve curveToUse)
    {
        _crtnChangeTxtAlpha.Stop();
        void Step(float t) => txt.Color = txt.Color with { A = curveToUse.Evaluate(t) };
        return _crtnChangeTxtAlpha = Run(delaySecs, alwaysWait: true, durationSecs, null, Step, () =>
        {
            Step(1f);
            _crtnChangeTxtAlpha = default;
        });
    }

    /// <summary>Rises by <paramref name="factorMove"/> times the curve from where it is when the move begins; ends on the last step made.</summary>
    public static Routine MoveY(Transform tsfm, float delaySecs, float durationSecs, float factorMove, AnimationCurve curveToUse)
    {
        var start = Vector3.Zero;
        return Run(delaySecs, alwaysWait: false, durationSecs, () => start = tsfm.LocalPosition,
            t => tsfm.LocalPosition = start + factorMove * curveToUse.Evaluate(t) * Vector3.UnitY, null);
    }

    /// <summary>Stretches the vertical scale only; ends on the last step made.</summary>
    public static Routine ChangeScale(Transform tsfm, float delaySecs, float durationSecs, float factorScale, AnimationCurve curveToUse)
    {
        var start = Vector3.One;
        return Run(delaySecs, alwaysWait: true, durationSecs, () => start = tsfm.LocalScale,
            t => tsfm.LocalScale = start + factorScale * curveToUse.Evaluate(t) * Vector3.UnitY, null);
    }

    private static Routine Run(float delaySecs, bool alwaysWait, float durationSecs, Action? begin, Action<float> step, Action? last)
    {
        if (Instance is not { } manager)
        {
            CoreData.LogError("[TransitionManager] a transition was asked for before Init");
            return default;
        }
        return manager.StartRoutine(Timed(manager.World.Time, delaySecs, alwaysWait, durationSecs, begin, step, last));
    }

    /// <summary>Waits the delay in game time, then steps through normalised time each frame until the duration is over.</summary>
    private static IEnumerator Timed(Clock clock, float delaySecs, bool alwaysWait, float durationSecs, Action? begin, Action<float> step, Action? last)
    {
        // A wait already over still costs a frame, so the transitions that always wait start a frame late.
        if (alwaysWait || delaySecs > 0f) yield return new WaitForSeconds(delaySecs);
        var startTime = clock.Time;
        begin?.Invoke();
        while (clock.Time < startTime + durationSecs)
        {
            step((clock.Time - startTime) / durationSecs);
            yield return null;
        }
        last?.Invoke();
    }
}
