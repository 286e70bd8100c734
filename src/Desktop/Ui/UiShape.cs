using System.Numerics;
using Engine.Ui;
using Raylib_cs;

namespace Desktop.Ui;

/// <summary>
/// One thing the canvas draws, with everything it is drawn from, gathered before the frame is drawn: so its
/// look can be weighed against the frame before's, and the drawing itself done later from what was gathered.
/// </summary>
/// <param name="Area">Window pixels, y down: the rectangle, the clip, the pie's square, the picture's place.</param>
/// <param name="A">The roundness, the pie's first angle, the picture's turn, the turned shape's corner radius, the text's size or the ring's roundness.</param>
/// <param name="B">The pie's last angle, the turned shape's degrees or the ring's thickness.</param>
/// <param name="Point">The picture's turning origin, the turned shape's pivot or where the text's pen starts.</param>
/// <param name="Version">The picture's own version: its pixels applied again keep their texture's name.</param>
internal readonly record struct UiShape(
    UiShapeKind Kind, Rectangle Area, float A = 0f, float B = 0f, Vector2 Point = default, Raylib_cs.Color Color = default,
    Texture2D Picture = default, Rectangle Source = default, int Version = 0, Text? Text = null, int Start = 0, int Length = 0)
{
    /// <summary>The text's characters this shape draws.</summary>
    public ReadOnlySpan<char> Chars => Text is null ? default : Text.Chars.Slice(Start, Length);

    /// <summary>All the shape is drawn from, summed up: equal looks draw the same pixels.</summary>
    public int Look()
    {
        var hash = new HashCode();
        hash.Add(Kind);
        hash.Add(Area.X);
        hash.Add(Area.Y);
        hash.Add(Area.Width);
        hash.Add(Area.Height);
        hash.Add(A);
        hash.Add(B);
        hash.Add(Point);
        hash.Add(Color.R << 24 | Color.G << 16 | Color.B << 8 | Color.A);
        hash.Add(Picture.Id);
        hash.Add(Source.X);
        hash.Add(Source.Y);
        hash.Add(Source.Width);
        hash.Add(Source.Height);
        hash.Add(Version);
        hash.Add(string.GetHashCode(Chars));
        return hash.ToHashCode();
    }
}

internal enum UiShapeKind
{
    Clip,
    Unclip,
    Box,
    Rounded,
    Turned,
    Pie,
    Picture,
    Glyphs,
    Ring,
}
