namespace Engine;

/// <summary>The loop's clock: scaled game time, unscaled real time and the fixed physics step.</summary>
public sealed class Clock
{
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;
    private float _frameDeltaTime;
    private bool _inFixedStep;

    /// <summary>Multiplier of game time; 0 freezes it, real time goes on.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "time scale cannot be negative");
    }

    /// <summary>Scaled seconds of this frame, or the physics step length inside a physics step.</summary>
    public float DeltaTime => _inFixedStep ? FixedDeltaTime : _frameDeltaTime;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Physics step length in seconds; the time scale changes how many steps run, never their length.</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        // A zero step would let the loop spin through its cap every frame; engines keep a tiny floor.
        set => _fixedDeltaTime = Math.Max(value, MinimumFixedDeltaTime);
    }

    public const float MinimumFixedDeltaTime = 0.0001f;

    /// <summary>Longest scaled frame the loop accepts, so one slow frame cannot spiral.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Scaled seconds since start.</summary>
    public float Time { get; private set; }

    /// <summary>Game time at the start of the current physics step.</summary>
    public float FixedTime { get; private set; }

    /// <summary>Real seconds since start, whatever the time scale.</summary>
    public float RealtimeSinceStartup { get; private set; }

    public float UnscaledTime => RealtimeSinceStartup;
    public int FrameCount { get; private set; }

    /// <summary>Frames per second the host aims for; -1 leaves it to the host.</summary>
    public int TargetFrameRate { get; set; } = -1;

    public bool InFixedStep => _inFixedStep;

    internal void BeginFrame(float unscaledDelta)
    {
        UnscaledDeltaTime = Math.Max(0f, unscaledDelta);
        RealtimeSinceStartup += UnscaledDeltaTime;
        _frameDeltaTime = Math.Min(UnscaledDeltaTime * _timeScale, MaximumDeltaTime);
        Time += _frameDeltaTime;
        FrameCount++;
    }

    internal void BeginFixedStep()
    {
        _inFixedStep = true;
        FixedTime += FixedDeltaTime;
    }

    internal void EndFixedStep() => _inFixedStep = false;
}
