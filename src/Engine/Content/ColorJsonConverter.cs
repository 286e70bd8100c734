/*
 * Maps a colour to and from its hex text in JSON, leaving the parsing and formatting to Color.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>Designers write colours as "#rrggbb" or "#rrggbbaa".</summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // A number, object or null gives null here and so ends in the same JsonException as bad
        // hex, which ContentLibrary.Parse reports as a ContentException.
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        return text is not null && Color.TryParseHex(text, out var color)
            ? color
            : throw new JsonException("expected a colour like \"#rrggbb\" or \"#rrggbbaa\"");
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToHex());
}
