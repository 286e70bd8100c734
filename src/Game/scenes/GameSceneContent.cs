using Core;
using Engine;
using ScriptsCore.Tools;

namespace Scenes;

/// <summary>The designer values of the game scene: the session service, the twelve curves, the bullet-time warp, the mixer, the monitors and the particles kept under reduced motion.</summary>
public sealed class GameSceneContent : IContentChecked
{
    public const string File = "scenes/game.json";

    public required SessionServiceSettings SessionService { get; init; }
    public required Dictionary<string, CurveData> Curves { get; init; }
    public required TimewarpContent BulletTime { get; init; }

    /// <summary>Name under which the mixer exposes the effects' level; the sound service writes <see cref="SoundManager.ParamVolumeSFX"/>.</summary>
    public required string MixerParameter { get; init; }

    public required MonitorsContent Monitors { get; init; }

    /// <summary>The share of particles effects still emit while the player asks for reduced motion.</summary>
    public required float ReducedMotionParticleShare { get; init; }

    public void Check(string file)
    {
        foreach (var name in CurveNames.All)
        {
            if (!Curves.TryGetValue(name, out var curve)) throw new ContentException(file, $"curves.{name}", "the curve is missing");
            curve.Check(file, $"curves.{name}.keys");
        }
        foreach (var name in Curves.Keys)
            if (Array.IndexOf(CurveNames.All, name) < 0) throw new ContentException(file, $"curves.{name}", "no such curve");
        BulletTime.TimeScaleSinceStartWarp.Check(file, "bulletTime.timeScaleSinceStartWarp.keys");
        if (BulletTime.DurationTimewarp <= 0f) throw new ContentException(file, "bulletTime.durationTimewarp", "a warp lasts more than 0 s");
        if (SecureEndpoint.Problem(SessionService.ProductionUrl) is { } production) throw new ContentException(file, "sessionService.productionUrl", production);
        if (SecureEndpoint.Problem(SessionService.DevelopmentUrl) is { } development) throw new ContentException(file, "sessionService.developmentUrl", development);
        if (MixerParameter.Length == 0) throw new ContentException(file, "mixerParameter", "the mixer needs a parameter name");
        Monitors.Check(file, "monitors");
        if (ReducedMotionParticleShare is < 0f or > 1f) throw new ContentException(file, "reducedMotionParticleShare", "a share between 0 and 1");
    }
}
