namespace Engine;

/// <summary>
/// A value over time through keys, joined by cubic Hermite segments and held flat outside the
/// first and last key. Keys without tangents get smooth ones: the slope between their neighbours,
/// or towards the single neighbour at either end (so two keys make a straight line).
/// </summary>
public sealed class AnimationCurve
{
    private readonly CurveKey[] _keys;
    private readonly float[] _inTangents;
    private readonly float[] _outTangents;

    public AnimationCurve(params IReadOnlyList<CurveKey> keys)
    {
        if (FindProblem(keys) is { } problem) throw new ArgumentException($"key {problem.Index}: {problem.Message}", nameof(keys));
        _keys = [.. keys];
        _inTangents = new float[_keys.Length];
        _outTangents = new float[_keys.Length];
        for (var i = 0; i < _keys.Length; i++)
        {
            var smooth = SmoothTangent(i);
            _inTangents[i] = _keys[i].InTangent ?? smooth;
            _outTangents[i] = _keys[i].OutTangent ?? smooth;
        }
    }

    public static AnimationCurve Linear(float startTime, float startValue, float endTime, float endValue) =>
        new(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue));

    public IReadOnlyList<CurveKey> Keys => _keys;
    public float FirstKeyTime => _keys[0].Time;
    public float LastKeyTime => _keys[^1].Time;

    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[^1].Time) return _keys[^1].Value;
        var i = SegmentStart(time);
        var (a, b) = (_keys[i], _keys[i + 1]);
        var span = b.Time - a.Time;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.Value
            + (s3 - 2f * s2 + s) * span * _outTangents[i]
            + (-2f * s3 + 3f * s2) * b.Value
            + (s3 - s2) * span * _inTangents[i + 1];
    }

    /// <summary>The first key that breaks the rules (at least one key, finite numbers, times strictly increasing), or null.</summary>
    internal static (int Index, string Message)? FindProblem(IReadOnlyList<CurveKey>? keys)
    {
        if (keys is null || keys.Count == 0) return (0, "a curve needs at least one key");
        for (var i = 0; i < keys.Count; i++)
        {
            var k = keys[i];
            if (!float.IsFinite(k.Time) || !float.IsFinite(k.Value) || !float.IsFinite(k.InTangent ?? 0f) || !float.IsFinite(k.OutTangent ?? 0f))
                return (i, "time, value and tangents must be finite numbers");
            if (i > 0 && k.Time <= keys[i - 1].Time)
                return (i, $"time {k.Time} must be after the time of the key before it ({keys[i - 1].Time})");
        }
        return null;
    }

    private float SmoothTangent(int i)
    {
        if (_keys.Length == 1) return 0f;
        var before = _keys[Math.Max(i - 1, 0)];
        var after = _keys[Math.Min(i + 1, _keys.Length - 1)];
        return (after.Value - before.Value) / (after.Time - before.Time);
    }

    private int SegmentStart(float time)
    {
        int low = 0, high = _keys.Length - 2;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (_keys[mid].Time <= time) low = mid;
            else high = mid - 1;
        }
        return low;
    }
}
