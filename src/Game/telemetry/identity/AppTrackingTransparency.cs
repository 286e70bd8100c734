namespace Tarn.Kit.EventKit;

/// <summary>
/// The tracking-authorisation request that only an iPhone makes. The game answers as an Android phone
/// (see the device manager), where there is nothing to ask.
/// </summary>
public static class AppTrackingTransparency
{
    public static bool IsOsVersionAtLeast(int majorVersion, int minorVersion) => false;
}
