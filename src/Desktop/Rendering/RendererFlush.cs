using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Hands the commands so far to the renderer without waiting for them. A software renderer then draws them
/// on its worker threads while this thread goes on with the rest of the frame, instead of doing the one
/// after the other at the frame's end. Made once the window is open, when the entry point is known.
/// </summary>
internal sealed unsafe class RendererFlush
{
    // Where the window library exports no entry point, the frame simply draws at its end.
    private readonly delegate* unmanaged<void> _flush = (delegate* unmanaged<void>)GlEntry.Find("glFlush");

    public void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (_flush != null) _flush();
    }
}
