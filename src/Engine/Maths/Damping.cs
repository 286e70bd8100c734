using System.Numerics;

namespace Engine;

/// <summary>Critically damped following: reaches a moving target in about the smoothing time, without overshoot.</summary>
public static class Damping
{
    /// <param name="velocity">Kept by the caller from one call to the next.</param>
    /// <param name="smoothTime">Seconds to roughly reach the target; clamped above zero.</param>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        // Never run past the target.
        if (Vector3.Dot(target - current, result - target) > 0f)
        {
            result = target;
            velocity = Vector3.Zero;
        }
        return result;
    }
}
