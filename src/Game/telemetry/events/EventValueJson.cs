using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace ScriptsCore.Tools.Events;

/// <summary>
/// Writes the value object of an event: compact, keys in the order they were set; floats with the fewest of 7 or
/// 9 significant digits that read back exactly and always with a decimal point, so the backend types them as floats.
/// </summary>
public static class EventValueJson
{
    // Kept for the thread's next event: a level's start and end make their events on the main thread, in play.
    [ThreadStatic] private static ArrayBufferWriter<byte>? _buffer;
    [ThreadStatic] private static Utf8JsonWriter? _writer;

    public static string Write(IEnumerable<KeyValuePair<string, object?>> map)
    {
        var buffer = _buffer ??= new ArrayBufferWriter<byte>(256);
        buffer.ResetWrittenCount();
        var writer = _writer ??= new Utf8JsonWriter(buffer);
        writer.Reset(buffer);
        try
        {
            WriteObject(writer, map);
            writer.Flush();
        }
        finally
        {
            // A value that cannot be written leaves the writer half way: the next event starts afresh.
            writer.Reset(buffer);
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public static string FormatFloat(float value)
    {
        var text = value.ToString("G7", CultureInfo.InvariantCulture);
        if (float.Parse(text, CultureInfo.InvariantCulture) != value) text = value.ToString("G9", CultureInfo.InvariantCulture);
        return text.AsSpan().IndexOfAny('.', 'E') >= 0 ? text : text + ".0";
    }

    private static void WriteObject(Utf8JsonWriter writer, IEnumerable<KeyValuePair<string, object?>> map)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in map)
        {
            writer.WritePropertyName(key);
            WriteValue(writer, value);
        }
        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case string s: writer.WriteStringValue(s); break;
            case bool b: writer.WriteBooleanValue(b); break;
            case int i: writer.WriteNumberValue(i); break;
            case long l: writer.WriteNumberValue(l); break;
            // JSON has no NaN nor infinity: such a figure is unknown.
            case float f when !float.IsFinite(f): writer.WriteNullValue(); break;
            case float f: writer.WriteRawValue(FormatFloat(f), skipInputValidation: true); break;
            case double d when !double.IsFinite(d): writer.WriteNullValue(); break;
            case double d: writer.WriteNumberValue(d); break;
            case IEnumerable<KeyValuePair<string, object?>> nested: WriteObject(writer, nested); break;
            default: throw new ArgumentException($"an event value cannot hold a {value.GetType().Name}", nameof(value));
        }
    }
}
