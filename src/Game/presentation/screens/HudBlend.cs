using Engine;

namespace Core;

/// <summary>
/// A value on its way from one number to another over a fixed time, stepped by the frame's elapsed
/// time and shaped by a smooth step, so the HUD eases into and out of a change.
/// </summary>
public sealed class HudBlend
{
    private float _from;
    private float _to;

    /// <summary>Progress in time, 0 to 1; 1 when nothing is under way.</summary>
    public float T { get; private set; } = 1f;

    public bool IsRunning => T < 1f;

    public void Start(float from, float to) => (_from, _to, T) = (from, to, 0f);

    /// <summary>Moves on by <paramref name="dt"/> of a blend lasting <paramref name="seconds"/> and answers the value reached.</summary>
    public float Step(float dt, float seconds)
    {
        T = MathF.Min(1f, T + dt / seconds);
        return Mathf.Lerp(_from, _to, Mathf.SmoothStep(0f, 1f, T));
    }
}
