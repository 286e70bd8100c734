using System.Numerics;
using Engine;

namespace Desktop.Scenes.Demo;

/// <summary>
/// A face painted in code on a white body wrap (tinted by the material's colour): two eyes with a
/// highlight, rosy cheeks and a smile, centred where the body mesh faces forwards near its top.
/// </summary>
internal static class FaceTexture
{
    private const int Size = 256;

    // The body wraps the texture once round (about 3.1 units) and once up (about 2.6 units): circles on the body need ellipses here.
    private static readonly Vector2 UnitsPerTexture = new(3.1f, 2.6f);

    public static Texture Create()
    {
        var texture = new Texture(Size, Size, "Face");
        texture.Fill(Color.White);
        var eye = Color.FromHex("#2b2233");
        Disc(texture, new Vector2(0.44f, 0.74f), 0.075f, eye);
        Disc(texture, new Vector2(0.56f, 0.74f), 0.075f, eye);
        Disc(texture, new Vector2(0.45f, 0.755f), 0.025f, Color.White);
        Disc(texture, new Vector2(0.57f, 0.755f), 0.025f, Color.White);
        Disc(texture, new Vector2(0.405f, 0.675f), 0.06f, Color.FromHex("#ffb3b8"));
        Disc(texture, new Vector2(0.595f, 0.675f), 0.06f, Color.FromHex("#ffb3b8"));
        Smile(texture, new Vector2(0.5f, 0.69f), 0.1f, 0.022f, eye);
        texture.Apply();
        return texture;
    }

    /// <summary>A disc of <paramref name="radius"/> world units round a texture point, with a soft edge.</summary>
    private static void Disc(Texture texture, Vector2 centre, float radius, Color color) =>
        Paint(texture, centre, radius, color, p => p.Length() / radius);

    private static void Smile(Texture texture, Vector2 centre, float radius, float thickness, Color color) =>
        Paint(texture, centre, radius + thickness, color, p => p.Y > 0f ? float.MaxValue : MathF.Abs(p.Length() - radius) / thickness);

    private static void Paint(Texture texture, Vector2 centre, float reach, Color color, Func<Vector2, float> distance)
    {
        var extent = new Vector2(reach, reach) / UnitsPerTexture * Size;
        var (cx, cy) = (centre.X * Size, centre.Y * Size);
        for (var y = (int)(cy - extent.Y - 1); y <= (int)(cy + extent.Y + 1); y++)
            for (var x = (int)(cx - extent.X - 1); x <= (int)(cx + extent.X + 1); x++)
            {
                if ((uint)x >= Size || (uint)y >= Size) continue;
                var world = (new Vector2(x + 0.5f, y + 0.5f) / Size - centre) * UnitsPerTexture;
                var coverage = Mathf.Clamp01((1f - distance(world)) * 6f);
                if (coverage > 0f) texture.SetPixel(x, y, Color.Lerp(texture.GetPixel(x, y), color, coverage * color.A));
            }
    }
}
