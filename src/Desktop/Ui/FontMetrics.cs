using Engine.Ui;
using Raylib_cs;

namespace Desktop.Ui;

/// <summary>
/// How far each glyph of the UI font moves the pen, per unit of font size: what the layout measures with and
/// the drawing steps by. Read from the font file on the processor alone, so a test measures exactly as the window does.
/// </summary>
internal sealed class FontMetrics : ITextMeasurer
{
    private readonly float[] _latin = new float[256];
    private readonly Dictionary<int, float> _others = [];
    private readonly float _spacing;

    private FontMetrics(float spacing) => _spacing = spacing;

    /// <summary>The advances of <paramref name="codepoints"/> in the font file at <paramref name="path"/>, or none when it cannot be read.</summary>
    public static unsafe FontMetrics? FromFile(string path, int rasterSize, int[] codepoints)
    {
        var data = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, rasterSize, points, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        var metrics = new FontMetrics(0f);
        for (var i = 0; i < codepoints.Length; i++)
            metrics.Set(glyphs[i].Value, glyphs[i].AdvanceX != 0 ? glyphs[i].AdvanceX : glyphs[i].Image.Width, rasterSize);
        Raylib.UnloadFontData(glyphs, codepoints.Length);
        return metrics;
    }

    /// <summary>The advances of a font already loaded (the window's built-in one), with a little space between letters.</summary>
    public static unsafe FontMetrics FromFont(Font font, float spacingPerEm)
    {
        var metrics = new FontMetrics(spacingPerEm);
        for (var i = 0; i < font.GlyphCount; i++)
            metrics.Set(font.Glyphs[i].Value, font.Glyphs[i].AdvanceX != 0 ? font.Glyphs[i].AdvanceX : font.Recs[i].Width, font.BaseSize);
        return metrics;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    public float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        var width = 0f;
        foreach (var c in text) width += Advance(c, fontSize);
        return width;
    }

    public float Advance(char c, float fontSize)
    {
        var perEm = c < _latin.Length ? _latin[c] : _others.GetValueOrDefault(c, _latin['?']);
        return (perEm + _spacing) * fontSize;
    }

    private void Set(int codepoint, float advance, float size)
    {
        if (codepoint is >= 0 and < 256) _latin[codepoint] = advance / size;
        else _others[codepoint] = advance / size;
    }
}
