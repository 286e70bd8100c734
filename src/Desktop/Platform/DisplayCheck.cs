using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Whether a window can be opened. The window library crashes natively when it cannot reach a display,
/// so on Linux we open the X display ourselves first and check that it offers OpenGL.
/// </summary>
internal static partial class DisplayCheck
{
    private static IntPtr _held;

    /// <param name="rendersInHardware">
    /// Whether the display offers direct rendering (the DRI extensions), without which drawing falls to a
    /// software renderer; always true off Linux.
    /// </param>
    public static bool CanOpenWindow(out string reason, out bool rendersInHardware)
    {
        reason = "";
        rendersInHardware = true;
        if (!OperatingSystem.IsLinux()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 }
                ? "no X display (DISPLAY is not set; the window needs X or XWayland)"
                : "no display (DISPLAY is not set)";
            return false;
        }
        try
        {
            var handle = XOpenDisplay(display);
            if (handle == IntPtr.Zero)
            {
                reason = $"cannot open display {display}";
                return false;
            }
            if (XQueryExtension(handle, "GLX", out _, out _, out _) == 0)
            {
                _ = XCloseDisplay(handle);
                reason = $"display {display} offers no OpenGL (no GLX extension)";
                return false;
            }
            rendersInHardware = XQueryExtension(handle, "DRI3", out _, out _, out _) != 0 || XQueryExtension(handle, "DRI2", out _, out _, out _) != 0;
            // Held open until the window has its own connection: an X server left with no client resets itself, and the
            // window library, connecting during that reset, is refused and crashes natively (a launch right after another
            // program's window closed met it about one time in twenty-five).
            _held = handle;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "no X11 library (libX11) to reach a display";
            return false;
        }
    }

    /// <summary>Lets go of the checked display, once the window holds a connection of its own.</summary>
    public static void Release()
    {
        if (_held == IntPtr.Zero) return;
        _ = XCloseDisplay(_held);
        _held = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string displayName);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
