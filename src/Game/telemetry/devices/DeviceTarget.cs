namespace Tarn.Core;

/// <summary>The platforms the publisher's services know.</summary>
public enum DeviceTarget
{
    Android = 0,
    Ios = 1,
    NotSupported = 2,
}

/// <summary>What the game runs as, the editor included.</summary>
public enum RuntimeType
{
    Android = 0,
    Ios = 1,
    Editor = 2,
    NotSupported = 3,
}

public static class DeviceTargetNames
{
    /// <summary>The platform's name in the "X-Device-Type" header; a target the services do not know has none.</summary>
    public static string HeaderName(this DeviceTarget target) => target switch
    {
        DeviceTarget.Android => "android",
        DeviceTarget.Ios => "ios",
        _ => throw new ArgumentOutOfRangeException(nameof(target), target, "the publisher's services know no such device target"),
    };
}
