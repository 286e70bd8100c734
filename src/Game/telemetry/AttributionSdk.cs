using Engine;
using ScriptsCore.Tools;

namespace Sdk;

/// <summary>
/// The install-attribution SDK as the telemetry kit sees it. Once started it reports an attribution id, made
/// here at random for the process as the SDK would make one for the installation.
/// </summary>
public static class AttributionSdk
{
    private static string? _attributionId;

    public static void SetIsDebug(Log log, bool isDebug) => OutsideSdkCalls.Record(log, $"Attribution.SetIsDebug({isDebug})");

    public static void InitSdk(Log log, string devKey, string appId) =>
        OutsideSdkCalls.Record(log, $"Attribution.Init({SecretText.Mask(devKey)}, \"{appId}\")");

    public static void SetCustomerUserId(Log log, string customerUserId) =>
        OutsideSdkCalls.Record(log, $"Attribution.SetCustomerUserId({customerUserId})");

    public static void StartSdk(Log log)
    {
        OutsideSdkCalls.Record(log, "Attribution.Start");
        _attributionId ??= Guid.NewGuid().ToString("N");
    }

    /// <summary>Null until the SDK has started.</summary>
    public static string? GetAttributionId() => _attributionId;
}
