using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Designers write an enumeration's constant by its name, in any case, or several names joined by commas; never
/// its number. Each enumeration's converter holds only a two-line shim over its type: the reading itself is one
/// method for every enumeration, so the first read of the files compiles it once rather than once per
/// enumeration, as precompiled code cannot hold generic code over our own value types.
/// </summary>
public sealed class EnumNameConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Of<>).MakeGenericType(typeToConvert), new EnumNames(typeToConvert))!;

    private sealed class Of<TEnum>(EnumNames names) : JsonConverter<TEnum> where TEnum : struct, Enum
    {
        public override TEnum Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => (TEnum)names.Read(ref reader);

        public override void Write(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());
    }
}
