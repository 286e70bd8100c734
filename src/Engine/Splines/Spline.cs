using System.Numerics;

namespace Engine;

/// <summary>
/// A smooth curve through control points in the object's local space (closed by default), offered as
/// evenly spaced samples; their world positions follow the object as it moves and turns.
/// </summary>
public sealed class Spline : Component
{
    private const int PiecesPerSegment = 32;

    private Vector3[] _controlPoints = [];
    private Vector3[] _samples = [];
    private bool _closed = true;
    private int _sampleCount = 100;
    private bool _dirty = true;

    public bool IsClosed
    {
        get => _closed;
        set { _closed = value; _dirty = true; }
    }

    public int SampleCount
    {
        get => _sampleCount;
        set { _sampleCount = Math.Max(1, value); _dirty = true; }
    }

    public ReadOnlySpan<Vector3> ControlPoints => _controlPoints;

    public void SetControlPoints(ReadOnlySpan<Vector3> localPoints)
    {
        _controlPoints = localPoints.ToArray();
        _dirty = true;
    }

    /// <summary>Evenly spaced along the curve, in local space; the first sits on the first control point.</summary>
    public ReadOnlySpan<Vector3> LocalSamples
    {
        get
        {
            if (_dirty) Rebuild();
            return _samples;
        }
    }

    public Vector3 GetSampleWorldPosition(int index) => Transform.TransformPoint(LocalSamples[index]);

    /// <summary>The curve at t in [0, 1] of the control points' parameter (not of length), in local space.</summary>
    public Vector3 Evaluate(float t)
    {
        var segments = SegmentCount;
        if (segments == 0) return _controlPoints.Length > 0 ? _controlPoints[0] : Vector3.Zero;
        var scaled = Mathf.Clamp01(t) * segments;
        var segment = Math.Min((int)scaled, segments - 1);
        return OnSegment(segment, scaled - segment);
    }

    protected internal override void OnCopied() => _dirty = true;

    private int SegmentCount => _controlPoints.Length < 2 ? 0 : _closed ? _controlPoints.Length : _controlPoints.Length - 1;

    private Vector3 OnSegment(int segment, float u)
    {
        Vector3 p0 = Control(segment - 1), p1 = Control(segment), p2 = Control(segment + 1), p3 = Control(segment + 2);
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }

    private Vector3 Control(int index)
    {
        var count = _controlPoints.Length;
        return _closed ? _controlPoints[((index % count) + count) % count] : _controlPoints[Math.Clamp(index, 0, count - 1)];
    }

    // Samples are placed by length along a fine polyline of the curve, so they come out evenly spaced.
    private void Rebuild()
    {
        _dirty = false;
        if (_samples.Length != _sampleCount) _samples = new Vector3[_sampleCount];
        var segments = SegmentCount;
        if (segments == 0)
        {
            Array.Fill(_samples, _controlPoints.Length > 0 ? _controlPoints[0] : Vector3.Zero);
            return;
        }
        var points = new Vector3[segments * PiecesPerSegment + 1];
        var lengths = new float[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var segment = Math.Min(i / PiecesPerSegment, segments - 1);
            points[i] = OnSegment(segment, (i - segment * PiecesPerSegment) / (float)PiecesPerSegment);
            if (i > 0) lengths[i] = lengths[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        }
        var total = lengths[^1];
        var spacing = _closed || _sampleCount == 1 ? total / _sampleCount : total / (_sampleCount - 1);
        var piece = 1;
        for (var k = 0; k < _sampleCount; k++)
        {
            var wanted = k * spacing;
            while (piece < lengths.Length - 1 && lengths[piece] < wanted) piece++;
            var span = lengths[piece] - lengths[piece - 1];
            var along = span > Mathf.Epsilon ? (wanted - lengths[piece - 1]) / span : 0f;
            _samples[k] = Vector3.Lerp(points[piece - 1], points[piece], Mathf.Clamp01(along));
        }
    }
}
