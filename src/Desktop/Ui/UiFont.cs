using System.Numerics;
using Engine;
using Engine.Ui;
using Raylib_cs;

namespace Desktop.Ui;

/// <summary>
/// The font of the UI: DejaVu Sans Bold from the usual system font folders, rasterised large once and
/// scaled down with bilinear filtering; Raylib's built-in font, with one warning, when none is found.
/// It also measures texts for the engine's layout, glyph by glyph, so layout and drawing agree.
/// </summary>
internal sealed class UiFont : ITextMeasurer, IDisposable
{
    private const int RasterSize = 64;
    private const string FileName = "DejaVuSans-Bold.ttf";

    private static readonly string[] Folders =
    [
        "/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/TTF", "/usr/share/fonts/dejavu",
        "/usr/share/fonts/truetype", "/usr/local/share/fonts", "/Library/Fonts", "/opt/homebrew/share/fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".fonts"),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local/share/fonts"),
        Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
    ];

    /// <summary>● ▲ ■ ◆ ★ ♥ ♣ ✚ and a few spare shapes a designer may pick as a character's mark.</summary>
    private static readonly int[] MarkGlyphs = [0x25CF, 0x25B2, 0x25A0, 0x25C6, 0x2605, 0x2665, 0x2663, 0x271A, 0x25BC, 0x2660, 0x2666, 0x2716];

    private readonly Font _font;
    private readonly int[] _latinGlyphs = new int[256];
    private readonly bool _owned;
    private readonly float _spacingPerEm;

    public UiFont(Log log)
    {
        if (Find() is { } path)
        {
            // Latin-1 as well as ASCII, for the accented letters of the translated texts, and the shapes that mark the characters.
            var codepoints = Enumerable.Range(32, 224).Concat(MarkGlyphs).ToArray();
            _font = Raylib.LoadFontEx(path, RasterSize, codepoints, codepoints.Length);
            _owned = Raylib.IsFontValid(_font);
        }
        if (_owned)
        {
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        }
        else
        {
            log.Warning($"[UiFont] {FileName} not found in the system font folders; texts use the built-in font");
            _font = Raylib.GetFontDefault();
            _spacingPerEm = 0.1f;
        }
        // The window library looks glyphs up by a linear search; the common ones are looked up once here.
        for (var c = 0; c < _latinGlyphs.Length; c++) _latinGlyphs[c] = Raylib.GetGlyphIndex(_font, c);
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    public float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        var width = 0f;
        foreach (var c in text) width += Advance(c, fontSize);
        return width;
    }

    /// <summary>Draws the characters from <paramref name="topLeft"/> (window pixels, y down) and returns where they end.</summary>
    public Vector2 Draw(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Raylib_cs.Color color)
    {
        var pen = topLeft;
        foreach (var c in text)
        {
            if (c != ' ') Raylib.DrawTextCodepoint(_font, c, pen, fontSize, color);
            pen.X += Advance(c, fontSize);
        }
        return pen;
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(_font);
    }

    private unsafe float Advance(char c, float fontSize)
    {
        var index = c < _latinGlyphs.Length ? _latinGlyphs[c] : Raylib.GetGlyphIndex(_font, c);
        var advance = _font.Glyphs[index].AdvanceX;
        var width = advance != 0 ? advance : _font.Recs[index].Width;
        return width * fontSize / _font.BaseSize + _spacingPerEm * fontSize;
    }

    private static string? Find()
    {
        foreach (var folder in Folders)
        {
            var path = Path.Combine(folder, FileName);
            if (folder.Length > 0 && File.Exists(path)) return path;
        }
        return null;
    }
}
