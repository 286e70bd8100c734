using System.Numerics;

namespace Engine;

/// <summary>
/// A chain of particles hanging between two transforms, such as an arm from body to hand: each
/// physics step the ends are pinned to the transforms, the inner particles move on by their own
/// momentum and gravity, and a few rounds of distance constraints keep the links at their length.
/// A rope is only ever seen, never felt: it moves only while its world is shown.
/// </summary>
public sealed class Rope : Component, IFixedUpdate
{
    private Vector3[] _positions = [];
    private Vector3[] _previous = [];
    private float[] _radii = [];
    private float _linkLength;

    public Transform? StartTransform { get; set; }
    public Transform? EndTransform { get; set; }

    /// <summary>Particles including both ends; takes effect at the next <see cref="ResetToRest"/>.</summary>
    public int ParticleCount { get; set; } = 12;

    /// <summary>Length of the whole rope; 0 takes the distance between the ends at rest.</summary>
    public float RestLength { get; set; }

    public int Iterations { get; set; } = 4;
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Share of its speed a particle keeps from one step to the next.</summary>
    public float Damping { get; set; } = 0.98f;

    /// <summary>Particle radius given to every particle at rest.</summary>
    public float DefaultRadius { get; set; } = 0.1f;

    public ReadOnlySpan<Vector3> Positions => _positions;
    /// <summary>In the units of the rope's object: under a scaled object the rope is drawn that much thicker.</summary>
    public ReadOnlySpan<float> Radii => _radii;

    public void SetRadius(int index, float radius) => _radii[index] = radius;

    public void SetAllRadii(float radius) => Array.Fill(_radii, radius);

    /// <summary>Lays the particles evenly on the straight line between the ends, at rest, with the default radius.</summary>
    public void ResetToRest()
    {
        var count = Math.Max(2, ParticleCount);
        if (_positions.Length != count)
        {
            _positions = new Vector3[count];
            _previous = new Vector3[count];
            _radii = new float[count];
        }
        var (start, end) = Ends();
        var length = RestLength > 0f ? RestLength : Vector3.Distance(start, end);
        _linkLength = length / (count - 1);
        for (var i = 0; i < count; i++) _positions[i] = _previous[i] = Vector3.Lerp(start, end, i / (count - 1f));
        SetAllRadii(DefaultRadius);
    }

    public void Simulate(float deltaTime)
    {
        var points = _positions.AsSpan();
        var previous = _previous.AsSpan();
        var last = points.Length - 1;
        if (last < 1) return;
        (points[0], points[last]) = Ends();
        var pull = Gravity * (deltaTime * deltaTime);
        for (var i = 1; i < last; i++)
        {
            var p = points[i];
            points[i] = p + (p - previous[i]) * Damping + pull;
            previous[i] = p;
        }
        for (var iteration = 0; iteration < Iterations; iteration++)
            for (var i = 0; i < last; i++) KeepLink(points, i, last);
    }

    void IFixedUpdate.FixedUpdate()
    {
        if (World.Rendering.IsShown) Simulate(World.Time.FixedDeltaTime);
    }

    protected internal override void Awake() => ResetToRest();

    protected internal override void OnCopied()
    {
        _positions = [];
        _previous = [];
        _radii = [];
    }

    private void KeepLink(Span<Vector3> points, int i, int last)
    {
        var delta = points[i + 1] - points[i];
        var length = delta.Length();
        if (length < Mathf.Epsilon) return;
        float weightA = i == 0 ? 0f : 1f, weightB = i + 1 == last ? 0f : 1f;
        if (weightA + weightB == 0f) return;
        var correction = delta * ((length - _linkLength) / (length * (weightA + weightB)));
        points[i] += correction * weightA;
        points[i + 1] -= correction * weightB;
    }

    private (Vector3 Start, Vector3 End) Ends()
    {
        var start = StartTransform?.Position ?? Transform.Position;
        return (start, EndTransform?.Position ?? start);
    }
}
