/*
 * Wraps an EnumTextType, held in JSON as the constant's name, and looks up its localized text on
 * request.
 */
using System.Text.Json.Serialization;

namespace Core;

[JsonConverter(typeof(TypeOfConverter<TypeOfText, EnumTextType>))]
public sealed class TypeOfText(EnumTextType valStandard_ = EnumTextType.None) : BaseTypeStd<EnumTextType>(valStandard_), ITypeOf<TypeOfText, EnumTextType>
{
    public static TypeOfText Create(EnumTextType value) => new(value);

    public string TextLocalized
    {
        // The lookup runs at each read, with nothing cached here. None logs an error and gives
        // "ERROR" instead of throwing.
        get
        {
            if (!IsNone()) return InfoText.GetTextLocalizedFrom(valStandard);
            CoreData.LogError("[SettingsText] TextLocalized but both enum are None!");
            return "ERROR";
        }
    }

    public override string ToString() => IsNone() ? "[TypeOfText] IsNone" : "[TypeOfText-Standard] " + valStandard;
}
