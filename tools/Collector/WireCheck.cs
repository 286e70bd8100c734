/*
 * Checks a request by the end of its path: /ping needs its headers and no body, anything else is
 * examined as a batch of events. Faults are added as texts to one list instead of being thrown, so
 * a request can report several at once. CheckBatch gives up early only when the body cannot be
 * decoded or parsed or has the wrong outer shape; otherwise CheckEvent goes through each event.
 * EventLines is separate: it formats a body for printing and reports no faults.
 */
using System.Text;
using System.Text.Json;

namespace Collector;

/// <summary>
/// What the event and session services expect of the game, checked on each request: the headers, and for a
/// batch its document, each event's fields with texts first, then booleans, then integers, and the common
/// fields in their places.
/// </summary>
public static class WireCheck
{
    /// <summary>
    /// The order counts: CheckEvent compares an event's first five names with this sequence.
    /// </summary>
    private static readonly string[] CommonTexts = ["event_type", "value", "installation_id", "vendor_id", "apps_flyer_id"];
    private static readonly string[] EventHeaders = ["Content-Type", "X-Device-Type", "X-App-Version", "X-App-Key", "User-Agent"];
    private static readonly string[] PingHeaders = ["X-Installation-Id", "X-Server-App-Key", "X-Device-Type", "X-App-Version", "X-Sdk-Version"];
    /// <summary>
    /// The usual Encoding.UTF8 would quietly replace bad bytes; this one throws, which lets
    /// CheckBatch report them.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    public static List<string> Problems(string method, string path, IReadOnlyList<KeyValuePair<string, string>> headers, byte[] body)
    {
        var problems = new List<string>();
        if (method != "POST") problems.Add($"method {method}, not POST");
        string? Header(string name) => headers.FirstOrDefault(h => h.Key.Equals(name, StringComparison.OrdinalIgnoreCase)).Value;
        var isPing = path.EndsWith("/ping", StringComparison.Ordinal);
        // An empty header counts as missing. The checks further down skip absent headers, so those
        // are not reported twice.
        foreach (var name in isPing ? PingHeaders : EventHeaders)
            if (string.IsNullOrEmpty(Header(name))) problems.Add($"header {name} missing");
        if (isPing)
        {
            if (body.Length > 0) problems.Add("a ping has no body");
            return problems;
        }
        if (!path.EndsWith("/ev", StringComparison.Ordinal)) problems.Add($"path {path}: events go to /ev");
        // The match is exact, so "application/json; charset=utf-8" is reported too.
        if (Header("Content-Type") is { } type && type != "application/json") problems.Add($"Content-Type {type}");
        // For device "android" and version "1.2" the agent must end with "-android-1.2". Without
        // all three headers there is nothing to compare.
        if (Header("User-Agent") is { } ua && Header("X-Device-Type") is { } device && Header("X-App-Version") is { } version
            && !ua.EndsWith($"-{device}-{version}", StringComparison.Ordinal)) problems.Add($"User-Agent {ua} is not <app>-{device}-{version}");
        CheckBatch(body, problems);
        return problems;
    }

    /// <summary>The events of a batch document, each as one line: its type, then its other fields as name=value.</summary>
    public static IEnumerable<string> EventLines(string body)
    {
        // Declared outside the try because C# allows no yield return in a try block with a catch.
        // The events are read lazily, so the document stays open until the enumeration ends.
        JsonDocument document;
        try { document = JsonDocument.Parse(body); }
        catch (JsonException) { yield break; }
        using (document)
        {
            if (!document.RootElement.TryGetProperty("events", out var events) || events.ValueKind != JsonValueKind.Array) yield break;
            foreach (var e in events.EnumerateArray())
            {
                if (e.ValueKind != JsonValueKind.Object) continue;
                // Raw text keeps the JSON quotes, so a text prints as value="x" and a number as it
                // was sent.
                var fields = e.EnumerateObject().Where(f => f.Name != "event_type").Select(f => $"{f.Name}={f.Value.GetRawText()}");
                yield return (e.TryGetProperty("event_type", out var t) ? t.ToString() : "?") + " " + string.Join(" ", fields);
            }
        }
    }

