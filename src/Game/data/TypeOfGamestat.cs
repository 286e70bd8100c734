/*
 * Wraps an EnumGamestatTypeStd, None by default, that JSON holds as the constant's name because
 * the attribute selects TypeOfConverter, which calls Create.
 */
using System.Text.Json.Serialization;

namespace Core;

[JsonConverter(typeof(TypeOfConverter<TypeOfGamestat, EnumGamestatTypeStd>))]
public sealed class TypeOfGamestat(EnumGamestatTypeStd valStandard_ = EnumGamestatTypeStd.None) : BaseTypeStd<EnumGamestatTypeStd>(valStandard_), ITypeOf<TypeOfGamestat, EnumGamestatTypeStd>
{
    public static TypeOfGamestat Create(EnumGamestatTypeStd value) => new(value);

    public override string ToString() => IsNone() ? "[TypeOfGamestat] IsNone" : "[Gamestat-Std] " + valStandard;
}
