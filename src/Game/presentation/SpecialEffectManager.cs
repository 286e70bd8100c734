using System.Numerics;
using Engine;

namespace Core;

/// <summary>
/// Hands out pooled visual effects: takes a free effect of the asked kind, places and starts it. An
/// exhausted pool gives nothing rather than cutting short an effect still playing.
/// </summary>
public sealed class SpecialEffectManager : Component
{
    public const float RandomPositionRadius = 0.1f;
    public const float FlyingTextRise = 0.5f;
    public const float FlyingTextStopSecs = 1.3f;
    public const float FlyingTextDestroySecs = 1.4f;

    /// <summary>Parent of the effect pools.</summary>
    public GameObject? objAllFXPools;
    public SpecialEffect? effect;
    private CoreGameManager? _game;

    public static SpecialEffectManager? Instance { get; private set; }

    public void Init(CoreGameManager game_)
    {
        _game = game_;
        // One left by another world (a finished run, a test) is no second instance of this one.
        if (Instance is not null && Instance != this && Instance.GameObject.Scene?.World == World) World.Log.Error("[SpecialEffectManager] Instance Singleton not null...");
        Instance = this;
    }

    /// <summary>A reload throws this scene away; its successor is then the one instance, not a second.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public SpecialEffect? MakeNewEffect(EffectType typeEffect, Vector3 pos, Quaternion rot, bool isPlaySound = true, float timeToStop = -1f, float timeToDestroy = -1f) =>
        MakeNewEffect(Catalogue.GetSFXInfos(typeEffect), pos, rot, isPlaySound, timeToStop, timeToDestroy);

    public SpecialEffect? MakeNewEffect(TypeOfVFX typeEffect, Vector3 pos, Quaternion rot, bool isPlaySound = true, float timeToStop = -1f, float timeToDestroy = -1f) =>
        MakeNewEffect(typeEffect.valStandard, pos, rot, isPlaySound, timeToStop, timeToDestroy);

    /// <summary>A flying text rising from just above <paramref name="pos"/>, stopped after 1.3 s and back in its pool after 1.4 s.</summary>
    public SpecialEffect? MakeNewEffectAndSetup(EffectType typeEffect, Vector3 pos, Quaternion rot, string text, Color color, float fontSize, bool randomizePosition)
    {
        if (randomizePosition) pos += RandomInsideSphere(RandomPositionRadius);
        return MakeNewEffectAndSetup(typeEffect, pos, rot, text, color, FlyingTextRise * Vector3.UnitY, fontSize, billboard: false, follow: false,
            isPlaySound: true, FlyingTextStopSecs, FlyingTextDestroySecs);
    }

    public SpecialEffect? MakeNewEffectAndSetup(EffectType typeEffect, Vector3 pos, Quaternion rot, string text, Color color, Vector3 offset, float fontSize,
        bool billboard, bool follow, bool isPlaySound, float timeToStop, float timeToDestroy)
    {
        var made = MakeNewEffect(typeEffect, pos, rot, isPlaySound, timeToStop, timeToDestroy);
        if (typeEffect == EffectType.FlyingText3D && made is EffectText3D flying) flying.SetupFly(text, follow, color, offset, billboard, fontSize);
        return made;
    }

    private SpecialEffect? MakeNewEffect(SpecialEffectInfos infos, Vector3 pos, Quaternion rot, bool isPlaySound, float timeToStop, float timeToDestroy)
    {
        if (infos.pool is not { } pool)
        {
            World.Log.Error("[SpecialEffectManager] MakeNewEffect iVFX: " + infos + " no pool!");
            return null;
        }
        if (!pool.HasInactiveElement || pool.NextInactiveElement is not SpecialEffect next)
        {
            World.Log.Error("[SpecialEffectManager] MakeNewEffect iVFX: " + infos + " not enough pooled objects!");
            return null;
        }
        effect = next;
        next.Init(pos, rot, isPlaySound, timeToStop, timeToDestroy);
        return next;
    }

    private CoreData Catalogue => _game?.CoreData ?? CoreData.Instance ?? throw new InvalidOperationException("[SpecialEffectManager] no catalogue");

    private Vector3 RandomInsideSphere(float radius)
    {
        Vector3 point;
        do point = new Vector3(World.CosmeticRandom.Range(-1f, 1f), World.CosmeticRandom.Range(-1f, 1f), World.CosmeticRandom.Range(-1f, 1f));
        while (point.LengthSquared() > 1f);
        return point * radius;
    }
}
