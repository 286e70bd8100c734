using Engine;

namespace Core;

/// <summary>
/// One effect template as the designer writes it: its finishing rules, an optional camera shake, its
/// particle systems and, for a flying world text, the text's look.
/// </summary>
public sealed class EffectTemplateInfo
{
    public bool IsAutoDestroy { get; init; } = true;
    public float TimeToStopSecs { get; init; } = -1f;
    public float TimeToDestroySec { get; init; } = -1f;
    public ShakeSettings? Shake { get; init; }
    public ParticleLook[] Particles { get; init; } = [];
    public FlyingTextLook? Text3D { get; init; }

    public void Check(string file, string field)
    {
        if (!IsAutoDestroy && TimeToStopSecs < 0f)
            throw new ContentException(file, field + ".timeToStopSecs", "an effect that does not finish by itself needs a time to stop (0 or more)");
        if (IsAutoDestroy && Particles.Length == 0)
            throw new ContentException(file, field, "an effect that finishes by itself with no particles ends in its first frame: give it particles or delays");
        if (Shake is { durationSecs: < 0f } or { delaySecs: < 0f }) throw new ContentException(file, field + ".shake", "shake delay and duration cannot be negative");
        for (var i = 0; i < Particles.Length; i++) Particles[i].Check(file, $"{field}.particles[{i}]");
        Text3D?.Check(file, field + ".text3D");
    }
}
