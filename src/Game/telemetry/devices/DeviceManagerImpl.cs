namespace Tarn.Core.Devices;

/// <summary>
/// The device as the publisher's services see it. The game is a phone game whose window stands in for the
/// phone, so it answers as an Android phone does: the services know no desktop platform.
/// </summary>
public sealed class DeviceManagerImpl(string deviceType, string deviceCountry) : DeviceManager
{
    private readonly string _deviceType = deviceType;
    private readonly string _deviceCountry = deviceCountry;

    public string GetDeviceType() => _deviceType;
    public string GetDeviceCountry() => _deviceCountry;
    public bool IsIpad() => false;
    public bool IsIphoneWithNotch() => false;
    public bool IsEditor() => false;
    public bool IsDevelopmentBuild() => false;
    public RuntimeType GetRuntimeType() => RuntimeType.Android;
    public DeviceTarget GetDeviceTarget() => DeviceTarget.Android;
}
