namespace Engine;

/// <summary>Settings and control shared by tweens and sequences; each returns the handle for chaining and does nothing on an inert one.</summary>
public static class TweenHandles
{
    public static T SetEase<T>(this T tween, Ease ease) where T : struct, ITweenHandle
    {
        if (tween.Live is { } node) (node.Ease, node.EaseCurve) = (ease, null);
        return tween;
    }

    /// <summary>Shapes progress with a curve read over 0..1.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : struct, ITweenHandle
    {
        if (tween.Live is { } node) node.EaseCurve = curve;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : struct, ITweenHandle
    {
        if (tween.Live is { } node) node.Delay = Math.Max(0f, seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> rounds; a negative count loops until killed.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : struct, ITweenHandle
    {
        if (tween.Live is { } node) (node.Loops, node.LoopType) = (count < 0 ? -1 : Math.Max(count, 1), type);
        return tween;
    }

    /// <summary>Runs on real time, whatever the time scale (a top-level setting; children follow their sequence).</summary>
    public static T SetRealTime<T>(this T tween, bool realTime = true) where T : struct, ITweenHandle
    {
        if (tween.Live is { } node) node.RealTime = realTime;
        return tween;
    }

    /// <summary>What <see cref="Tweens.Kill(object, bool)"/> finds the tween by; a property tween's target is what it changes.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : struct, ITweenHandle
    {
        if (tween.Live is { } node) node.Target = target;
        return tween;
    }

    /// <summary>Runs when the last round ends, never after a plain kill.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : struct, ITweenHandle
    {
        if (tween.Live is { } node) node.Completed += callback;
        return tween;
    }

    /// <summary>Runs when the tween is killed, after its completion when killed with completing.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : struct, ITweenHandle
    {
        if (tween.Live is { } node) node.Killed += callback;
        return tween;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public static void Kill<T>(this T tween, bool complete = false) where T : struct, ITweenHandle => tween.Live?.Kill(complete);
}
