using Engine;

namespace Sdk;

/// <summary>
/// What the game asked of the outside SDKs (analytics, ad mediation, social platform), in order, for the whole
/// process as the SDKs themselves would see it. Each call is also logged.
/// </summary>
public static class OutsideSdkCalls
{
    private static readonly List<string> Calls = [];

    public static IReadOnlyList<string> Snapshot()
    {
        lock (Calls) return [.. Calls];
    }

    public static int Count(string call)
    {
        lock (Calls) return Calls.Count(c => c == call);
    }

    internal static void Record(Log log, string call)
    {
        lock (Calls) Calls.Add(call);
        log.Info("[Sdk] " + call);
    }
}
