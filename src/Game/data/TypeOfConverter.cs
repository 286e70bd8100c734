/*
 * Reads and writes the enum wrappers as JSON strings, with one generic converter serving each
 * wrapper through its static Create.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Core;

public interface ITypeOf<TSelf, TEnum> where TSelf : BaseTypeStd<TEnum> where TEnum : struct, Enum
{
    /// <summary>
    /// The converter knows only TSelf and a type parameter's constructor cannot take arguments, so
    /// instances are made through this static member.
    /// </summary>
    static abstract TSelf Create(TEnum value);
}

/// <summary>Designer files write a kind wrapper as the constant's name, e.g. <c>"Score"</c>.</summary>
public sealed class TypeOfConverter<TSelf, TEnum> : JsonConverter<TSelf>
    where TSelf : BaseTypeStd<TEnum>, ITypeOf<TSelf, TEnum> where TEnum : struct, Enum
{
    public override TSelf Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var name = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        // TryParse also accepts numbers, so the digit check refuses "3" even where 3 is defined.
        // It runs last because an empty name has already failed TryParse, which keeps name[0] in
        // range.
        if (name is null || !Enum.TryParse<TEnum>(name, ignoreCase: false, out var value) || !Enum.IsDefined(value) || char.IsDigit(name[0]))
            throw new JsonException($"expected one of the {typeof(TEnum).Name} names ({string.Join(", ", Enum.GetNames<TEnum>())})");
        return TSelf.Create(value);
    }

    public override void Write(Utf8JsonWriter writer, TSelf value, JsonSerializerOptions options) => writer.WriteStringValue(value.valStandard.ToString());
}
