namespace Engine;

/// <summary>
/// An image of RGBA pixels made at run time (faces, blobs, gradients). Row 0 is the bottom row.
/// The window uploads it when first drawn and again after each <see cref="Apply"/>.
/// </summary>
public sealed class Texture
{
    private readonly byte[] _pixels;

    public Texture(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture '{name}' must have a positive size, not {width}x{height}");
        Width = width;
        Height = height;
        Name = name;
        _pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public string Name { get; }

    /// <summary>Grows with every <see cref="Apply"/>; the window re-uploads when it changed.</summary>
    public int Version { get; private set; }

    /// <summary>RGBA bytes, row by row from the bottom.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels;

    public void SetPixel(int x, int y, Color color)
    {
        var i = Index(x, y);
        _pixels[i] = ToByte(color.R);
        _pixels[i + 1] = ToByte(color.G);
        _pixels[i + 2] = ToByte(color.B);
        _pixels[i + 3] = ToByte(color.A);
    }

    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        return new Color(_pixels[i] / 255f, _pixels[i + 1] / 255f, _pixels[i + 2] / 255f, _pixels[i + 3] / 255f);
    }

    public void Fill(Color color)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++) SetPixel(x, y, color);
    }

    /// <summary>Copies all of <paramref name="source"/> in, its bottom-left corner at (<paramref name="x"/>, <paramref name="y"/>): a stamp painted once and laid many times.</summary>
    public void CopyFrom(Texture source, int x, int y)
    {
        Index(x, y);
        Index(x + source.Width - 1, y + source.Height - 1);
        var row = source.Width * 4;
        for (var r = 0; r < source.Height; r++)
            source._pixels.AsSpan(r * row, row).CopyTo(_pixels.AsSpan(Index(x, y + r)));
    }

    /// <summary>Marks the pixels as changed so that the next frame shows them.</summary>
    public void Apply() => Version++;

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) is outside texture '{Name}' of {Width}x{Height}");
        return (y * Width + x) * 4;
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Mathf.Clamp01(channel) * 255f);
}
