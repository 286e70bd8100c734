using System.Numerics;
using Desktop.Rendering;
using Engine;
using Engine.Ui;
using Raylib_cs;
using Image = Engine.Ui.Image;

namespace Desktop.Ui;

/// <summary>
/// Draws every canvas over the world, back to front: images as rounded rectangles, pies or pictures,
/// texts glyph by glyph in the UI font, and the caret of the field being typed into; masks clip by scissor.
/// What it will draw is gathered as shapes before the frame is drawn, each with its look and the window's
/// cells it covers, and drawn from them after the world.
/// </summary>
internal sealed class UiDrawer : IScreenLayer, IDisposable
{
    private const int CornerSegments = 8;
    private const int PieSegments = 48;

    private readonly List<UiDrawItem> _items = [];
    private readonly List<UiShape> _shapes = new(256);
    private readonly List<Rectangle> _covered = new(256);
    private readonly TextureCache _textures = new();
    private readonly TurnedShape _turned = new();
    private readonly UiFont _font;
    private int _screenHeight;
    private int _clipLook;
    private ScreenDamage _damage = new();

    /// <param name="atlas">The UI font's glyphs, rasterised while the window opened.</param>
    public UiDrawer(World world, FontAtlas? atlas)
    {
        _font = new UiFont(world.Log, atlas);
        world.Ui.TextMeasurer = _font;
    }

    /// <summary>The window's font, shared with the world's texts.</summary>
    public UiFont Font => _font;

    public void Prepare(World world, ScreenDamage damage)
    {
        _damage = damage;
        _screenHeight = world.Screen.Height;
        _shapes.Clear();
        _covered.Clear();
        _clipLook = 0;
        world.Ui.CollectDrawItems(_items);
        Engine.Rect? clip = null;
        foreach (var (graphic, alpha, itemClip) in _items)
        {
            var color = graphic.Color * graphic.Tint;
            color = color.WithAlpha(color.A * alpha);
            if (color.A <= 0f) continue;
            if (itemClip != clip) Clip(clip = itemClip);
            if (graphic is Image image) AddImage(image, color);
            else if (graphic is Text text) AddText(world, text, color);
        }
        if (clip is not null) Clip(null);
        if (world.Ui.ShownFocus is { } focused) AddFocus(focused, world.Ui.FocusColor);
    }

