using System.Runtime.InteropServices;
using Engine;

namespace Sdk;

/// <summary>
/// What the game asked of the outside SDKs (analytics, ad mediation, social platform), for the whole process
/// as the SDKs themselves would see it: how often each method was called, and the latest calls with their
/// arguments, in order. Each call is also logged. The record stays the same size however long the game runs.
/// </summary>
public static class OutsideSdkCalls
{
    /// <summary>Latest calls kept with their arguments; older ones leave the list, their counts stay.</summary>
    public const int Kept = 1024;

    private static readonly string[] Latest = new string[Kept];
    private static readonly Dictionary<string, int> ByMethod = [];
    private static int _next, _count;

    /// <summary>The latest calls, oldest first.</summary>
    public static IReadOnlyList<string> Snapshot()
    {
        lock (Latest)
        {
            var calls = new string[_count];
            for (var i = 0; i < _count; i++) calls[i] = Latest[(_next - _count + i + Kept) % Kept];
            return calls;
        }
    }

    /// <summary>Calls of <paramref name="method"/> (such as "Social.Init") in this process, whatever their arguments.</summary>
    public static int Count(string method)
    {
        lock (Latest) return ByMethod.GetValueOrDefault(method);
    }

    internal static void Record(Log log, string call)
    {
        var open = call.IndexOf('(', StringComparison.Ordinal);
        var method = open < 0 ? call : call[..open];
        lock (Latest)
        {
            Latest[_next] = call;
            _next = (_next + 1) % Kept;
            _count = Math.Min(_count + 1, Kept);
            CollectionsMarshal.GetValueRefOrAddDefault(ByMethod, method, out _)++;
        }
        log.Info("[Sdk] " + call);
    }
}
