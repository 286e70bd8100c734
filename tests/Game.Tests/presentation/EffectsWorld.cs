using System.Numerics;
using Core;
using Engine;
using Game.Tests.core;

namespace Game.Tests.presentation;

/// <summary>
/// The game scene with the test game manager, loaded, where chosen effect kinds get a pool of a chosen size
/// and a template from a few lines of JSON (made before the hub's start-up builds the pools).
/// </summary>
internal sealed class EffectsWorld
{
    /// <summary>A burst of short-lived particles: alive for about half a second.</summary>
    public const string Burst = """
        {
          "Burst": { "particles": [ { "burst": 8, "duration": 0.3, "lifetime": [0.5, 0.5] } ] },
          "Timed": { "isAutoDestroy": false, "timeToStopSecs": 1.3, "timeToDestroySec": 1.4,
                     "particles": [ { "rateOverTime": 20, "loop": true, "lifetime": [0.2, 0.2] } ] }
        }
        """;

    public EffectsWorld(params (EffectType Kind, int NbPooled, string Template)[] kinds) : this(null, kinds) { }

    public EffectsWorld(Action<CoreData>? adjustTemplates, params (EffectType Kind, int NbPooled, string Template)[] kinds)
    {
        Game = new HubWorld();
        Assert.True(Game.Host.RunUntil(() => CoreGameManager.InstanceIn(Game.World) is not null, 100), "the game scene never loaded");
        var catalogue = Game.Hub.CoreData;
        foreach (var (kind, nbPooled, template) in kinds)
        {
            catalogue.GetSFXInfos(kind).nbPooled = nbPooled;
            catalogue.GetSFXInfos(kind).template = template;
        }
        var byName = Game.World.Content.Load<Dictionary<string, EffectTemplateInfo>>(EffectTemplates.File);
        foreach (var (name, template) in ContentLibrary.Parse<Dictionary<string, EffectTemplateInfo>>("fixture.json", Burst)) byName[name] = template;
        var templates = EffectTemplates.From(byName, catalogue.allSFXInfos);
        EffectBuilder.Build(catalogue, templates, catalogue.Transform);
        adjustTemplates?.Invoke(catalogue);
        Game.Loaded();
    }

    public HubWorld Game { get; }
    public HeadlessHost Host => Game.Host;
    public World World => Game.World;
    public SpecialEffectManager Effects => Game.Hub.EffectManager;

    public Pool PoolOf(EffectType kind) => Game.Hub.CoreData.GetSFXInfos(kind).pool!;

    public SpecialEffect? Make(EffectType kind, float timeToStop = -1f, float timeToDestroy = -1f) =>
        Effects.MakeNewEffect(kind, new Vector3(1f, 0f, 2f), Quaternion.Identity, true, timeToStop, timeToDestroy);

    public bool Logged(string fragment) => World.Log.Contains(fragment);
}
