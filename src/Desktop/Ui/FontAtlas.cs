using Raylib_cs;

namespace Desktop.Ui;

/// <summary>
/// A font file's glyphs rasterised and packed into one atlas picture, with their advances: work for the processor
/// alone, so a worker does it while the window opens, and only the atlas's texture waits for the window.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>The empty pixels round each glyph in the atlas, as round those of a font the window library loads itself.</summary>
    private const int GlyphPadding = 4;

    private readonly int _rasterSize;
    private readonly int _count;
    private GlyphInfo* _glyphs;
    private Rectangle* _places;
    private Image _atlas;

    private FontAtlas(int rasterSize, int count, GlyphInfo* glyphs, Rectangle* places, Image atlas, FontMetrics metrics)
    {
        _rasterSize = rasterSize;
        _count = count;
        _glyphs = glyphs;
        _places = places;
        _atlas = atlas;
        Metrics = metrics;
    }

    public FontMetrics Metrics { get; }

    /// <summary>The glyphs of <paramref name="codepoints"/> at <paramref name="rasterSize"/> pixels from the font file at <paramref name="path"/>, or none when it cannot be read.</summary>
    public static FontAtlas? Rasterise(string path, int rasterSize, int[] codepoints)
    {
        var data = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, rasterSize, points, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        var metrics = FontMetrics.FromGlyphs(glyphs, codepoints.Length, rasterSize);
        Rectangle* places;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &places, codepoints.Length, rasterSize, GlyphPadding, 0);
        // Each glyph then keeps its own picture cut from the atlas, as in a font the library loads itself.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, places[i]);
        }
        return new FontAtlas(rasterSize, codepoints.Length, glyphs, places, atlas, metrics);
    }

    /// <summary>The font with its atlas on the card, made on the window's thread; the font then owns the glyphs, and this nothing.</summary>
    public Font Upload()
    {
        var font = new Font
        {
            BaseSize = _rasterSize,
            GlyphCount = _count,
            GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(_atlas),
            Recs = _places,
            Glyphs = _glyphs,
        };
        Raylib.UnloadImage(_atlas);
        Forget();
        return font;
    }

    /// <summary>Lets go of what was never uploaded.</summary>
    public void Dispose()
    {
        if (_glyphs is null) return;
        Raylib.UnloadFontData(_glyphs, _count);
        Raylib.MemFree(_places);
        Raylib.UnloadImage(_atlas);
        Forget();
    }

    private void Forget()
    {
        _glyphs = null;
        _places = null;
        _atlas = default;
    }
}
