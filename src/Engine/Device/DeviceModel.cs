/*
 * Builds the machine's name from the firmware's vendor and product entries on Linux, falling back
 * to architecture and host name there and on other systems.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A readable name for the machine: the maker's product name where the system offers it.</summary>
internal static class DeviceModel
{
    public static string Read()
    {
        if (OperatingSystem.IsLinux())
        {
            var vendor = ReadDmi("sys_vendor");
            var product = ReadDmi("product_name");
            // Avoids naming the maker twice: "Acme" with "Acme Book" gives "Acme Book", as does
            // "Acme" with "Book".
            if (product.Length > 0) return vendor.Length > 0 && !product.StartsWith(vendor, StringComparison.Ordinal) ? $"{vendor} {product}" : product;
        }
        return $"{RuntimeInformation.OSArchitecture} {Environment.MachineName}".Trim();
    }

    private static string ReadDmi(string field)
    {
        try
        {
            return File.ReadAllText(Path.Combine("/sys/devices/virtual/dmi/id", field)).Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Empty counts as unknown, so an unreadable entry leads Read to its fallback.
            return "";
        }
    }
}
