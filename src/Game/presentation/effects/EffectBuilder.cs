/*
 * Turns the designer's effect descriptions into inactive object trees, which catalogue records
 * share by template name. Build walks the records and calls Make when a name first comes up. Make
 * attaches the effect component, through FlyingText when there is a text look, then adds the
 * particle systems.
 */
using Engine;

namespace Core;

/// <summary>
/// Makes every effect template at load, hidden, and hands each catalogue record the template it names,
/// so that the catalogue's start-up copies them into their pools.
/// </summary>
public static class EffectBuilder
{
    public static void Build(CoreData catalogue, EffectTemplates templates, Transform root)
    {
        var holder = new GameObject("EffectTemplates", root);
        // Switched off before Make puts anything under it, so no template is active in the
        // hierarchy while being built.
        holder.SetActive(false);
        catalogue.rootSpecialEffects ??= new GameObject("SpecialEffects", root);
        var made = new Dictionary<string, GameObject>();
        foreach (var record in catalogue.allSFXInfos)
        {
            // A template named only by records without a pool is never built.
            if (record.nbPooled <= 0) continue;
            if (!made.TryGetValue(record.template, out var template))
                made[record.template] = template = Make(record.template, templates.ByName[record.template], holder.Transform);
            record.effect = template;
        }
    }

    private static GameObject Make(string name, EffectTemplateInfo info, Transform parent)
    {
        var obj = new GameObject(name, parent);
        // SpecialEffectManager sets up flying text only on an EffectText3D, so the text look
        // decides the type here.
        var effect = info.Text3D is { } look ? obj.AddComponent(FlyingText(obj, look)) : obj.AddComponent<SpecialEffect>();
        effect.isAutoDestroy = info.IsAutoDestroy;
        effect.timeToStopSecs = info.TimeToStopSecs;
        effect.timeToDestroySec = info.TimeToDestroySec;
        effect.shake = info.Shake;
        effect.particlesNow = new ParticleSystem[info.Particles.Length];
        for (var i = 0; i < info.Particles.Length; i++)
            effect.particlesNow[i] = info.Particles[i].AddTo(new GameObject("Particles" + i, obj.Transform));
        return obj;
    }

    /// <summary>
    /// The WorldText joins the object while this initialiser runs, before Make adds the effect
    /// itself.
    /// </summary>
    private static EffectText3D FlyingText(GameObject obj, FlyingTextLook look) => new()
    {
        txt3DFlying = obj.AddComponent(new WorldText { FontSize = look.FontSize, Outline = look.Outline }),
        factorUpDown = look.FactorUpDown,
        curveTxtAlpha = look.CurveTxtAlpha.ToCurve(),
        curveMoveUpDown = look.CurveMoveUpDown.ToCurve(),
    };
}