    public void Draw(bool onlyRedrawn)
    {
        for (var i = 0; i < _shapes.Count; i++)
        {
            var shape = _shapes[i];
            var area = shape.Area;
            var covered = _covered[i];
            // A shape none of whose cells is drawn again would only be masked out, pixel by pixel.
            if (onlyRedrawn && covered.Width > 0f && !_damage.Redraws(covered.X, covered.Y, covered.X + covered.Width, covered.Y + covered.Height)) continue;
            switch (shape.Kind)
            {
                case UiShapeKind.Clip:
                    Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
                    break;
                case UiShapeKind.Unclip:
                    Raylib.EndScissorMode();
                    break;
                case UiShapeKind.Box:
                    Raylib.DrawRectangleRec(area, shape.Color);
                    break;
                case UiShapeKind.Rounded:
                    Raylib.DrawRectangleRounded(area, shape.A, CornerSegments, shape.Color);
                    break;
                case UiShapeKind.Turned:
                    _turned.Draw(area, shape.Point, shape.A, shape.B, shape.Color);
                    break;
                case UiShapeKind.Pie:
                    Raylib.DrawCircleSector(new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f), area.Width / 2f, shape.A, shape.B, PieSegments, shape.Color);
                    break;
                case UiShapeKind.Picture:
                    Raylib.DrawTexturePro(shape.Picture, shape.Source, area, shape.Point, shape.A, shape.Color);
                    break;
                case UiShapeKind.Glyphs:
                    _font.Draw(shape.Chars, shape.Point, shape.A, shape.Color);
                    break;
                case UiShapeKind.Ring:
                    Raylib.DrawRectangleRoundedLinesEx(area, shape.A, CornerSegments, shape.B, shape.Color);
                    break;
            }
        }
    }

    /// <summary>
    /// Draws a rounded panel and a few letters where the first frame wipes them before it draws: a software renderer
    /// builds its program for a way of drawing the first time it meets it, and the loading screen then finds the ones
    /// for its panels and texts built (its first drawing took 8-20 ms, now 1-5). The window's thread does it while the
    /// designer files are still being read.
    /// </summary>
    public void WarmUp()
    {
        var unseen = new Raylib_cs.Color(0, 0, 0, 128);
        Raylib.DrawRectangleRounded(new Rectangle(0, 0, 48, 24), 0.5f, CornerSegments, unseen);
        _font.Draw("Ag", Vector2.Zero, 20f, unseen);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>A thick ring just outside the focused control, following its rounding.</summary>
    private void AddFocus(Selectable focused, Engine.Color color)
    {
        if (focused.GetComponent<RectTransform>() is not { } rect) return;
        var gap = MathF.Max(3f, _screenHeight / 240f);
        var r = ToWindow(rect.ScreenRect);
        var ring = new Rectangle(r.X - gap, r.Y - gap, r.Width + 2f * gap, r.Height + 2f * gap);
        var corner = focused.TargetGraphic is Image { CornerRadius: > 0f } image ? image.CornerRadius * rect.ScreenScale.X + gap : 0f;
        var roundness = Math.Clamp(2f * corner / MathF.Min(ring.Width, ring.Height), 0f, 1f);
        Add(new UiShape(UiShapeKind.Ring, ring, roundness, gap, Color: color.ToRaylib()), new Rectangle(ring.X - gap, ring.Y - gap, ring.Width + 2f * gap, ring.Height + 2f * gap));
    }

    /// <summary>What follows is drawn within <paramref name="clip"/>, or anywhere; its look goes into theirs.</summary>
    private void Clip(Engine.Rect? clip)
    {
        Add(new UiShape(UiShapeKind.Unclip, default), default);
        _clipLook = 0;
        if (clip is not { } c) return;
        var r = ToWindow(c);
        var shape = new UiShape(UiShapeKind.Clip, new Rectangle(MathF.Floor(r.X), MathF.Floor(r.Y), MathF.Ceiling(r.Width), MathF.Ceiling(r.Height)));
        Add(shape, default);
        _clipLook = shape.Look();
    }

    public void Dispose()
    {
        // The font released here is the one handed out through Font and set as the world's
        // measurer, so dispose only when the world has finished with its texts.
        _textures.Dispose();
        _font.Dispose();
    }

    private void AddImage(Image image, Engine.Color color)
    {
        var rect = image.RectTransform;
        var screen = rect.ScreenRect;
        if (screen.Width <= 0f || screen.Height <= 0f) return;
        var tint = color.ToRaylib();
        if (image.FillMethod == FillMethod.Radial)
        {
            var (start, sweep) = image.RadialSweep;
            var center = ToWindow(screen.Center);
            // The window's angles turn clockwise on a y-down screen: ours, mirrored.
            var pieRadius = MathF.Min(screen.Width, screen.Height) / 2f;
            var square = new Rectangle(center.X - pieRadius, center.Y - pieRadius, 2f * pieRadius, 2f * pieRadius);
            Add(new UiShape(UiShapeKind.Pie, square, -start, -(start + sweep), Color: tint), square);
            return;
        }
        var (visible, part) = image.FilledPart(screen);
        if (visible.Width <= 0f || visible.Height <= 0f) return;
        var dest = ToWindow(visible);
        var covered = Turned(dest, rect.Pivot, rect.RotationDegrees);
        if (image.Texture is { } texture)
        {
            var gpu = _textures.Get(texture);
            // Engine rows run from the bottom; a negative height reads them upwards.
            var source = new Rectangle(part.X * gpu.Width, part.Y * gpu.Height, part.Width * gpu.Width, -part.Height * gpu.Height);
            var pivot = rect.Pivot * new Vector2(dest.Width, dest.Height);
            var at = new Rectangle(dest.X + pivot.X, dest.Y + dest.Height - pivot.Y, dest.Width, dest.Height);
            Add(new UiShape(UiShapeKind.Picture, at, -rect.RotationDegrees, 0f, new Vector2(pivot.X, dest.Height - pivot.Y), tint, gpu, source, texture.Version), covered);
            return;
        }
        var radius = image.CornerRadius * rect.ScreenScale.X;
        var shorter = MathF.Min(dest.Width, dest.Height);
        var degrees = rect.RotationDegrees;
        // A round image turned about its own centre looks the same upright; about another pivot it moves.
        var isRound = radius >= shorter / 2f && dest.Width == dest.Height;
        if (MathF.Abs(degrees) > 0.01f && (!isRound || rect.Pivot != new Vector2(0.5f))) Add(new UiShape(UiShapeKind.Turned, dest, radius, degrees, rect.Pivot, tint), covered);
        else if (radius > 0.5f) Add(new UiShape(UiShapeKind.Rounded, dest, Math.Clamp(2f * radius / shorter, 0f, 1f), Color: tint), covered);
        else Add(new UiShape(UiShapeKind.Box, dest, Color: tint), covered);
    }

    private void AddText(World world, Text text, Engine.Color color)
    {
        var rect = text.RectTransform;
        var layout = text.Layout;
        var scale = rect.ScreenScale.X;
        var screen = rect.ScreenRect;
        var origin = new Vector2(screen.X, _screenHeight - screen.YMax);
        var size = layout.FontSize * scale;
        var baseline = new Vector2(0f, (layout.LineHeight - layout.FontSize) / 2f * scale);
        var pen = origin + baseline + new Vector2(0f, (rect.Size.Y - layout.LineHeight) / 2f * scale);
        var segments = layout.Segments;
        for (var i = 0; i < segments.Count; i++)
        {
            var segment = segments[i];
            var c = segment.Color is { } tag ? tag.WithAlpha(tag.A * color.A) : color;
            var from = origin + baseline + segment.Offset * scale;
            var shape = new UiShape(UiShapeKind.Glyphs, default, size, 0f, from, c.ToRaylib(), Text: text, Start: segment.Start, Length: segment.Length);
            pen = from + new Vector2(_font.Measure(shape.Chars, size), 0f);
            Add(shape, ScreenDamage.TextBounds(from, pen, size));
        }
        if (world.Ui.FocusedInput?.TextComponent == text && world.Time.RealtimeSinceStartup % 1f < 0.5f)
        {
            var caret = new Rectangle(pen.X + 2f, pen.Y, MathF.Max(2f, size / 12f), size);
            Add(new UiShape(UiShapeKind.Box, caret, Color: color.ToRaylib()), caret);
        }
    }

    /// <summary>A shape to draw over the window pixels of <paramref name="covered"/>; a change of state, such as a clip, covers none.</summary>
    private void Add(in UiShape shape, Rectangle covered)
    {
        _shapes.Add(shape);
        _covered.Add(covered);
        if (covered.Width > 0f) _damage.Layer(covered.X, covered.Y, covered.X + covered.Width, covered.Y + covered.Height, Look(shape));
    }

    private int Look(in UiShape shape) => HashCode.Combine(shape.Look(), _clipLook);

    /// <summary>A rectangle as drawn turned by <paramref name="degrees"/> about its pivot: within the square round the circle round the pivot through its farthest corner.</summary>
    private static Rectangle Turned(Rectangle r, Vector2 pivot, float degrees)
    {
        if (MathF.Abs(degrees) <= 0.01f) return r;
        // The pivot counts from the bottom-left, as the screen's y does.
        var at = new Vector2(r.X + pivot.X * r.Width, r.Y + (1f - pivot.Y) * r.Height);
        var reach = new Vector2(MathF.Max(pivot.X, 1f - pivot.X) * r.Width, MathF.Max(pivot.Y, 1f - pivot.Y) * r.Height).Length();
        return new Rectangle(at.X - reach, at.Y - reach, 2f * reach, 2f * reach);
    }

    private Vector2 ToWindow(Vector2 screenPoint) => new(screenPoint.X, _screenHeight - screenPoint.Y);

    /// <summary>
    /// The top edge becomes the window's y, hence YMax: in a 1080-high window, a rectangle from 100
    /// to 150 starts at 930.
    /// </summary>
    private Rectangle ToWindow(Engine.Rect r) => new(r.X, _screenHeight - r.YMax, r.Width, r.Height);
}
