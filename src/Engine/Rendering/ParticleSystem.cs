using System.Numerics;

namespace Engine;

/// <summary>
/// Particles simulated on the processor into a buffer made once: a burst when each cycle starts, a
/// steady rate while emitting, random lifetime, speed and size within ranges, gravity, and colour and
/// size that change over each particle's life. Directions spread in a cone about the transform's up axis.
/// </summary>
public sealed class ParticleSystem : Component
{
    private Particle[] _particles = new Particle[64];
    private float _cycleTime;
    private float _emitDebt;

    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            if (value == _particles.Length) return;
            var resized = new Particle[Math.Max(1, value)];
            ParticleCount = Math.Min(ParticleCount, resized.Length);
            _particles.AsSpan(0, ParticleCount).CopyTo(resized);
            _particles = resized;
        }
    }

    /// <summary>Length of one emission cycle in seconds; without <see cref="Loop"/> emission stops after one.</summary>
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; } = true;
    public bool PlayOnEnable { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Particles emitted at once when each cycle starts.</summary>
    public int Burst { get; set; }

    public (float Min, float Max) StartLifetime { get; set; } = (1f, 1f);
    public (float Min, float Max) StartSpeed { get; set; } = (1f, 1f);
    public (float Min, float Max) StartSize { get; set; } = (0.2f, 0.2f);
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the start colour: the first at birth, blending to the second at death.</summary>
    public (Color Birth, Color Death) ColorOverLife { get; set; } = (Color.White, Color.White);

    /// <summary>Size factor at death; it grows or shrinks from 1 at birth.</summary>
    public float SizeAtDeath { get; set; } = 1f;

    /// <summary>Half-angle in degrees of the cone of directions; 180 spreads all round.</summary>
    public float SpreadAngle { get; set; } = 25f;

    /// <summary>Radius of the ball particles are born in.</summary>
    public float ShapeRadius { get; set; }

    public Vector3 Gravity { get; set; }

    /// <summary>Particles stay where they were born (true) or move with the transform.</summary>
    public bool SimulateInWorldSpace { get; set; } = true;

    public bool UseUnscaledTime { get; set; }

    public bool IsEmitting { get; private set; }
    public bool IsAlive => IsEmitting || ParticleCount > 0;
    public int ParticleCount { get; private set; }
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, ParticleCount);

    public void Play()
    {
        if (IsEmitting) return;
        IsEmitting = true;
        _cycleTime = 0f;
        _emitDebt = 0f;
        Emit(Burst);
    }

    /// <summary>Stops emitting; live particles fade out on their own unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear) Clear();
    }

    public void Clear() => ParticleCount = 0;

    /// <summary>Emits <paramref name="count"/> particles now (the world's share of them, at least one), as far as the buffer has room.</summary>
    public void Emit(int count)
    {
        var share = World.Rendering.ParticleShare;
        if (share < 1f && count > 0) count = Math.Max(1, (int)MathF.Round(count * share));
        EmitAll(count);
    }

    private void EmitAll(int count)
    {
        var random = World.Rendering.ParticleRandom;
        for (var i = 0; i < count && ParticleCount < _particles.Length; i++) _particles[ParticleCount++] = Spawn(random);
    }

    /// <summary>Copies the live particles out; returns how many.</summary>
    public int GetParticles(Span<Particle> destination)
    {
        var n = Math.Min(destination.Length, ParticleCount);
        _particles.AsSpan(0, n).CopyTo(destination);
        return n;
    }

    /// <summary>Replaces the live particles with the first <paramref name="count"/> of <paramref name="source"/>.</summary>
    public void SetParticles(ReadOnlySpan<Particle> source, int count)
    {
        ParticleCount = Math.Min(Math.Min(count, source.Length), _particles.Length);
        source[..ParticleCount].CopyTo(_particles);
    }

    /// <summary>Size and colour of a particle now.</summary>
    public (float Size, Color Color) Appearance(in Particle particle)
    {
        var t = particle.NormalizedAge;
        var size = particle.StartSize * Mathf.Lerp(1f, SizeAtDeath, t);
        return (size, particle.StartColor * Color.Lerp(ColorOverLife.Birth, ColorOverLife.Death, t));
    }

    internal void Simulate(Clock time)
    {
        var dt = UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime;
        if (dt <= 0f) return;
        Age(dt);
        if (!IsEmitting) return;
        _cycleTime += dt;
        if (_cycleTime >= Duration)
        {
            if (!Loop)
            {
                IsEmitting = false;
                return;
            }
            _cycleTime -= Duration;
            Emit(Burst);
        }
        _emitDebt += RateOverTime * MathF.Min(1f, World.Rendering.ParticleShare) * dt;
        var due = (int)_emitDebt;
        _emitDebt -= due;
        EmitAll(due);
    }

    protected internal override void OnEnable()
    {
        World.Rendering.Add(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        World.Rendering.Remove(this);
        Stop(clear: true);
    }

    protected internal override void OnCopied() => _particles = new Particle[_particles.Length];

    private void Age(float dt)
    {
        for (var i = 0; i < ParticleCount;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--ParticleCount];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private Particle Spawn(EngineRandom random)
    {
        var velocity = RandomDirection(random) * random.Range(StartSpeed.Min, StartSpeed.Max);
        var position = ShapeRadius > 0f ? RandomDirection(random) * ShapeRadius * random.Value : Vector3.Zero;
        if (SimulateInWorldSpace)
        {
            var rotation = Transform.Rotation;
            velocity = Vector3.Transform(velocity, rotation);
            position = Transform.Position + Vector3.Transform(position, rotation);
        }
        return new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = MathF.Max(1e-3f, random.Range(StartLifetime.Min, StartLifetime.Max)),
            StartSize = random.Range(StartSize.Min, StartSize.Max),
            StartColor = StartColor,
        };
    }

    /// <summary>A direction within <see cref="SpreadAngle"/> of +y, evenly over the cone's cap.</summary>
    private Vector3 RandomDirection(EngineRandom random)
    {
        var cosMax = MathF.Cos(Mathf.Clamp(SpreadAngle, 0f, 180f) * Mathf.Deg2Rad);
        var cos = Mathf.Lerp(1f, cosMax, random.Value);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var (s, c) = MathF.SinCos(random.Range(0f, MathF.Tau));
        return new Vector3(sin * c, cos, sin * s);
    }
}
