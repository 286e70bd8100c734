namespace Tarn.Core;

/// <summary>Facts about the device, as the telemetry kit reports them.</summary>
public interface DeviceManager
{
    string GetDeviceType();

    string GetDeviceCountry();

    bool IsIpad();

    bool IsIphoneWithNotch();

    bool IsEditor();

    bool IsDevelopmentBuild();

    RuntimeType GetRuntimeType();

    DeviceTarget GetDeviceTarget();
}
