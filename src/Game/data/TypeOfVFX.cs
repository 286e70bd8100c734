/*
 * Wraps an EffectType, held in JSON as its constant's name; SpecialEffectInfos builds its pool's
 * name from the value.
 */
using System.Text.Json.Serialization;

namespace Core;

[JsonConverter(typeof(TypeOfConverter<TypeOfVFX, EffectType>))]
public sealed class TypeOfVFX(EffectType valStandard_ = EffectType.None) : BaseTypeStd<EffectType>(valStandard_), ITypeOf<TypeOfVFX, EffectType>
{
    public static TypeOfVFX Create(EffectType value) => new(value);

    public override string ToString() => IsNone() ? "[TypeOfVFX] IsNone" : "[TypeOfVFX-Standard] " + valStandard;
}
