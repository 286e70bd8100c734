namespace Desktop.Tests;

/// <summary>A test that plays the window by hand through a virtual X screen and the xdotool pointer; skipped, with the reason, where either is missing.</summary>
public sealed class WindowDrivenFactAttribute : FactAttribute
{
    public WindowDrivenFactAttribute()
    {
        if (!VirtualScreenFactAttribute.IsAvailable) Skip = "xvfb-run is not installed, so no virtual screen can be started (install xvfb and xauth)";
        else if (VirtualScreenFactAttribute.FindOnPath("xdotool") is null) Skip = "xdotool is not installed, so nothing can press the window's buttons";
    }
}
