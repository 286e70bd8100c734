using System.Numerics;
using Engine;

namespace Desktop.Rendering;

/// <summary>
/// Which parts of the window a frame must wipe back to the still picture and where the screen layers must be
/// drawn again, in cells of <see cref="CellPixels"/> pixels, so that a window which keeps its last frame is
/// neither copied whole nor has its unchanged layers blended over themselves. The world's passes mark the cells
/// they will draw over, and the screen layers give the look of what they will draw in each cell, all before
/// anything of the frame is drawn; <see cref="Plan"/> then weighs them against the frame before. Marks are in
/// window pixels from the top-left, grown by <see cref="Margin"/> for the pixels a shape's edge touches beyond
/// its outline.
/// </summary>
internal sealed class ScreenDamage
{
    public const int CellPixels = 8;
    public const float Margin = 2f;

    private const float GlyphReach = 0.15f;
    private const uint LookPrime = 16777619;

    private bool[] _current = [];
    private bool[] _previous = [];
    private uint[] _looks = [];
    private uint[] _previousLooks = [];
    private bool[] _layered = [];
    private bool[] _previousLayered = [];
    private bool[] _wipe = [];
    private bool[] _restore = [];
    private bool[] _redraw = [];
    private bool[] _taken = [];
    private bool _currentAll;
    private bool _previousAll;
    private bool _restoreAll;
    private int _columns;
    private int _rows;
    private int _width;
    private int _height;

    /// <summary>Starts a frame of a window <paramref name="width"/> x <paramref name="height"/>: this frame's marks and looks become the previous ones.</summary>
    public void BeginFrame(int width, int height)
    {
        if (width != _width || height != _height)
        {
            (_width, _height) = (width, height);
            _columns = (width + CellPixels - 1) / CellPixels;
            _rows = (height + CellPixels - 1) / CellPixels;
            var cells = _columns * _rows;
            (_current, _previous, _wipe, _restore, _redraw, _taken) = (new bool[cells], new bool[cells], new bool[cells], new bool[cells], new bool[cells], new bool[cells]);
            (_layered, _previousLayered, _looks, _previousLooks) = (new bool[cells], new bool[cells], new uint[cells], new uint[cells]);
            _currentAll = true;
        }
        (_previous, _current) = (_current, _previous);
        (_previousLooks, _looks) = (_looks, _previousLooks);
        (_previousLayered, _layered) = (_layered, _previousLayered);
        _previousAll = _currentAll;
        Array.Clear(_current);
        Array.Clear(_wipe);
        Array.Clear(_looks);
        Array.Clear(_layered);
        _currentAll = false;
    }

    /// <summary>Everything is drawn over: all of the picture is restored, in this frame and the next.</summary>
    public void MarkAll() => _currentAll = true;

    /// <summary>The window pixels from (<paramref name="left"/>, <paramref name="top"/>) to (<paramref name="right"/>, <paramref name="bottom"/>), y down.</summary>
    public void Mark(float left, float top, float right, float bottom)
    {
        if (_currentAll || !Cells(left, top, right, bottom, out var x0, out var y0, out var x1, out var y1)) return;
        for (var y = y0; y <= y1; y++) _current.AsSpan(y * _columns + x0, x1 - x0 + 1).Fill(true);
    }

    /// <summary>A line of text, as <see cref="TextBounds"/> bounds it.</summary>
    public void MarkText(Vector2 topLeft, Vector2 end, float fontSize)
    {
        var bounds = TextBounds(topLeft, end, fontSize);
        Mark(bounds.X, bounds.Y, bounds.X + bounds.Width, bounds.Y + bounds.Height);
    }

