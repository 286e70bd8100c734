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
/// </summary>
internal sealed class UiDrawer : IScreenLayer, IDisposable
{
    private const int CornerSegments = 8;
    private const int PieSegments = 48;

    private readonly List<UiDrawItem> _items = [];
    private readonly TextureCache _textures = new();
    private readonly TurnedShape _turned = new();
    private readonly UiFont _font;
    private int _screenHeight;
    private ScreenDamage _damage = new();

    public UiDrawer(World world)
    {
        _font = new UiFont(world.Log);
        world.Ui.TextMeasurer = _font;
    }

    /// <summary>The window's font, shared with the world's texts.</summary>
    public UiFont Font => _font;

    public void Draw(World world, ScreenDamage damage)
    {
        _damage = damage;
        _screenHeight = world.Screen.Height;
        world.Ui.CollectDrawItems(_items);
        Engine.Rect? clip = null;
        foreach (var (graphic, alpha, itemClip) in _items)
        {
            var color = graphic.Color * graphic.Tint;
            color = color.WithAlpha(color.A * alpha);
            if (color.A <= 0f) continue;
            if (itemClip != clip) Clip(clip = itemClip);
            if (graphic is Image image) DrawImage(image, color);
            else if (graphic is Text text) DrawText(world, text, color);
        }
        if (clip is not null) Raylib.EndScissorMode();
        if (world.Ui.ShownFocus is { } focused) DrawFocus(focused, world.Ui.FocusColor);
    }

    /// <summary>A thick ring just outside the focused control, following its rounding.</summary>
    private void DrawFocus(Selectable focused, Engine.Color color)
    {
        if (focused.GetComponent<RectTransform>() is not { } rect) return;
        var gap = MathF.Max(3f, _screenHeight / 240f);
        var r = ToWindow(rect.ScreenRect);
        var ring = new Rectangle(r.X - gap, r.Y - gap, r.Width + 2f * gap, r.Height + 2f * gap);
        var corner = focused.TargetGraphic is Image { CornerRadius: > 0f } image ? image.CornerRadius * rect.ScreenScale.X + gap : 0f;
        var roundness = Math.Clamp(2f * corner / MathF.Min(ring.Width, ring.Height), 0f, 1f);
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, CornerSegments, gap, color.ToRaylib());
        Mark(new Rectangle(ring.X - gap, ring.Y - gap, ring.Width + 2f * gap, ring.Height + 2f * gap));
    }

    private void Clip(Engine.Rect? clip)
    {
        Raylib.EndScissorMode();
        if (clip is not { } c) return;
        var r = ToWindow(c);
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    public void Dispose()
    {
        _textures.Dispose();
        _font.Dispose();
    }

    private void DrawImage(Image image, Engine.Color color)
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
            Raylib.DrawCircleSector(center, pieRadius, -start, -(start + sweep), PieSegments, tint);
            Mark(new Rectangle(center.X - pieRadius, center.Y - pieRadius, 2f * pieRadius, 2f * pieRadius));
            return;
        }
        var (visible, part) = image.FilledPart(screen);
        if (visible.Width <= 0f || visible.Height <= 0f) return;
        var dest = ToWindow(visible);
        MarkTurned(dest, rect.Pivot, rect.RotationDegrees);
        if (image.Texture is { } texture)
        {
            var gpu = _textures.Get(texture);
            // Engine rows run from the bottom; a negative height reads them upwards.
            var source = new Rectangle(part.X * gpu.Width, part.Y * gpu.Height, part.Width * gpu.Width, -part.Height * gpu.Height);
            var pivot = rect.Pivot * new Vector2(dest.Width, dest.Height);
            var at = new Rectangle(dest.X + pivot.X, dest.Y + dest.Height - pivot.Y, dest.Width, dest.Height);
            Raylib.DrawTexturePro(gpu, source, at, new Vector2(pivot.X, dest.Height - pivot.Y), -rect.RotationDegrees, tint);
            return;
        }
        var radius = image.CornerRadius * rect.ScreenScale.X;
        var shorter = MathF.Min(dest.Width, dest.Height);
        var degrees = rect.RotationDegrees;
        // A round image turned about its own centre looks the same upright; about another pivot it moves.
        var isRound = radius >= shorter / 2f && dest.Width == dest.Height;
        if (MathF.Abs(degrees) > 0.01f && (!isRound || rect.Pivot != new Vector2(0.5f))) _turned.Draw(dest, rect.Pivot, radius, degrees, tint);
        else if (radius > 0.5f) Raylib.DrawRectangleRounded(dest, Math.Clamp(2f * radius / shorter, 0f, 1f), CornerSegments, tint);
        else Raylib.DrawRectangleRec(dest, tint);
    }

    private void DrawText(World world, Text text, Engine.Color color)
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
            pen = _font.Draw(text.Chars.Slice(segment.Start, segment.Length), from, size, c.ToRaylib());
            _damage.MarkText(from, pen, size);
        }
        if (world.Ui.FocusedInput?.TextComponent == text && world.Time.RealtimeSinceStartup % 1f < 0.5f)
        {
            var caret = new Rectangle(pen.X + 2f, pen.Y, MathF.Max(2f, size / 12f), size);
            Raylib.DrawRectangleRec(caret, color.ToRaylib());
            Mark(caret);
        }
    }

    private void Mark(Rectangle r) => _damage.Mark(r.X, r.Y, r.X + r.Width, r.Y + r.Height);

    /// <summary>A rectangle as drawn turned by <paramref name="degrees"/> about its pivot: within the circle round the pivot through its farthest corner.</summary>
    private void MarkTurned(Rectangle r, Vector2 pivot, float degrees)
    {
        if (MathF.Abs(degrees) <= 0.01f)
        {
            Mark(r);
            return;
        }
        // The pivot counts from the bottom-left, as the screen's y does.
        var at = new Vector2(r.X + pivot.X * r.Width, r.Y + (1f - pivot.Y) * r.Height);
        var reach = new Vector2(MathF.Max(pivot.X, 1f - pivot.X) * r.Width, MathF.Max(pivot.Y, 1f - pivot.Y) * r.Height).Length();
        _damage.Mark(at.X - reach, at.Y - reach, at.X + reach, at.Y + reach);
    }

    private Vector2 ToWindow(Vector2 screenPoint) => new(screenPoint.X, _screenHeight - screenPoint.Y);

    private Rectangle ToWindow(Engine.Rect r) => new(r.X, _screenHeight - r.YMax, r.Width, r.Height);
}
