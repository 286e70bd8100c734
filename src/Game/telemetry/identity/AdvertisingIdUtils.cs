using Engine;

namespace ScriptsCore.Tools.Events;

/// <summary>The platform's advertising identifier, asked for once per run and then served from memory.</summary>
public static class AdvertisingIdUtils
{
    private static string? _advertisingId;

    /// <summary>Calls back at once when the id is known, otherwise when the platform answers, whatever it answers.</summary>
    public static void GetAsyncAdvertisingId(DeviceInfo device, Action<string> callback)
    {
        if (_advertisingId is not null)
        {
            callback(_advertisingId);
            return;
        }
        device.RequestAdvertisingId((advertisingId, _, _) =>
        {
            _advertisingId = advertisingId;
            callback(advertisingId);
        });
    }
}
