namespace Engine;

/// <summary>Where a player's data lives: the XDG data home on Linux, the local application data folder elsewhere.</summary>
public static class DataFolder
{
    public static string Resolve(string appName, string? overrideDirectory = null)
    {
        string folder;
        if (!string.IsNullOrWhiteSpace(overrideDirectory))
        {
            folder = Path.GetFullPath(overrideDirectory);
        }
        else if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            folder = Path.Combine(string.IsNullOrWhiteSpace(xdg) ? Path.Combine(home, ".local", "share") : xdg, appName);
        }
        else
        {
            folder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), appName);
        }
        Directory.CreateDirectory(folder);
        return folder;
    }
}
