using System.Text.Json;

namespace Engine;

/// <summary>An enumeration's constants by name, as designer files write them: a name in any case, or names joined by commas.</summary>
internal sealed class EnumNames
{
    private readonly Type _type;
    private readonly Dictionary<string, ulong> _exact = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ulong> _anyCase = new(StringComparer.OrdinalIgnoreCase);

    public EnumNames(Type type)
    {
        _type = type;
        var signed = Type.GetTypeCode(Enum.GetUnderlyingType(type)) is TypeCode.SByte or TypeCode.Int16 or TypeCode.Int32 or TypeCode.Int64;
        var values = Enum.GetValuesAsUnderlyingType(type);
        var names = Enum.GetNames(type);
        for (var i = 0; i < names.Length; i++)
        {
            var value = values.GetValue(i)!;
            var bits = signed ? unchecked((ulong)Convert.ToInt64(value)) : Convert.ToUInt64(value);
            _exact[names[i]] = bits;
            // Of two names that differ only in case, a name written in neither's case is the first's.
            _anyCase.TryAdd(names[i], bits);
        }
    }

    /// <summary>The constant the reader is on, boxed; a JSON error without a message (the serializer's own, naming the type) for anything else.</summary>
    public object Read(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.String) throw new JsonException();
        ulong bits = 0;
        // A comma may close the list ("A," or "A, "): only an empty name before or between commas is refused.
        var rest = reader.GetString().AsSpan().Trim();
        do
        {
            var comma = rest.IndexOf(',');
            var name = (comma < 0 ? rest : rest[..comma]).Trim().ToString();
            rest = comma < 0 ? [] : rest[(comma + 1)..];
            if (!_exact.TryGetValue(name, out var value) && !_anyCase.TryGetValue(name, out value)) throw new JsonException();
            bits |= value;
        } while (!rest.IsEmpty);
        return Enum.ToObject(_type, bits);
    }
}
