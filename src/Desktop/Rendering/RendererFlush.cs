using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Hands the commands so far to the renderer without waiting for them. A software renderer then draws them
/// on its worker threads while this thread goes on with the rest of the frame, instead of doing the one
/// after the other at the frame's end. Made once the window is open, when the entry point is known.
/// </summary>
internal sealed unsafe class RendererFlush
{
    private readonly delegate* unmanaged<void> _flush;

    public RendererFlush()
    {
        // The window library keeps the renderer's entry points it loaded in variables it exports; where it
        // exports none, the frame simply draws at its end.
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            && NativeLibrary.TryGetExport(library, "glad_glFlush", out var entry))
            _flush = (delegate* unmanaged<void>)*(nint*)entry;
    }

    public void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (_flush != null) _flush();
    }
}
