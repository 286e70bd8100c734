using System.Numerics;
using Desktop.Ui;
using Engine;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// World texts drawn flat on the screen at their projected place, sized by their distance from the camera.
/// Each is drawn, edge and fill, into a slot of one picture at its size to a quarter of a pixel and shown as
/// one quad, pixel for pixel: nine copies of each glyph (eight for the edge) cost a software renderer far more
/// than one quad, and a slot is drawn again only when its tag's text, colour or size changes, not as it fades.
/// </summary>
internal sealed class WorldTextPass : IDisposable
{
    private const float SmallestPixels = 4f;
    private const int SlotWidth = 256;
    private const int SlotHeight = 64;
    private const int Columns = 4;
    private const int Rows = 16;
    private const int PictureWidth = SlotWidth * Columns;
    private const int PictureHeight = SlotHeight * Rows;

    // The picture's pixels keep their colour multiplied by their cover, so edge and fill add up once, as drawn
    // one over the other on the screen, and a fading tag is its picture scaled by its alpha.
    private const int One = 1;
    private const int SourceAlpha = 0x0302;
    private const int OneMinusSourceAlpha = 0x0303;
    private const int Add = 0x8006;

    private readonly UiFont _font;
    private readonly DrawCounts _counts;
    private readonly ScreenDamage _damage;
    private readonly TagSlots _slots = new(Columns * Rows);
    private RenderTexture2D _picture;
    private readonly List<PlacedText> _placed = new(Columns * Rows);
    private long _frame;

    // Held by the pass, made with it: a static array would be made on the first frame that draws an outline, a frame of play.
    private readonly Vector2[] _outlineOffsets = [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];

    /// <summary>
    /// The tags' picture, made when the first tag is drawn into it (the sample of <see cref="Prepare"/>, after the first
    /// clickable frame): made with the pass, it cost a software renderer 5 ms before the window's first frame.
    /// </summary>
    private RenderTexture2D Picture => _picture.Id != 0 ? _picture : _picture = Raylib.LoadRenderTexture(PictureWidth, PictureHeight);

    public WorldTextPass(UiFont font, DrawCounts counts, ScreenDamage damage)
    {
        _font = font;
        _counts = counts;
        _damage = damage;
    }

    /// <summary>
    /// Before anything of the frame is drawn in the window: where each text shows, and the slot of each tag that
    /// changed drawn into the picture. Drawn into once the window's frame has begun, the picture would make the
    /// renderer finish all of that frame before it, for the tags to be read from it.
    /// </summary>
    public void Place(RenderWorld rendering, Engine.Camera camera)
    {
        _frame++;
        _placed.Clear();
        var texts = rendering.Texts;
        var windowHeight = Raylib.GetScreenHeight();
        var pixelHeight = camera.PixelRect.Height;
        for (var i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if (text.Text.Length == 0 || text.Color.A <= 0f) continue;
            var screen = camera.WorldToScreenPoint(text.Transform.Position);
            if (screen.Z < camera.NearClipPlane) continue;
            var visibleHeight = camera.Orthographic ? 2f * camera.OrthographicSize : 2f * screen.Z * MathF.Tan(camera.FieldOfView * Mathf.Deg2Rad / 2f);
            var fontSize = text.LineHeight * pixelHeight / visibleHeight;
            if (fontSize < SmallestPixels) continue;
            var topLeft = new Vector2(screen.X - _font.Measure(text.Text, fontSize) / 2f, windowHeight - screen.Y - fontSize / 2f);
            var color = text.Color.ToRaylib();
            var placed = new PlacedText(text.Text, color, text.Outline, topLeft, fontSize, SlotFor(text.Text, color, text.Outline, fontSize));
            _placed.Add(placed);
            Mark(placed);
        }
    }

    /// <summary>What a placed text will cover: its slot's quad, or its glyphs and their edge.</summary>
    private void Mark(in PlacedText placed)
    {
        if (placed.Slot is { } slot)
        {
            var at = QuadAt(slot, placed);
            _damage.Mark(at.X, at.Y, at.X + at.Width, at.Y + at.Height);
            return;
        }
        var edge = placed.Outline ? EdgeWidth(placed.FontSize) : 0f;
        var end = placed.TopLeft + new Vector2(_font.Measure(placed.Text, placed.FontSize), 0f);
        _damage.MarkText(placed.TopLeft - new Vector2(edge), end + new Vector2(edge), placed.FontSize + 2f * edge);
    }

    /// <summary>The texts <see cref="Place"/> placed: each tag as its slot's quad, a text too large for a slot glyph by glyph.</summary>
    public void Draw()
    {
        var shown = false;
        foreach (var placed in _placed)
        {
            if (placed.Slot is { } slot)
            {
                DrawFromPicture(slot, placed);
                shown = true;
                continue;
            }
            Raylib.EndBlendMode();
            DrawGlyphs(placed.Text, placed.Outline, placed.TopLeft, placed.FontSize, placed.Color);
            _counts.Add(0, draws: 1);
        }
        Raylib.EndBlendMode();
        // The quads share the picture, so they go in one call but where a text too large comes between.
        if (shown) _counts.Add(0, draws: 1);
    }

