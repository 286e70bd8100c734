namespace Engine;

/// <summary>The drawable area in pixels, and the part of it safe from notches and rounded corners.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;
    public Rect SafeArea { get; private set; } = new(0, 0, 540, 960);
    public float Dpi { get; set; } = 96f;

    /// <summary>
    /// The player asked for less movement on screen (as phones offer in their own settings): no camera
    /// shake, calmer screen changes, fewer particles and no flashing text.
    /// </summary>
    public bool ReducedMotion { get; set; }

    /// <summary>Whether the game wants the whole display; the window follows it, and reports here when the player switched it.</summary>
    public bool FullScreen { get; set; }

    public void Resize(int width, int height, Rect? safeArea = null)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        SafeArea = safeArea ?? new Rect(0, 0, Width, Height);
    }
}
