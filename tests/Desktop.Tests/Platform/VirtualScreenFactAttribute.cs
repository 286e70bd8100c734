namespace Desktop.Tests;

/// <summary>A test that needs a virtual X screen; skipped, with the reason, where none can be started.</summary>
public sealed class VirtualScreenFactAttribute : FactAttribute
{
    public VirtualScreenFactAttribute()
    {
        if (!IsAvailable) Skip = "xvfb-run is not installed, so no virtual screen can be started (install xvfb and xauth)";
    }

    public static bool IsAvailable => OperatingSystem.IsLinux() && FindOnPath("xvfb-run") is not null;

    internal static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
}

/// <summary>A table of cases that each need a virtual X screen; skipped, with the reason, where none can be started.</summary>
public sealed class VirtualScreenTheoryAttribute : TheoryAttribute
{
    public VirtualScreenTheoryAttribute()
    {
        if (!VirtualScreenFactAttribute.IsAvailable) Skip = "xvfb-run is not installed, so no virtual screen can be started (install xvfb and xauth)";
    }
}
