using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The window's stencil as a mask of rectangles: what is drawn between <see cref="Begin"/> and <see cref="End"/>
/// touches only the pixels within them. Each mask is written with a number of its own, one more than the last,
/// so the masks before need no clearing; the stencil is cleared once each time the numbers come round.
/// </summary>
internal sealed unsafe class StencilMask
{
    private const uint StencilTest = 0x0B90;
    private const uint Always = 0x0207;
    private const uint Equal = 0x0202;
    private const uint Keep = 0x1E00;
    private const uint Replace = 0x1E01;
    private const uint StencilBufferBit = 0x0400;
    private const uint StencilBits = 0x0D57;
    private const int Numbers = 255;

    private readonly delegate* unmanaged<uint, void> _enable = (delegate* unmanaged<uint, void>)GlEntry.Find("glEnable");
    private readonly delegate* unmanaged<uint, void> _disable = (delegate* unmanaged<uint, void>)GlEntry.Find("glDisable");
    private readonly delegate* unmanaged<uint, int, uint, void> _stencilFunc = (delegate* unmanaged<uint, int, uint, void>)GlEntry.Find("glStencilFunc");
    private readonly delegate* unmanaged<uint, uint, uint, void> _stencilOp = (delegate* unmanaged<uint, uint, uint, void>)GlEntry.Find("glStencilOp");
    private readonly delegate* unmanaged<uint, void> _stencilMask = (delegate* unmanaged<uint, void>)GlEntry.Find("glStencilMask");
    private readonly delegate* unmanaged<byte, byte, byte, byte, void> _colorMask = (delegate* unmanaged<byte, byte, byte, byte, void>)GlEntry.Find("glColorMask");
    private readonly delegate* unmanaged<int, void> _clearStencil = (delegate* unmanaged<int, void>)GlEntry.Find("glClearStencil");
    private readonly delegate* unmanaged<uint, void> _clear = (delegate* unmanaged<uint, void>)GlEntry.Find("glClear");
    private int _number;

    /// <summary>Looks at the window's own framebuffer, which must be the one bound.</summary>
    public StencilMask()
    {
        var query = (delegate* unmanaged<uint, int*, void>)GlEntry.Find("glGetIntegerv");
        if (query == null || _enable == null || _disable == null || _stencilFunc == null || _stencilOp == null || _stencilMask == null
            || _colorMask == null || _clearStencil == null || _clear == null) return;
        var bits = 0;
        // Left as none where the renderer does not answer.
        query(StencilBits, &bits);
        IsAvailable = bits >= 8;
    }

    /// <summary>Whether the window has a stencil of eight bits and the calls to use it.</summary>
    public bool IsAvailable { get; }

    /// <summary>
    /// From here on only the <paramref name="rectangles"/> (window pixels from the bottom-left, in a window
    /// <paramref name="height"/> pixels tall) are drawn into.
    /// </summary>
    public void Begin(List<(int X, int Y, int Width, int Height)> rectangles, int height)
    {
        Rlgl.DrawRenderBatchActive();
        _number = _number % Numbers + 1;
        _enable(StencilTest);
        _stencilMask(0xFF);
        if (_number == 1)
        {
            _clearStencil(0);
            _clear(StencilBufferBit);
        }
        _stencilFunc(Always, _number, 0xFF);
        _stencilOp(Keep, Keep, Replace);
        _colorMask(0, 0, 0, 0);
        foreach (var (x, y, width, tall) in rectangles) Raylib.DrawRectangle(x, height - y - tall, width, tall, Color.White);
        Rlgl.DrawRenderBatchActive();
        _colorMask(1, 1, 1, 1);
        _stencilFunc(Equal, _number, 0xFF);
        _stencilOp(Keep, Keep, Keep);
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        _disable(StencilTest);
    }
}
