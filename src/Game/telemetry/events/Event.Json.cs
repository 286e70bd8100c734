using System.Globalization;
using System.Text;
using System.Text.Json;

namespace ScriptsCore.Tools.Events;

public sealed partial class Event
{
    /// <summary>The batch document of an upload: <c>{"events":[...]}</c>, events in list order.</summary>
    public static string ToJson(IReadOnlyList<Event> events)
    {
        var json = new StringBuilder("{\"events\":[");
        for (var i = 0; i < events.Count; i++)
        {
            if (i > 0) json.Append(',');
            ToJson(events[i], json);
        }
        return json.Append("]}").ToString();
    }

    /// <summary>One event alone, as it appears inside a batch; the journal keeps one such line per event.</summary>
    internal static string ToJson(Event e)
    {
        var json = new StringBuilder(256);
        ToJson(e, json);
        return json.ToString();
    }

    /// <summary>
    /// Makes a text safe between the quotes of a JSON string: quotes, backslashes and control characters get their
    /// escapes; everything else is kept as it is. A JSON text carried in a field therefore reads back unchanged.
    /// Half of a surrogate pair without its other half has no UTF-8 form: it becomes the replacement character.
    /// </summary>
    public static string EscapeQuote(string input)
    {
        var i = 0;
        while (i < input.Length && !NeedsEscape(input[i])) i++;
        if (i == input.Length) return input;
        var escaped = new StringBuilder(input.Length + 8).Append(input, 0, i);
        for (; i < input.Length; i++)
        {
            var c = input[i];
            switch (c)
            {
                case '"': escaped.Append("\\\""); break;
                case '\\': escaped.Append("\\\\"); break;
                case '\n': escaped.Append("\\n"); break;
                case '\r': escaped.Append("\\r"); break;
                case '\t': escaped.Append("\\t"); break;
                case < ' ': escaped.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
                case >= '\uD800' and <= '\uDBFF' when i + 1 < input.Length && char.IsLowSurrogate(input[i + 1]):
                    escaped.Append(c).Append(input[++i]);
                    break;
                case >= '\uD800' and <= '\uDFFF': escaped.Append('\uFFFD'); break;
                default: escaped.Append(c); break;
            }
        }
        return escaped.ToString();
    }

    /// <summary>
    /// Reads back an event written by <see cref="ToJson(Event)"/>: a field's JSON kind tells its kind. Anything
    /// else, including an object that does not open with a text "event_type" and "value", fails as malformed.
    /// </summary>
    internal static Event FromJson(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new JsonException("an event is a JSON object");
        var first = element.EnumerateObject().Take(2).Select(p => (p.Name, p.Value.ValueKind)).ToArray();
        if (first is not [("event_type", JsonValueKind.String), ("value", JsonValueKind.String)])
            throw new JsonException("an event opens with the texts \"event_type\" and \"value\"");
        var strings = new OrderedDictionary<string, string>();
        var booleans = new OrderedDictionary<string, bool>();
        var longs = new OrderedDictionary<string, long>();
        foreach (var field in element.EnumerateObject())
        {
            switch (field.Value.ValueKind)
            {
                case JsonValueKind.String: strings.Add(field.Name, field.Value.GetString()!); break;
                case JsonValueKind.True or JsonValueKind.False: booleans.Add(field.Name, field.Value.GetBoolean()); break;
                case JsonValueKind.Number: longs.Add(field.Name, field.Value.GetInt64()); break;
                default: throw new JsonException($"field '{field.Name}' is neither a text, a boolean nor an integer");
            }
        }
        return new Event(strings, booleans, longs);
    }

    private static void ToJson(Event e, StringBuilder json)
    {
        json.Append('{');
        var first = true;
        foreach (var (name, value) in e._stringFields) Name(json, name, ref first).Append('"').Append(EscapeQuote(value)).Append('"');
        foreach (var (name, value) in e._booleanFields) Name(json, name, ref first).Append(value ? "true" : "false");
        foreach (var (name, value) in e._longFields) Name(json, name, ref first).Append(value.ToString(CultureInfo.InvariantCulture));
        json.Append('}');
    }

    private static StringBuilder Name(StringBuilder json, string name, ref bool first)
    {
        if (!first) json.Append(',');
        first = false;
        return json.Append('"').Append(EscapeQuote(name)).Append("\":");
    }

    private static bool NeedsEscape(char c) => c is '"' or '\\' or < ' ' or (>= '\uD800' and <= '\uDFFF');
}