    /// <summary>
    /// Shows a sample tag out of sight: the first drawing into the picture makes the renderer's and the runtime's
    /// code for it, which no frame of play should. Its slot goes to the first tag shown.
    /// </summary>
    public void Prepare()
    {
        if (SlotFor("Ag", Raylib_cs.Color.White, outline: true, 8f) is { } slot)
            DrawFromPicture(slot, new PlacedText("Ag", Raylib_cs.Color.White, true, new Vector2(-100f), 8f, slot));
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (_picture.Id != 0) Raylib.UnloadRenderTexture(_picture);
    }

    /// <summary>The slot showing the tag, drawn first if it showed something else; none for a tag too large for a slot or with every slot taken.</summary>
    private Slot? SlotFor(string text, Raylib_cs.Color color, bool outline, float fontSize)
    {
        var quarters = (int)MathF.Round(fontSize * 4f);
        var size = quarters / 4f;
        var margin = Margin(outline, size);
        var width = MathF.Ceiling(_font.Measure(text, size) + 2f * margin);
        var height = MathF.Ceiling(size + 2f * margin);
        if (width > SlotWidth || height > SlotHeight) return null;
        var slot = _slots.Take(new TagKey(text, color.R << 16 | color.G << 8 | color.B, outline, quarters), _frame, out var draw);
        if (slot < 0) return null;
        var corner = new Vector2(slot % Columns * SlotWidth, slot / Columns * SlotHeight);
        if (draw) DrawSlot(text, outline, corner, size, margin, color);
        return new Slot(corner, width, height, margin);
    }

    private void DrawFromPicture(Slot slot, in PlacedText placed)
    {
        var (corner, width, height, _) = slot;
        // The picture's rows run from the bottom, as a drawn-into texture's do: a negative height reads them upwards.
        var source = new Rectangle(corner.X, PictureHeight - corner.Y - height, width, -height);
        var alpha = placed.Color.A;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(Picture.Texture, source, QuadAt(slot, placed), Vector2.Zero, 0f, new Raylib_cs.Color(alpha, alpha, alpha, alpha));
        _counts.Add(2, draws: 0);
    }

    /// <summary>Whole pixels, one to one: the glyphs stay as sharp as drawn; the tag moves in steps of a pixel.</summary>
    private static Rectangle QuadAt(Slot slot, in PlacedText placed) =>
        new(MathF.Round(placed.TopLeft.X - slot.Margin), MathF.Round(placed.TopLeft.Y - slot.Margin), slot.Width, slot.Height);

    private void DrawSlot(string text, bool outline, Vector2 corner, float size, float margin, Raylib_cs.Color color)
    {
        Raylib.BeginTextureMode(Picture);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)corner.X, PictureHeight - (int)corner.Y - SlotHeight, SlotWidth, SlotHeight);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        DrawGlyphs(text, outline, corner + new Vector2(margin), size, color with { A = 255 });
        Raylib.EndTextureMode();
        _counts.Add(0, draws: 1);
    }

    /// <summary>The tag glyph by glyph, its edge first.</summary>
    private void DrawGlyphs(string text, bool outline, Vector2 topLeft, float fontSize, Raylib_cs.Color color)
    {
        if (outline)
        {
            var edge = new Raylib_cs.Color((byte)40, (byte)30, (byte)50, (byte)(color.A * 0.85f));
            var width = EdgeWidth(fontSize);
            foreach (var offset in _outlineOffsets) _font.Draw(text, topLeft + offset * width, fontSize, edge);
        }
        _font.Draw(text, topLeft, fontSize, color);
        var glyphs = text.Length - text.AsSpan().Count(' ');
        _counts.Add(2 * glyphs * (outline ? _outlineOffsets.Length + 1 : 1), draws: 0);
    }

    private static float EdgeWidth(float fontSize) => MathF.Max(1f, fontSize / 18f);

    /// <summary>Room round the glyphs for the edge, and a pixel for glyphs that reach past their box.</summary>
    private static float Margin(bool outline, float size) => MathF.Ceiling(outline ? EdgeWidth(size) : 0f) + 1f;

    /// <summary>Where in the picture a tag's slot lies and the size of what it holds.</summary>
    private readonly record struct Slot(Vector2 Corner, float Width, float Height, float Margin);

    /// <summary>A text as placed for this frame, with its slot when it shows from the picture.</summary>
    private readonly record struct PlacedText(string Text, Raylib_cs.Color Color, bool Outline, Vector2 TopLeft, float FontSize, Slot? Slot);
}
