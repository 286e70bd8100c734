using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Whether the window still holds the last frame when the next one begins: so on a software renderer, whose
/// swap copies the frame out of the buffer it was drawn in; not where a swap trades buffers. Found once, by
/// leaving a pixel of a colour no frame draws in the top-left corner and reading it back as the next frame begins.
/// </summary>
internal sealed unsafe class KeptWindow
{
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;

    private static readonly Color Marker = new(3, 251, 7, 255);

    private readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> _readPixels =
        (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)GlEntry.Find("glReadPixels");

    private bool _marked;
    private bool? _kept;

    public bool IsKept => _kept == true;

    /// <summary>As a frame begins, before anything is drawn: reads the marker back the frame after it was left.</summary>
    public void BeginFrame()
    {
        if (!_marked || _kept is not null) return;
        var pixel = stackalloc byte[4];
        _readPixels(0, Raylib.GetRenderHeight() - 1, 1, 1, Rgba, UnsignedByte, pixel);
        _kept = pixel[0] == Marker.R && pixel[1] == Marker.G && pixel[2] == Marker.B;
    }

    /// <summary>As the first frame ends, before it is shown: leaves the marker, where the next frame's restore wipes it.</summary>
    public void EndFrame(ScreenDamage damage)
    {
        if (_marked || _readPixels == null) return;
        Raylib.DrawPixel(0, 0, Marker);
        damage.Mark(0f, 0f, 1f, 1f);
        _marked = true;
    }
}
