/*
 * Turns a designer's time warp into new TimewarpSettings, copying the flag and the duration as
 * they are and building the curve from its data.
 */
using Core;
using Engine;

namespace Scenes;

/// <summary>A time warp as the designer writes it.</summary>
public sealed class TimewarpContent
{
    public bool IsInGame { get; init; } = true;
    public float DurationTimewarp { get; init; }
    public required CurveData TimeScaleSinceStartWarp { get; init; }

    public TimewarpSettings ToSettings() => new()
    {
        IsInGame = IsInGame,
        DurationTimewarp = DurationTimewarp,
        TimeScaleSinceStartWarp = TimeScaleSinceStartWarp.ToCurve(),
    };
}
