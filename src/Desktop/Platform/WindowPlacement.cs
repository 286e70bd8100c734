using Core;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The window's place on the desktop: opened where and as large as it was left (unless a size is asked
/// for), switched to and from full screen when the game asks, and remembered, as last seen windowed, at the end.
/// </summary>
internal sealed class WindowPlacement
{
    private readonly KeyValueStore _prefs;
    private int _x, _y, _width, _height;
    private bool _known;

    public WindowPlacement(KeyValueStore prefs, Options options)
    {
        _prefs = prefs;
        (_width, _height) = (options.Width, options.Height);
        // A stored size no window can have is a damaged value: the default size opens instead.
        if (!options.HasSize && SaveManager.TryLoadWindow(prefs, out _x, out _y, out var width, out var height) && width <= Options.MaxSide && height <= Options.MaxSide)
        {
            (_width, _height, _known) = (width, height, true);
        }
    }

    public int Width => _width;
    public int Height => _height;

    /// <summary>Right after the window opens: back where it was left.</summary>
    public void Restore()
    {
        if (_known) Raylib.SetWindowPosition(_x, _y);
    }

    /// <summary>Once a frame: follows the game's full-screen wish and notes the windowed place.</summary>
    public void Follow(Screen screen)
    {
        var isFull = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (screen.FullScreen != isFull)
        {
            Raylib.ToggleBorderlessWindowed();
            return;
        }
        if (isFull) return;
        var position = Raylib.GetWindowPosition();
        (_x, _y, _width, _height, _known) = ((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), true);
    }

    public void Save()
    {
        if (_known) SaveManager.SaveWindow(_prefs, _x, _y, _width, _height);
    }
}
