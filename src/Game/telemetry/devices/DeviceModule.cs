using Engine;

namespace Tarn.Core.Devices;

/// <summary>Describes the device the game runs on from the engine's device facts.</summary>
public sealed class DeviceModule(DeviceInfo device)
{
    public DeviceManager ProvideDeviceManager() => new DeviceManagerImpl(ProvideDeviceType(), ProvideDeviceCountry());

    /// <summary>The device model the platform reports.</summary>
    public string ProvideDeviceType() => device.Model;

    public string ProvideDeviceCountry() => GetLocaleCode() ?? "";

    /// <summary>The upper-case country of the default locale, or null when the locale names none.</summary>
    public string? GetLocaleCode() => device.Country is { Length: > 0 } country ? country : null;
}
