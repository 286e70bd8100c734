namespace Collector;

/// <summary>One request as it reached the collector, with what was wrong with its wire format (none when it is right).</summary>
public sealed record Received(string Method, string Path, IReadOnlyList<KeyValuePair<string, string>> Headers, string Body, IReadOnlyList<string> Problems)
{
    public string? Header(string name) =>
        Headers.FirstOrDefault(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase)).Value;
}
