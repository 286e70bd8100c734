using System.Numerics;
using Desktop.Ui;
using Engine;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>World texts drawn flat on the screen at their projected place, sized by their distance from the camera.</summary>
internal sealed class WorldTextPass
{
    private const float SmallestPixels = 4f;

    private readonly UiFont _font;

    // Held by the pass, made with it: a static array would be made on the first frame that draws an outline, a frame of play.
    private readonly Vector2[] _outlineOffsets = [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];

    public WorldTextPass(UiFont font) => _font = font;

    public void Draw(RenderWorld rendering, Engine.Camera camera)
    {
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
            if (text.Outline)
            {
                var edge = new Raylib_cs.Color((byte)40, (byte)30, (byte)50, (byte)(color.A * 0.85f));
                var width = MathF.Max(1f, fontSize / 18f);
                foreach (var offset in _outlineOffsets) _font.Draw(text.Text, topLeft + offset * width, fontSize, edge);
            }
            _font.Draw(text.Text, topLeft, fontSize, color);
        }
    }
}
