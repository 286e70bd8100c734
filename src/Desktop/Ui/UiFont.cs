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
    private readonly bool _owned;
    private readonly FontMetrics _metrics;
    private readonly (Texture2D Texture, Rectangle Source) _plainShapes = (Raylib.GetShapesTexture(), Raylib.GetShapesTextureRectangle());

    /// <param name="atlas">The font file's glyphs from <see cref="Rasterise"/>, or none when it was not found.</param>
    public UiFont(Log log, FontAtlas? atlas)
    {
        if (atlas is not null)
        {
            _font = atlas.Upload();
            _owned = Raylib.IsFontValid(_font);
        }
        if (_owned)
        {
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
            _metrics = atlas!.Metrics;
            // The window library's shapes take their white from the middle of the atlas's white 3x3 corner, as they
            // do from the built-in font's: panels and texts then share one texture, and a screen of them is one draw
            // call rather than one each time shapes and texts take turns, each a cost of its own to a software renderer.
            Raylib.SetShapesTexture(_font.Texture, new Rectangle(_font.Texture.Width - 2, _font.Texture.Height - 2, 1, 1));
        }
        else
        {
            log.Warning($"[UiFont] {FileName} not found in the system font folders; texts use the built-in font");
            _font = Raylib.GetFontDefault();
            _metrics = FontMetrics.FromFont(_font, spacingPerEm: 0.1f);
        }
    }

    /// <summary>Latin-1 as well as ASCII, for the accented letters of the translated texts, and the shapes that mark the characters.</summary>
    public static int[] Codepoints { get; } = [.. Enumerable.Range(32, 224).Concat(MarkGlyphs)];

    /// <summary>The font file in the system folders rasterised for the window, or none when it is missing or unreadable; no window is needed for it.</summary>
    public static FontAtlas? Rasterise() => Find() is { } path ? FontAtlas.Rasterise(path, RasterSize, Codepoints) : null;

    public float LineHeight(float fontSize) => _metrics.LineHeight(fontSize);

    public float Measure(ReadOnlySpan<char> text, float fontSize) => _metrics.Measure(text, fontSize);

    /// <summary>Draws the characters from <paramref name="topLeft"/> (window pixels, y down) and returns where they end.</summary>
    public Vector2 Draw(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Raylib_cs.Color color)
    {
        var pen = topLeft;
        foreach (var c in text)
        {
            if (c != ' ') Raylib.DrawTextCodepoint(_font, c, pen, fontSize, color);
            pen.X += _metrics.Advance(c, fontSize);
        }
        return pen;
    }

    public void Dispose()
    {
        if (!_owned) return;
        Raylib.SetShapesTexture(_plainShapes.Texture, _plainShapes.Source);
        Raylib.UnloadFont(_font);
    }

    /// <summary>The font file in the first system folder that has it.</summary>
    public static string? Find()
    {
        foreach (var folder in Folders)
        {
            var path = Path.Combine(folder, FileName);
            if (folder.Length > 0 && File.Exists(path)) return path;
        }
        return null;
    }
}
