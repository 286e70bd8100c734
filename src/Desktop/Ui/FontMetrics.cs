using Engine.Ui;
using Raylib_cs;

namespace Desktop.Ui;

/// <summary>
/// How far each glyph of the UI font moves the pen, per unit of font size: what the layout measures with and
/// the drawing steps by. Read from the font's glyphs on the processor alone, so a test measures exactly as the window does.
/// </summary>
internal sealed class FontMetrics : ITextMeasurer
{
    private readonly float[] _latin = new float[256];
    private readonly Dictionary<int, float> _others = [];
    private readonly float _spacing;

    private FontMetrics(float spacing) => _spacing = spacing;

    /// <summary>The advances of the <paramref name="count"/> glyphs of a font file rasterised at <paramref name="rasterSize"/> pixels.</summary>
    public static unsafe FontMetrics FromGlyphs(GlyphInfo* glyphs, int count, int rasterSize)
    {
        var metrics = new FontMetrics(0f);
        for (var i = 0; i < count; i++)
            metrics.Set(glyphs[i].Value, glyphs[i].AdvanceX != 0 ? glyphs[i].AdvanceX : glyphs[i].Image.Width, rasterSize);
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
