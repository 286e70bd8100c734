using System.Numerics;
using Raylib_cs;

namespace Desktop.Ui;

/// <summary>
/// A rounded rectangle turned about its pivot, drawn as a triangle fan; the window library only
/// rounds upright rectangles. The outline buffer is reused from frame to frame.
/// </summary>
internal sealed class TurnedShape
{
    private const int ArcSteps = 6;
    private readonly Vector2[] _fan = new Vector2[2 + 4 * (ArcSteps + 1)];

    /// <param name="dest">The upright rectangle in window pixels (y down).</param>
    /// <param name="pivot">The turning point as a fraction of the rectangle, y from the bottom.</param>
    /// <param name="degrees">Anticlockwise as seen on screen.</param>
    public void Draw(Rectangle dest, Vector2 pivot, float radius, float degrees, Raylib_cs.Color color)
    {
        var r = Math.Clamp(radius, 0f, MathF.Min(dest.Width, dest.Height) / 2f);
        var turn = -degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(turn);
        var origin = new Vector2(dest.X + pivot.X * dest.Width, dest.Y + (1f - pivot.Y) * dest.Height);
        Vector2 Place(Vector2 p)
        {
            var d = p - origin;
            return origin + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }

        _fan[0] = Place(new Vector2(dest.X + dest.Width / 2f, dest.Y + dest.Height / 2f));
        var n = 1;
        // Corners in the order the fan must wind: top-left, bottom-left, bottom-right, top-right.
        ReadOnlySpan<(float X, float Y, float From)> corners =
        [
            (dest.X + r, dest.Y + r, 270f),
            (dest.X + r, dest.Y + dest.Height - r, 180f),
            (dest.X + dest.Width - r, dest.Y + dest.Height - r, 90f),
            (dest.X + dest.Width - r, dest.Y + r, 0f),
        ];
        foreach (var (x, y, from) in corners)
        {
            for (var i = 0; i <= ArcSteps; i++)
            {
                var a = (from - 90f * i / ArcSteps) * MathF.PI / 180f;
                _fan[n++] = Place(new Vector2(x + r * MathF.Cos(a), y + r * MathF.Sin(a)));
            }
        }
        _fan[n++] = _fan[1];
        Raylib.DrawTriangleFan(_fan, n, color);
    }
}
