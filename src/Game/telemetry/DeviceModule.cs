namespace Tarn.Core.Devices;

/// <summary>Describes the device the game runs on.</summary>
public sealed class DeviceModule
{
    public DeviceManager ProvideDeviceManager() => new DeviceManagerImpl();
}

/// <summary>A desktop is none of the kit's targets.</summary>
public sealed class DeviceManagerImpl : DeviceManager
{
    public DeviceTarget GetDeviceTarget() => DeviceTarget.NotSupported;
}
