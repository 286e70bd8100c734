/*
 * Wraps a SoundRef that JSON holds as its constant's name; ToString prints None like the other
 * values.
 */
using System.Text.Json.Serialization;

namespace Core;

[JsonConverter(typeof(TypeOfConverter<TypeOfSound, SoundRef>))]
public sealed class TypeOfSound(SoundRef valStandard_ = SoundRef.None) : BaseTypeStd<SoundRef>(valStandard_), ITypeOf<TypeOfSound, SoundRef>
{
    public static TypeOfSound Create(SoundRef value) => new(value);

    public override string ToString() => "[TypeOfSound-Standard] " + valStandard;
}
