using System.Reflection;

namespace Engine;

/// <summary>The application's identifier (a reverse-domain name) and version text.</summary>
public sealed record ApplicationInfo(string Identifier, string Version)
{
    /// <summary>
    /// From the executable's assembly: the identifier from its "ApplicationIdentifier" metadata, else its
    /// name; the version from its informational version without the build suffix.
    /// </summary>
    public static ApplicationInfo FromEntryAssembly()
    {
        var assembly = Assembly.GetEntryAssembly();
        if (assembly is null) return new ApplicationInfo("unknown", "0.0.0");
        var identifier = assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "ApplicationIdentifier")?.Value ?? assembly.GetName().Name ?? "unknown";
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        var plus = version.IndexOf('+', StringComparison.Ordinal);
        return new ApplicationInfo(identifier, plus >= 0 ? version[..plus] : version);
    }
}
