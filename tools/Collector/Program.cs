using System.Globalization;

namespace Collector;

/// <summary>
/// Listens on 127.0.0.1 for the game's batches and pings (the game is pointed here with --telemetry-local PORT)
/// and prints each event as one line, and each ping, with any fault of the wire format under it.
/// </summary>
public static class Program
{
    public const int DefaultPort = 8787;

    public static int Main(string[] args)
    {
        var port = DefaultPort;
        if (args.Length > 1 || (args.Length == 1 && !int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out port)))
        {
            Console.Error.WriteLine("usage: Collector [PORT]   (default " + DefaultPort + ")");
            return 2;
        }
        using var server = new CollectorServer(port);
        var output = TextWriter.Synchronized(Console.Out);
        server.RequestReceived += r => Print(r, output);
        output.WriteLine($"collector listening on {server.Url("/")}: run the game with --telemetry-local {server.Port}; Ctrl+C stops");
        using var stop = new ManualResetEventSlim();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.Set();
        };
        stop.Wait();
        return 0;
    }

    private static void Print(Received request, TextWriter output)
    {
        var stamp = DateTimeOffset.UtcNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        if (request.Path.EndsWith("/ping", StringComparison.Ordinal))
            output.WriteLine($"{stamp} ping installation={request.Header("X-Installation-Id")}");
        else
            foreach (var line in WireCheck.EventLines(request.Body)) output.WriteLine($"{stamp} {line}");
        foreach (var problem in request.Problems) output.WriteLine($"{stamp}   WIRE FAULT {request.Method} {request.Path}: {problem}");
    }
}
