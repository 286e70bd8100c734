/*
 * Feeds faulty effect templates through parsing and record matching, and checks that the resulting
 * ContentException names the right file and field.
 */
using Core;
using Engine;

namespace Game.Tests.presentation;

public sealed class EffectTemplatesTests
{
    /// <summary>
    /// The cases cover a missing template, no stop time without auto-destroy, an empty particle
    /// list, a lifetime whose minimum exceeds its maximum, an emitter that emits nothing, and a
    /// curve without keys.
    /// </summary>
    [Theory]
    // A record naming a template the file lacks.
    [InlineData("""{ "Other": { "particles": [ { "burst": 1 } ] } }""", "data/effects.json", "[1].template")]
    [InlineData("""{ "Spark": { "isAutoDestroy": false, "particles": [ { "burst": 1 } ] } }""", EffectTemplates.File, "Spark.timeToStopSecs")]
    [InlineData("""{ "Spark": { "particles": [] } }""", EffectTemplates.File, "Spark")]
    [InlineData("""{ "Spark": { "particles": [ { "burst": 1, "lifetime": [2, 1] } ] } }""", EffectTemplates.File, "Spark.particles[0].lifetime")]
    [InlineData("""{ "Spark": { "particles": [ { "burst": 0 } ] } }""", EffectTemplates.File, "Spark.particles[0]")]
    [InlineData("""{ "Spark": { "timeToStopSecs": 1, "isAutoDestroy": false, "text3D": { "curveTxtAlpha": { "keys": [] }, "curveMoveUpDown": { "keys": [{ "time": 0, "value": 0 }] } } } }""",
        EffectTemplates.File, "Spark.text3D.curveTxtAlpha.keys")]
    public void A_bad_template_is_refused_naming_file_and_field(string json, string file, string field)
    {
        // The first record names no template and must pass unnoticed; the second asks for Spark,
        // which is why a missing template is reported at index 1.
        SpecialEffectInfos[] records = [new() { nbPooled = 0 }, new() { TypeVFX = new TypeOfVFX(EffectType.Blink), nbPooled = 2, template = "Spark" }];
        var error = Assert.Throws<ContentException>(() =>
            EffectTemplates.From(ContentLibrary.Parse<Dictionary<string, EffectTemplateInfo>>(EffectTemplates.File, json), records));
        Assert.Equal((file, field), (error.File, error.Field));
    }
}