    private static void CheckBatch(byte[] body, List<string> problems)
    {
        string text;
        try { text = StrictUtf8.GetString(body); }
        catch (DecoderFallbackException) { problems.Add("the body is not UTF-8"); return; }
        JsonDocument document;
        try { document = JsonDocument.Parse(text); }
        catch (JsonException e) { problems.Add("the body is not JSON: " + e.Message); return; }
        // The elements read from the document's own memory, so all checks must finish before it is
        // disposed.
        using (document)
        {
            var root = document.RootElement;
            // The list pattern accepts exactly one property, named events; a second property, even
            // a repeated one, fails. The order of the conditions matters, since GetProperty would
            // throw on a root that is no object or has no such name.
            if (root.ValueKind != JsonValueKind.Object || root.EnumerateObject().Select(p => p.Name).ToArray() is not ["events"]
                || root.GetProperty("events").ValueKind != JsonValueKind.Array)
            {
                problems.Add("the body is not {\"events\":[...]}");
                return;
            }
            if (root.GetProperty("events").GetArrayLength() == 0) problems.Add("an empty batch");
            if (HasWhitespaceBetweenTokens(text)) problems.Add("the batch is not compact: whitespace between its tokens");
            var i = 0;
            foreach (var e in root.GetProperty("events").EnumerateArray()) CheckEvent(e, i++, problems);
        }
    }

    private static void CheckEvent(JsonElement e, int index, List<string> problems)
    {
        if (e.ValueKind != JsonValueKind.Object) { problems.Add($"event {index} is not an object"); return; }
        var fields = e.EnumerateObject().ToList();
        var kinds = fields.Select(f => Kind(f.Value.ValueKind)).ToList();
        // Covers null, objects and arrays. Their rank of -1 is also below every other, so such a
        // field after a valid one breaks the order check as well.
        if (kinds.Contains(-1)) problems.Add($"event {index}: a field is neither a text, a boolean nor an integer");
        // Ranks may stay level or rise: 0,0,1,2 passes, while 0,2,1 reports the third field. Only
        // the first break is reported, as later ones often follow from it.
        for (var k = 1; k < kinds.Count; k++)
            if (kinds[k] < kinds[k - 1]) { problems.Add($"event {index}: field {fields[k].Name} breaks the order texts, booleans, integers"); break; }
        var names = fields.Select(f => f.Name).ToList();
        // An event with fewer than five fields fails here too, because the sequences then differ
        // in length.
        if (!names.Take(CommonTexts.Length).SequenceEqual(CommonTexts)) problems.Add($"event {index}: the first texts are {string.Join(",", names.Take(5))}");
        // FindIndex gives -1 when there is no such field, so the index is tested before it is used
        // on names.
        var firstBoolean = fields.FindIndex(f => Kind(f.Value.ValueKind) == 1);
        var firstInteger = fields.FindIndex(f => Kind(f.Value.ValueKind) == 2);
        if (firstBoolean < 0 || names[firstBoolean] != "online") problems.Add($"event {index}: the first boolean is not online");
        if (firstInteger < 0 || names[firstInteger] != "local_ts_millis") problems.Add($"event {index}: the first integer is not local_ts_millis");
        else if (!fields[firstInteger].Value.TryGetInt64(out _)) problems.Add($"event {index}: local_ts_millis is not a whole number");
    }

    /// <summary>
    /// The numbers are ranks as well as labels: CheckEvent relies on texts &lt; booleans &lt;
    /// integers.
    /// </summary>
    private static int Kind(JsonValueKind kind) => kind switch
    {
        JsonValueKind.String => 0,
        JsonValueKind.True or JsonValueKind.False => 1,
        JsonValueKind.Number => 2,
        _ => -1,
    };

    /// <summary>
    /// Expects text that has already parsed as JSON, so quotes are balanced. {"a": 1} gives true,
    /// while {"a":"b c"} gives false because its space is inside a string.
    /// </summary>
    private static bool HasWhitespaceBetweenTokens(string json)
    {
        var inText = false;
        for (var i = 0; i < json.Length; i++)
        {
            var c = json[i];
            if (inText)
            {
                if (c == '\\') i++;
                else if (c == '"') inText = false;
            }
            else if (c == '"') inText = true;
            else if (char.IsWhiteSpace(c)) return true;
        }
        return false;
    }
}
