namespace Engine;

/// <summary>Where a player's data lives: the XDG data home on Linux, the local application data folder elsewhere.</summary>
public static class DataFolder
{
    private const string WriteCheckName = "write-check";

    /// <summary>The folder, ready for use (see <see cref="Prepare"/>); an empty override names no folder and is refused.</summary>
    public static string Resolve(string appName, string? overrideDirectory = null)
    {
        if (overrideDirectory is not null && string.IsNullOrWhiteSpace(overrideDirectory))
            throw new DataFolderException(overrideDirectory, "an empty path names no folder");
        var folder = overrideDirectory is not null ? Path.GetFullPath(overrideDirectory) : DefaultFor(appName);
        Prepare(folder);
        return folder;
    }

    /// <summary>
    /// Creates the folder when missing, proves that a file can be written in it and removes the temporary
    /// files a killed write left behind. A folder that cannot be used throws before anything relies on it.
    /// </summary>
    public static void Prepare(string folder)
    {
        try
        {
            if (File.Exists(folder)) throw new DataFolderException(folder, "a file is in its place");
            for (var above = Path.GetDirectoryName(folder); above is not null && !Directory.Exists(above); above = Path.GetDirectoryName(above))
                if (File.Exists(above)) throw new DataFolderException(folder, $"'{above}' is a file, not a folder");
            Directory.CreateDirectory(folder);
            AtomicFile.RemoveLeftovers(folder);
            var check = Path.Combine(folder, WriteCheckName + AtomicFile.TemporarySuffix);
            File.WriteAllBytes(check, []);
            File.Delete(check);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(folder, e);
        }
    }

    private static string DefaultFor(string appName)
    {
        if (!OperatingSystem.IsLinux()) return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), appName);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(string.IsNullOrWhiteSpace(xdg) ? Path.Combine(home, ".local", "share") : xdg, appName);
    }
}
