using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Facts about the application and the machine it runs on, cheap enough to read in any frame.</summary>
public sealed class DeviceInfo
{
    private readonly MainThreadQueue _mainThread;
    private readonly ReachabilityMonitor _reachability;
    private readonly MemoryCounters _memory = new();
    private string? _model;

    internal DeviceInfo(ApplicationInfo application, TimeProvider clock, MainThreadQueue mainThread)
    {
        Application = application;
        _mainThread = mainThread;
        _reachability = new ReachabilityMonitor(clock);
    }

    public ApplicationInfo Application { get; }
    public string AppIdentifier => Application.Identifier;
    public string AppVersion => Application.Version;

    public DevicePlatform Platform { get; } =
        OperatingSystem.IsLinux() ? DevicePlatform.Linux
        : OperatingSystem.IsWindows() ? DevicePlatform.Windows
        : OperatingSystem.IsMacOS() ? DevicePlatform.MacOS
        : DevicePlatform.Other;

    public Version OsVersion { get; } = Environment.OSVersion.Version;

    /// <summary>The system's own description, such as "Linux 6.1.0-18-amd64 #1 SMP ...".</summary>
    public string OsDescription { get; } = RuntimeInformation.OSDescription;

    /// <summary>Overrides the measured reachability, for a developer testing offline play; null measures.</summary>
    public NetworkReachability? ForcedReachability { get; set; }

    public NetworkReachability Reachability => ForcedReachability ?? _reachability.Current;

    public bool IsInternetReachable => Reachability != NetworkReachability.NotReachable;

    /// <summary>The culture the user's interface runs in.</summary>
    public CultureInfo Culture => CultureInfo.CurrentUICulture;

    public SystemLanguage Language => SystemLanguages.FromCulture(Culture);

    /// <summary>Country of the user's locale, upper-case, or empty when the locale names none.</summary>
    public string Country => Locales.CountryOf(CultureInfo.CurrentCulture);

    public string Model => _model ??= DeviceModel.Read();

    /// <summary>Bytes of managed memory in use.</summary>
    public long TotalAllocatedMemory => _memory.TotalAllocated;

    /// <summary>Bytes of managed memory held from the system, never less than those in use.</summary>
    public long TotalReservedMemory => _memory.TotalReserved;

    /// <summary>Bytes of the managed heap and bytes committed for it, as the last collection left them.</summary>
    public (long InUse, long Committed) ManagedHeapAtLastCollection => _memory.AtLastCollection;

    /// <summary>
    /// Asks for the advertising identifier; the callback gets (identifier, tracking enabled, error) on the
    /// loop's thread in a later frame. A desktop has none: the answer is an empty identifier, tracking off
    /// and the error "not available".
    /// </summary>
    public void RequestAdvertisingId(Action<string, bool, string> callback) =>
        _mainThread.Post(() => callback("", false, "not available"));
}
