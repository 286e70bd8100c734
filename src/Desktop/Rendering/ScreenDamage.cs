using System.Numerics;
using Engine;

namespace Desktop.Rendering;

/// <summary>
/// Which parts of the window the moving things and the screen layers drew over in a frame, in cells of
/// <see cref="CellPixels"/> pixels: the next frame restores only those from the still picture, instead of
/// copying all of it. Marks are in window pixels from the top-left, grown by <see cref="Margin"/> for the
/// pixels a shape's edge touches beyond its outline. The world's passes mark before anything of the frame
/// is drawn, the screen layers as they draw; the marks of the frame before are what <see cref="PreviousRectangles"/> gives.
/// </summary>
internal sealed class ScreenDamage
{
    public const int CellPixels = 8;
    public const float Margin = 2f;

    private const float GlyphReach = 0.15f;

    private bool[] _current = [];
    private bool[] _previous = [];
    private bool[] _taken = [];
    private bool _currentAll;
    private bool _previousAll;
    private int _columns;
    private int _rows;
    private int _width;
    private int _height;

    /// <summary>Starts a frame of a window <paramref name="width"/> x <paramref name="height"/>: this frame's marks become the previous ones.</summary>
    public void BeginFrame(int width, int height)
    {
        if (width != _width || height != _height)
        {
            (_width, _height) = (width, height);
            _columns = (width + CellPixels - 1) / CellPixels;
            _rows = (height + CellPixels - 1) / CellPixels;
            _current = new bool[_columns * _rows];
            _previous = new bool[_columns * _rows];
            _taken = new bool[_columns * _rows];
            _currentAll = true;
        }
        (_previous, _current) = (_current, _previous);
        _previousAll = _currentAll;
        Array.Clear(_current);
        _currentAll = false;
    }

    /// <summary>Everything is drawn over: the next frame restores all of the picture.</summary>
    public void MarkAll() => _currentAll = true;

    /// <summary>The window pixels from (<paramref name="left"/>, <paramref name="top"/>) to (<paramref name="right"/>, <paramref name="bottom"/>), y down.</summary>
    public void Mark(float left, float top, float right, float bottom)
    {
        if (_currentAll || !(right >= left && bottom >= top)) return;
        var x0 = Math.Max(0, (int)MathF.Floor((left - Margin) / CellPixels));
        var y0 = Math.Max(0, (int)MathF.Floor((top - Margin) / CellPixels));
        var x1 = Math.Min(_columns - 1, (int)MathF.Floor((right + Margin) / CellPixels));
        var y1 = Math.Min(_rows - 1, (int)MathF.Floor((bottom + Margin) / CellPixels));
        for (var y = y0; y <= y1; y++) _current.AsSpan(y * _columns + x0, Math.Max(0, x1 - x0 + 1)).Fill(true);
    }

    /// <summary>
    /// A line of text drawn from <paramref name="topLeft"/> to the pen's end <paramref name="end"/> at
    /// <paramref name="fontSize"/> pixels: a glyph may reach a little before its pen, past its advance and below the line.
    /// </summary>
    public void MarkText(Vector2 topLeft, Vector2 end, float fontSize)
    {
        var reach = fontSize * GlyphReach;
        Mark(topLeft.X - reach, topLeft.Y - reach, end.X + 2f * reach, topLeft.Y + fontSize + 2f * reach);
    }

    /// <summary>A sphere in the world as the camera shows it: round its projected centre by its radius at its nearest; everything when the eye is inside it or it holds no number.</summary>
    public void MarkSphere(Camera camera, BoundingSphere sphere)
    {
        var radius = MeshBounds.PixelRadius(sphere, camera);
        var centre = camera.WorldToScreenPoint(sphere.Position);
        if (!float.IsFinite(radius) || !float.IsFinite(centre.X) || !float.IsFinite(centre.Y))
        {
            MarkAll();
            return;
        }
        var y = _height - centre.Y;
        Mark(centre.X - radius, y - radius, centre.X + radius, y + radius);
    }

    /// <summary>A flat quad in the world round <paramref name="centre"/>, spanning ±<paramref name="right"/> and ±<paramref name="up"/>, by its four corners.</summary>
    public void MarkQuad(Camera camera, Vector3 centre, Vector3 right, Vector3 up)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < 4; i++)
        {
            var corner = centre + (i % 2 == 0 ? right : -right) + (i < 2 ? up : -up);
            var screen = camera.WorldToScreenPoint(corner);
            if (screen.Z <= 0f || !float.IsFinite(screen.X) || !float.IsFinite(screen.Y))
            {
                MarkAll();
                return;
            }
            var at = new Vector2(screen.X, _height - screen.Y);
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }
        Mark(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>
    /// The marked parts of the frame before as rectangles in window pixels from the bottom-left (the renderer's
    /// way), written into <paramref name="rectangles"/> from its start: runs of marked cells along a row, each
    /// grown down over the rows below with the same run. Returns how many; -1 when all of it was marked or it
    /// would take more than <paramref name="most"/>.
    /// </summary>
    public int PreviousRectangles(List<(int X, int Y, int Width, int Height)> rectangles, int most = int.MaxValue)
    {
        rectangles.Clear();
        if (_previousAll) return -1;
        var taken = _taken.AsSpan();
        taken.Clear();
        for (var row = 0; row < _rows; row++)
        {
            var column = 0;
            while (column < _columns)
            {
                var at = row * _columns + column;
                if (!_previous[at] || taken[at])
                {
                    column++;
                    continue;
                }
                var end = column;
                while (end < _columns && _previous[row * _columns + end] && !taken[row * _columns + end]) end++;
                var below = row + 1;
                // The cells below a run are never taken yet: a block from above that reached them covers this row too.
                while (below < _rows && AllMarked(below, column, end)) below++;
                for (var r = row; r < below; r++) taken.Slice(r * _columns + column, end - column).Fill(true);
                var x = column * CellPixels;
                var top = row * CellPixels;
                var width = Math.Min(end * CellPixels, _width) - x;
                var height = Math.Min(below * CellPixels, _height) - top;
                if (rectangles.Count == most) return -1;
                rectangles.Add((x, _height - top - height, width, height));
                column = end;
            }
        }
        return rectangles.Count;
    }

    private bool AllMarked(int row, int from, int to) => !_previous.AsSpan(row * _columns + from, to - from).Contains(false);
}
