/*
 * Holds the speeds, times and sizes behind a character's movement, arm throws, stuns, fever and
 * growth, many of which CharacterBehavior keeps in fields of matching names. Check tests each
 * value by itself, never one against another, and throws a ContentException at the first bad one,
 * naming its field under "body". The colours and FeverEatsStunned have no rule to meet. Building a
 * record does not run Check, so its rules hold only once Check has returned.
 */
using Engine;

/// <summary>A body's designer values, as the character file gives them; every character shares them.</summary>
public sealed record BodyTuning
{
    public required float Speed { get; init; }
    /// <summary>
    /// A throw moves each hand to local Z MaxArmScale + 1, so 2 stretches it to 3.
    /// </summary>
    public required float MaxArmScale { get; init; }
    public required float Acceleration { get; init; }
    public required float StunnedTime { get; init; }
    public required float MinTimeBetweenStuns { get; init; }
    /// <summary>
    /// A speed in its own right, not a share of Speed: it replaces the current speed until
    /// SlowedDownTime is over. OnFireSpeed works the same way.
    /// </summary>
    public required float SlowedDownSpeed { get; init; }
    public required float SlowedDownTime { get; init; }
    public required float OnFireSpeed { get; init; }
    public required float OnFireTime { get; init; }
    /// <summary>
    /// Sets both the delay before StopFever and the time the player's gauge takes to drain, so the
    /// two end together.
    /// </summary>
    public required float FeverDuration { get; init; }
    public required Color FeverColor { get; init; }
    /// <summary>
    /// How far the body's own colour is blended towards FeverColor: 0.25 goes a quarter of the way.
    /// </summary>
    public required float FeverTint { get; init; }

    /// <summary>The glow a body in fever gives off, and its swelling in and out.</summary>
    public required Color FeverGlow { get; init; }
    public required float FeverPulseScale { get; init; }
    public required float FeverPulseTime { get; init; }

    /// <summary>A hunter in fever walks at this share of its speed, so that its prey can flee; whether it may eat a stunned one.</summary>
    public required float FeverSpeedFactor { get; init; }
    public required bool FeverEatsStunned { get; init; }
    public required Color PlayerEatingPointsColor { get; init; }
    public required int PlayerEatingPointsFontSize { get; init; }
    public required float BringInTime { get; init; }
    public required float EatenScale { get; init; }
    public required float YWiggleAmplitude { get; init; }
    public required float YWiggleFrequency { get; init; }
    /// <summary>
    /// A throw that catches nothing runs RotateForwardTime, StretchOutTime, RewindDelay,
    /// StretchInTime and RotateInwardTime in turn, and the hands are released after their sum. In
    /// panic or on fire the way back skips the delay and is one move lasting StretchInTime +
    /// RotateInwardTime.
    /// </summary>
    public required float RotateForwardTime { get; init; }
    public required float StretchOutTime { get; init; }
    public required float RotateInwardTime { get; init; }
    public required float StretchInTime { get; init; }
    public required float RewindDelay { get; init; }
    public required float MaxScale { get; init; }
    public required int MaxBellySize { get; init; }
    public required float BellyIncrement { get; init; }
    public required float ScaleIncreaseFactor { get; init; }

    public void Check(string file)
    {
        Positive(file, "speed", Speed);
        Positive(file, "acceleration", Acceleration);
        Positive(file, "slowedDownSpeed", SlowedDownSpeed);
        Positive(file, "onFireSpeed", OnFireSpeed);
        Positive(file, "maxArmScale", MaxArmScale);
        Positive(file, "bringInTime", BringInTime);
        Positive(file, "eatenScale", EatenScale);
        Positive(file, "bellyIncrement", BellyIncrement);
        Positive(file, "scaleIncreaseFactor", ScaleIncreaseFactor);
        Positive(file, "playerEatingPointsFontSize", PlayerEatingPointsFontSize);
        Positive(file, "feverPulseTime", FeverPulseTime);
        Positive(file, "feverSpeedFactor", FeverSpeedFactor);
        if (FeverPulseScale < 1f) throw new ContentException(file, "body.feverPulseScale", $"is {FeverPulseScale}; a body in fever swells, it never shrinks");
        // Each time is paired with its field name so that the error can point at the entry to
        // change.
        foreach (var (name, seconds) in new[]
                 {
                     ("stunnedTime", StunnedTime), ("minTimeBetweenStuns", MinTimeBetweenStuns), ("slowedDownTime", SlowedDownTime),
                     ("onFireTime", OnFireTime), ("feverDuration", FeverDuration), ("rotateForwardTime", RotateForwardTime),
                     ("stretchOutTime", StretchOutTime), ("rotateInwardTime", RotateInwardTime), ("stretchInTime", StretchInTime),
                 })
            Positive(file, name, seconds);
        if (FeverTint is < 0f or > 1f) throw new ContentException(file, "body.feverTint", $"is {FeverTint}; it runs from 0 (the own colour) to 1 (the fever colour)");
        // Unlike the times above, 0 is allowed here: the hands then start back at once.
        if (RewindDelay < 0f) throw new ContentException(file, "body.rewindDelay", "a delay cannot be negative");
        if (YWiggleAmplitude < 0f || YWiggleFrequency < 0f) throw new ContentException(file, "body.yWiggleAmplitude", "the hand bob cannot be negative");
        if (MaxScale < 1f) throw new ContentException(file, "body.maxScale", $"is {MaxScale}; a body never shrinks below scale 1");
        // The limit is cast to int because MaxBellySize is a whole number; both 0 and the limit
        // itself pass.
        if (MaxBellySize is < 0 or > (int)SkinnedMeshRenderer.MaxBlendShapeWeight)
            throw new ContentException(file, "body.maxBellySize", $"is {MaxBellySize}; the belly blend weight runs from 0 to {SkinnedMeshRenderer.MaxBlendShapeWeight}");
    }

    private static void Positive(string file, string field, float value)
    {
        // Written as a negation so that NaN is rejected too: NaN > 0 is false, while a test for
        // value <= 0 would let it through.
        if (!(value > 0f)) throw new ContentException(file, $"body.{field}", $"is {value}; it must be above 0");
    }
}
