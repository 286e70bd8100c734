/*
 * Turns the bytes of a connection into a Received and an Answer into bytes, with no state kept
 * between calls. ReadRequest takes the head up to its blank line, then exactly the announced body,
 * and attaches the faults that WireCheck finds. CollectorServer calls it repeatedly on one stream,
 * so it must leave the next request's bytes unread.
 */
using System.Text;

namespace Collector;

/// <summary>Just enough HTTP/1.1 to read a client's request and write an answer.</summary>
internal static class HttpWire
{
    /// <summary>
    /// In bytes. Past it an IOException ends the connection in Serve, so a head without a blank
    /// line cannot grow forever.
    /// </summary>
    private const int LongestHead = 64 * 1024;

    /// <summary>The next request on the connection, or null when the client closed it.</summary>
    public static async Task<Received?> ReadRequest(Stream stream, CancellationToken cancel)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(head))
        {
            // Reads single bytes so that nothing of the body is consumed with the head. A close in
            // the middle of a head also gives null.
            if (await stream.ReadAsync(one, cancel) == 0) return null;
            head.Add(one[0]);
            if (head.Count > LongestHead) throw new IOException("request head too long");
        }
        var lines = Encoding.ASCII.GetString([.. head]).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var start = lines[0].Split(' ');
        var headers = new List<KeyValuePair<string, string>>();
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':');
            if (colon > 0) headers.Add(new(line[..colon].Trim(), line[(colon + 1)..].Trim()));
        }
        // A missing header yields a default pair with a null value, which fails to parse and means
        // an empty body.
        var length = int.TryParse(headers.FirstOrDefault(h => h.Key.Equals("Content-Length", StringComparison.OrdinalIgnoreCase)).Value, out var n) ? n : 0;
        var body = new byte[length];
        // Throws an IOException subtype if the client closes early, so a partial body is never
        // kept as a request.
        await stream.ReadExactlyAsync(body, cancel);
        var path = start.Length > 1 ? start[1] : "";
        var method = start[0];
        var text = Encoding.UTF8.GetString(body);
        return new Received(method, path, headers, text, WireCheck.Problems(method, path, headers, body));
    }

    public static byte[] Response(Answer answer)
    {
        // The zero length tells the client that the answer is complete, so the connection can
        // carry another request.
        var text = new StringBuilder($"HTTP/1.1 {answer.Status} {Reason(answer.Status)}\r\nContent-Length: 0\r\n");
        if (answer.RetryAfter is { } seconds) text.Append($"Retry-After: {seconds}\r\n");
        if (answer.Location is { } location) text.Append($"Location: {location}\r\n");
        return Encoding.ASCII.GetBytes(text.Append("\r\n").ToString());
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        307 => "Temporary Redirect",
        400 => "Bad Request",
        401 => "Unauthorized",
        404 => "Not Found",
        408 => "Request Timeout",
        429 => "Too Many Requests",
        500 => "Internal Server Error",
        503 => "Service Unavailable",
        _ => "Status",
    };

    private static bool EndsWithBlankLine(List<byte> head) =>
        head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n';
}
