/*
 * Loads the effect templates from JSON and refuses content whose records ask for a pool of an
 * unknown template. Load reads the dictionary and hands it to From, which runs each template's own
 * check, then goes through the records, and returns the table only once these pass. The first bad
 * record throws, naming its index and field.
 */
using Engine;

namespace Core;

/// <summary>The effect templates by name, checked against the catalogue's effect records that name them.</summary>
public sealed class EffectTemplates
{
    public const string File = "data/effect-templates.json";

    private EffectTemplates(IReadOnlyDictionary<string, EffectTemplateInfo> byName) => ByName = byName;

    public IReadOnlyDictionary<string, EffectTemplateInfo> ByName { get; }

    public static EffectTemplates Load(ContentLibrary library, IReadOnlyList<SpecialEffectInfos> records) =>
        From(library.Load<Dictionary<string, EffectTemplateInfo>>(File), records);

    public static EffectTemplates From(IReadOnlyDictionary<string, EffectTemplateInfo> byName, IReadOnlyList<SpecialEffectInfos> records)
    {
        var templates = new EffectTemplates(byName);
        foreach (var (name, template) in templates.ByName) template.Check(File, name);
        for (var i = 0; i < records.Count; i++)
        {
            var record = records[i];
            if (record.nbPooled < 0) throw new ContentException(CoreData.EffectsFile, $"[{i}].nbPooled", "a pool size cannot be negative");
            // A record with nbPooled 0 may name a missing template, as the name is looked up only
            // for a positive pool size.
            if (record.nbPooled > 0 && !templates.ByName.ContainsKey(record.template))
                throw new ContentException(CoreData.EffectsFile, $"[{i}].template", $"'{record.template}' is not a template of {File}");
        }
        return templates;
    }
}
