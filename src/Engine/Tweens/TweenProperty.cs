using System.Numerics;

namespace Engine;

/// <summary>
/// Reads and writes one tweenable property of a subject as a <see cref="Vector4"/>: vectors in
/// x, y, z; quaternions and colours in all four; single numbers and axes in x. A single axis writes
/// only that axis, so other tweens may move the others meanwhile.
/// </summary>
internal sealed class TweenProperty(Func<object, Vector4> get, Action<object, Vector4> set)
{
    public static readonly TweenProperty Position = Vector(t => t.Position, (t, v) => t.Position = v);
    public static readonly TweenProperty LocalPosition = Vector(t => t.LocalPosition, (t, v) => t.LocalPosition = v);
    public static readonly TweenProperty Scale = Vector(t => t.LocalScale, (t, v) => t.LocalScale = v);
    public static readonly TweenProperty[] PositionAxes = Axes(t => t.Position, (t, v) => t.Position = v);
    public static readonly TweenProperty[] LocalPositionAxes = Axes(t => t.LocalPosition, (t, v) => t.LocalPosition = v);
    public static readonly TweenProperty[] ScaleAxes = Axes(t => t.LocalScale, (t, v) => t.LocalScale = v);

    public static readonly TweenProperty Rotation = new(
        s => ToVector(((Transform)s).Rotation), (s, v) => ((Transform)s).Rotation = ToQuaternion(v));
    public static readonly TweenProperty LocalRotation = new(
        s => ToVector(((Transform)s).LocalRotation), (s, v) => ((Transform)s).LocalRotation = ToQuaternion(v));

    public static readonly TweenProperty Color = new(
        s => ToVector(((IColored)s).Color), (s, v) => ((IColored)s).Color = new Color(v.X, v.Y, v.Z, v.W));
    public static readonly TweenProperty Alpha = new(
        s => new Vector4(((IColored)s).Color.A, 0f, 0f, 0f), (s, v) => ((IColored)s).Color = ((IColored)s).Color.WithAlpha(v.X));

    public static readonly TweenProperty Number = new(
        s => new Vector4(((NumberAccess)s).Get(), 0f, 0f, 0f), (s, v) => ((NumberAccess)s).Set(v.X));

    public Vector4 Get(object subject) => get(subject);
    public void Set(object subject, Vector4 value) => set(subject, value);

    public static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);
    public static Quaternion ToQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    private static TweenProperty Vector(Func<Transform, Vector3> get, Action<Transform, Vector3> set) =>
        new(s => new Vector4(get((Transform)s), 0f), (s, v) => set((Transform)s, new Vector3(v.X, v.Y, v.Z)));

    private static TweenProperty[] Axes(Func<Transform, Vector3> get, Action<Transform, Vector3> set) =>
    [
        .. Enumerable.Range(0, 3).Select(axis => new TweenProperty(
            s => new Vector4(get((Transform)s)[axis], 0f, 0f, 0f),
            (s, v) =>
            {
                var transform = (Transform)s;
                var value = get(transform);
                value[axis] = v.X;
                set(transform, value);
            })),
    ];

    /// <summary>The subject of a number tween: the getter and setter it was given. Each pooled tween keeps one for its every life.</summary>
    internal sealed class NumberAccess
    {
        public Func<float> Get { get; private set; } = null!;
        public Action<float> Set { get; private set; } = null!;

        public NumberAccess Using(Func<float> get, Action<float> set)
        {
            (Get, Set) = (get, set);
            return this;
        }
    }
}