    /// <summary>
    /// Two spheres in the world and what lies between them, such as a piece of a tube, as the camera shows them:
    /// each round its projected centre by its radius at its nearest; everything when the eye is inside one or it
    /// holds no number.
    /// </summary>
    public void MarkSpheres(Camera camera, BoundingSphere from, BoundingSphere to)
    {
        if (!SphereOnScreen(camera, from, out var a) || !SphereOnScreen(camera, to, out var b)) return;
        Mark(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.Z, b.Z), MathF.Max(a.W, b.W));
    }

    /// <summary>
    /// Where a box in an object's space, placed in the world by <paramref name="pose"/>, shows: round its eight
    /// corners, as left, top, right and bottom window pixels; when one lies behind the eye, everything is marked instead.
    /// </summary>
    public bool BoxOnScreen(Camera camera, Vector3 min, Vector3 max, Matrix4x4 pose, out Vector4 box)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        box = default;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            if (!OnScreen(camera, Vector3.Transform(corner, pose), out var at)) return false;
            (low, high) = (Vector2.Min(low, at), Vector2.Max(high, at));
        }
        box = new Vector4(low, high.X, high.Y);
        return true;
    }

    /// <summary>The window pixels of a box <see cref="BoxOnScreen"/> gave.</summary>
    public void Mark(Vector4 box) => Mark(box.X, box.Y, box.Z, box.W);

    /// <summary>
    /// What was left on the window of the frame before without being marked, because it had not changed since,
    /// is wiped in this frame: it has changed or gone.
    /// </summary>
    public void Wipe(Vector4 box)
    {
        if (!Cells(box.X, box.Y, box.Z, box.W, out var x0, out var y0, out var x1, out var y1)) return;
        for (var y = y0; y <= y1; y++) _wipe.AsSpan(y * _columns + x0, x1 - x0 + 1).Fill(true);
    }

    /// <summary>A flat quad in the world round <paramref name="centre"/>, spanning ±<paramref name="right"/> and ±<paramref name="up"/>, by its four corners.</summary>
    public void MarkQuad(Camera camera, Vector3 centre, Vector3 right, Vector3 up)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < 4; i++)
        {
            if (!OnScreen(camera, centre + (i % 2 == 0 ? right : -right) + (i < 2 ? up : -up), out var at)) return;
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }
        Mark(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>The square round where a sphere shows, as left, top, right and bottom window pixels; when the eye is inside it or it holds no number, everything is marked instead.</summary>
    private bool SphereOnScreen(Camera camera, BoundingSphere sphere, out Vector4 square)
    {
        var radius = MeshBounds.PixelRadius(sphere, camera);
        var centre = camera.WorldToScreenPoint(sphere.Position);
        var y = _height - centre.Y;
        square = new Vector4(centre.X - radius, y - radius, centre.X + radius, y + radius);
        if (float.IsFinite(radius) && float.IsFinite(centre.X) && float.IsFinite(centre.Y)) return true;
        MarkAll();
        return false;
    }

    /// <summary>Where a point of the world shows in window pixels, y down; when it lies behind the eye or holds no number, everything is marked instead.</summary>
    private bool OnScreen(Camera camera, Vector3 point, out Vector2 at)
    {
        var screen = camera.WorldToScreenPoint(point);
        at = new Vector2(screen.X, _height - screen.Y);
        if (screen.Z > 0f && float.IsFinite(screen.X) && float.IsFinite(screen.Y)) return true;
        MarkAll();
        return false;
    }

    /// <summary>
    /// A screen layer will draw over these window pixels (y down) something that looks as <paramref name="look"/>
    /// sums up: its shape, place, colour, picture or text, and its clip. A cell's look is that of everything
    /// drawn over it, in order.
    /// </summary>
    public void Layer(float left, float top, float right, float bottom, int look)
    {
        if (!Cells(left, top, right, bottom, out var x0, out var y0, out var x1, out var y1)) return;
        for (var y = y0; y <= y1; y++)
            for (var at = y * _columns + x0; at <= y * _columns + x1; at++)
            {
                _looks[at] = unchecked((_looks[at] ^ (uint)look) * LookPrime);
                _layered[at] = true;
            }
    }

    /// <summary>Whether the layers are drawn again in any cell of these window pixels (y down).</summary>
    public bool Redraws(float left, float top, float right, float bottom) => Any(_redraw, left, top, right, bottom);

    /// <summary>Once planned, the frame also wipes the cells of a box <see cref="BoxOnScreen"/> gave, and draws the layers again over them.</summary>
    public void Widen(Vector4 box)
    {
        if (_restoreAll || !Cells(box.X, box.Y, box.Z, box.W, out var x0, out var y0, out var x1, out var y1)) return;
        for (var y = y0; y <= y1; y++)
        {
            var row = y * _columns;
            _restore.AsSpan(row + x0, x1 - x0 + 1).Fill(true);
            _layered.AsSpan(row + x0, x1 - x0 + 1).CopyTo(_redraw.AsSpan(row + x0, x1 - x0 + 1));
        }
    }

    /// <summary>Whether the frame wipes any cell of a box <see cref="BoxOnScreen"/> gave.</summary>
    public bool Restores(Vector4 box) => Any(_restore, box.X, box.Y, box.Z, box.W);

    private bool Any(bool[] cells, float left, float top, float right, float bottom)
    {
        if (_restoreAll) return true;
        if (!Cells(left, top, right, bottom, out var x0, out var y0, out var x1, out var y1)) return false;
        for (var y = y0; y <= y1; y++)
            if (cells.AsSpan(y * _columns + x0, x1 - x0 + 1).Contains(true)) return true;
        return false;
    }

    /// <summary>
    /// Once every mark and look of the frame is in, before it is drawn over the window kept from the frame before:
    /// a cell is wiped where something was drawn over the picture then, where what was left from before is
    /// wiped (<see cref="Wipe"/>), where the layers look other than then, and under the layers where the world
    /// draws now, so that what the layers drew is never drawn over again.
    /// The layers are drawn again in the wiped cells they cover. When they cannot be drawn in part
    /// (<paramref name="inPart"/> false), every cell they covered then or cover now is wiped, for them to be drawn whole.
    /// </summary>
    public void Plan(bool inPart)
    {
        _restoreAll = _previousAll || _currentAll;
        if (_restoreAll) return;
        for (var i = 0; i < _restore.Length; i++)
        {
            var changed = inPart
                ? _layered[i] != _previousLayered[i] || (_layered[i] && _looks[i] != _previousLooks[i])
                : _layered[i] || _previousLayered[i];
            _restore[i] = _previous[i] || _wipe[i] || changed || (_current[i] && _layered[i]);
            _redraw[i] = _restore[i] && _layered[i];
        }
    }

    /// <summary>
    /// The cells <see cref="Plan"/> chose to wipe as rectangles in window pixels from the bottom-left (the
    /// renderer's way), written into <paramref name="rectangles"/> from its start: runs of cells along a row, each
    /// grown down over the rows below with the same run. Returns how many; -1 when all of it is wiped or it
    /// would take more than <paramref name="most"/>.
    /// </summary>
    public int RestoreRectangles(List<(int X, int Y, int Width, int Height)> rectangles, int most = int.MaxValue) =>
        _restoreAll ? Clear(rectangles) : Rectangles(_restore, rectangles, most);

    /// <summary>The wiped cells the layers cover, where they are drawn again, as <see cref="RestoreRectangles"/> gives them; -1 when they are drawn whole.</summary>
    public int RedrawRectangles(List<(int X, int Y, int Width, int Height)> rectangles) =>
        _restoreAll ? Clear(rectangles) : Rectangles(_redraw, rectangles, int.MaxValue);

    private static int Clear(List<(int X, int Y, int Width, int Height)> rectangles)
    {
        rectangles.Clear();
        return -1;
    }

    /// <summary>
    /// What a line of text drawn from <paramref name="topLeft"/> to the pen's end <paramref name="end"/> at
    /// <paramref name="fontSize"/> pixels may cover: a glyph may reach a little before its pen, past its advance and below the line.
    /// </summary>
    public static Raylib_cs.Rectangle TextBounds(Vector2 topLeft, Vector2 end, float fontSize)
    {
        var reach = fontSize * GlyphReach;
        return new(topLeft.X - reach, topLeft.Y - reach, end.X + 3f * reach - topLeft.X, fontSize + 3f * reach);
    }

    /// <summary>The cells round the pixels, grown by the margin and kept within the window; none for an empty or unnumbered span.</summary>
    private bool Cells(float left, float top, float right, float bottom, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Math.Max(0, (int)MathF.Floor((left - Margin) / CellPixels));
        y0 = Math.Max(0, (int)MathF.Floor((top - Margin) / CellPixels));
        x1 = Math.Min(_columns - 1, (int)MathF.Floor((right + Margin) / CellPixels));
        y1 = Math.Min(_rows - 1, (int)MathF.Floor((bottom + Margin) / CellPixels));
        return right >= left && bottom >= top && x1 >= x0 && y1 >= y0;
    }

    private int Rectangles(bool[] cells, List<(int X, int Y, int Width, int Height)> rectangles, int most)
    {
        rectangles.Clear();
        var taken = _taken.AsSpan();
        taken.Clear();
        for (var row = 0; row < _rows; row++)
        {
            var column = 0;
            while (column < _columns)
            {
                var at = row * _columns + column;
                if (!cells[at] || taken[at])
                {
                    column++;
                    continue;
                }
                var end = column;
                while (end < _columns && cells[row * _columns + end] && !taken[row * _columns + end]) end++;
                var below = row + 1;
                // The cells below a run are never taken yet: a block from above that reached them covers this row too.
                while (below < _rows && !cells.AsSpan(below * _columns + column, end - column).Contains(false)) below++;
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
}
