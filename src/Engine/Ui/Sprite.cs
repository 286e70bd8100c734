namespace Engine.Ui;

/// <summary>A picture for images: RGBA pixels, rows from the top, made by code or read from content.</summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"sprite '{name}' needs {width} x {height} x 4 bytes, got {rgba.Length}");
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Bumped after the pixels were changed, so the window uploads them again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
