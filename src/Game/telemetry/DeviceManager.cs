namespace Tarn.Core;

public enum DeviceTarget
{
    Android = 0,
    Ios = 1,
    NotSupported = 2,
}

/// <summary>Facts about the device.</summary>
public interface DeviceManager
{
    DeviceTarget GetDeviceTarget();
}
