using Engine;

namespace Core;

/// <summary>A visual effect of the catalogue: its kind, the template the effect pool copies and the pool's size.</summary>
public sealed class SpecialEffectInfos
{
    public TypeOfVFX TypeVFX = new();
    public int nbPooled = 1;

    /// <summary>Name of the effect template the scene builder makes for this kind.</summary>
    public string template = "";

    /// <summary>The template object, set by the scene builder; kinds without one, or whose template is no thing, get no pool.</summary>
    [System.Text.Json.Serialization.JsonIgnore] public GameObject? effect;

    [System.Text.Json.Serialization.JsonIgnore] public Pool? pool;

    public string Name => "Core_" + TypeVFX.valStandard;

    public static IEnumerable<SpecialEffectInfos> GetAllSpecialEffects()
    {
        foreach (var record in CoreData.Instance!.allSFXInfos) yield return record;
    }

    /// <summary>Makes this kind's pool under the effect manager's pool parent.</summary>
    public void Init(Transform poolParent)
    {
        if (nbPooled > 0 && effect?.GetComponent<BaseThing>() is { } thing) pool = Pool.Create(Name, nbPooled, thing, isUpdate_: true, poolParent);
    }

    public override string ToString() => "[iVFX] " + Name + "(x" + nbPooled + ")";
}
