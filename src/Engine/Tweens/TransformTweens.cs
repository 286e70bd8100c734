/*
 * Starts tweens that move, turn, scale or punch a transform. The tween methods pick a property,
 * pack the goal into a Vector4 and call Start on the Tweens of the transform's world, which rents
 * a node and lists it as running. The node is first advanced by a later Tick, so jumps and punches
 * can still fill in their extra settings after Start returns.
 */
using System.Numerics;

namespace Engine;

/// <summary>Tweens of a transform, started on the tweens of the transform's world; their target is the transform.</summary>
public static class TransformTweens
{
    public static Tween TweenPosition(this Transform transform, Vector3 to, float duration) =>
        Start(transform, TweenProperty.Position, to, duration);

    /// <summary>Moves along one world axis only, leaving the others free.</summary>
    public static Tween TweenPosition(this Transform transform, Axis axis, float to, float duration) =>
        Start(transform, TweenProperty.PositionAxes[(int)axis], to, duration);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 to, float duration) =>
        Start(transform, TweenProperty.LocalPosition, to, duration);

    /// <summary>
    /// The axis number picks one of three properties, so it must be 0, 1 or 2; any other value
    /// throws. That property rereads the vector on each write and changes only its own component.
    /// </summary>
    public static Tween TweenLocalPosition(this Transform transform, Axis axis, float to, float duration) =>
        Start(transform, TweenProperty.LocalPositionAxes[(int)axis], to, duration);

    /// <summary>
    /// Bypasses the shared Start helper, which would set the fourth component to 0 and use the Lerp
    /// shape; a quaternion needs all four components and Slerp.
    /// </summary>
    public static Tween TweenRotation(this Transform transform, Quaternion to, float duration) =>
        TweensOf(transform).Start(TweenProperty.Rotation, transform, TweenProperty.ToVector(to), duration, TweenShape.Slerp);

    /// <summary>Turns the shortest way to the rotation given by Euler angles in degrees.</summary>
    public static Tween TweenRotation(this Transform transform, Vector3 eulerDegrees, float duration) =>
        transform.TweenRotation(Rotations.Euler(eulerDegrees), duration);

    public static Tween TweenLocalRotation(this Transform transform, Quaternion to, float duration) =>
        TweensOf(transform).Start(TweenProperty.LocalRotation, transform, TweenProperty.ToVector(to), duration, TweenShape.Slerp);

    public static Tween TweenLocalRotation(this Transform transform, Vector3 eulerDegrees, float duration) =>
        transform.TweenLocalRotation(Rotations.Euler(eulerDegrees), duration);

    public static Tween TweenScale(this Transform transform, float to, float duration) =>
        Start(transform, TweenProperty.Scale, new Vector3(to), duration);

    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        Start(transform, TweenProperty.Scale, to, duration);

    public static Tween TweenScale(this Transform transform, Axis axis, float to, float duration) =>
        Start(transform, TweenProperty.ScaleAxes[(int)axis], to, duration);

    /// <summary>Travels to <paramref name="to"/> in <paramref name="jumps"/> hops, each <paramref name="power"/> high along world y.</summary>
    public static Tween TweenJump(this Transform transform, Vector3 to, float power, int jumps, float duration)
    {
        var tween = TweensOf(transform).Start(TweenProperty.Position, transform, new Vector4(to, 0f), duration, TweenShape.Jump);
        // The tween has only just started, so its node is still live, and Start rents from the
        // property pool, so the cast holds. A jump count of 0 or less becomes one hop.
        var node = (PropertyTween)tween.Node!;
        (node.JumpPower, node.Count) = (power, Math.Max(1, jumps));
        return tween;
    }

    /// <summary>Kicks the position by <paramref name="punch"/> and swings back to where it was.</summary>
    public static Tween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TweenProperty.Position, punch, duration, vibrato, elasticity);

    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TweenProperty.Scale, punch, duration, vibrato, elasticity);

    /// <summary>Kills every tween on this transform; returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => TweensOf(transform).Kill(transform, complete);

    private static Tween Start(Transform transform, TweenProperty property, Vector3 to, float duration) =>
        TweensOf(transform).Start(property, transform, new Vector4(to, 0f), duration);

    /// <summary>
    /// The number goes in X whichever axis is meant: for axis 1 and a goal of 3 the vector is (3,
    /// 0, 0, 0), and the property's setter puts the 3 into y.
    /// </summary>
    private static Tween Start(Transform transform, TweenProperty axis, float to, float duration) =>
        TweensOf(transform).Start(axis, transform, new Vector4(to, 0f, 0f, 0f), duration);

    private static Tween Punch(Transform transform, TweenProperty property, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        // The vector is an offset here, not a goal. The Punch shape also makes Start choose a
        // linear ease instead of DefaultEase.
        var tween = TweensOf(transform).Start(property, transform, new Vector4(punch, 0f), duration, TweenShape.Punch);
        // A vibrato of 0 becomes 1, and an elasticity of 1.5 becomes 1.
        var node = (PropertyTween)tween.Node!;
        (node.Count, node.Elasticity) = (Math.Max(1, vibrato), Mathf.Clamp01(elasticity));
        return tween;
    }

    private static Tweens TweensOf(Transform transform) => transform.GameObject.World.Tweens;
}
