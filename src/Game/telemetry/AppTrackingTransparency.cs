namespace Tarn.Kit.EventKit;

/// <summary>The tracking-authorisation request, which only an iPhone asks for.</summary>
public static class AppTrackingTransparency
{
    public static bool IsOsVersionAtLeast(int majorVersion, int minorVersion) => false;
}
