/*
 * Colours each pixel by its distance, in disc radii, from the disc's centre and from the glint's.
 */
using Engine;

/// <summary>Paints a medal at load: a disc with a darker rim and a light glint.</summary>
internal static class MedalPainter
{
    private const int Size = 64;

    public static Texture Paint(string name, Color metal)
    {
        var texture = new Texture(Size, Size, name);
        var rim = Shade(metal, 0.72f);
        var glint = Color.Lerp(metal, Color.White, 0.55f);
        const float r = Size / 2f;
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            // Measured from pixel centres, -31.5 to 31.5, which keeps the disc symmetric.
            var (dx, dy) = (x + 0.5f - r, y + 0.5f - r);
            var d = MathF.Sqrt(dx * dx + dy * dy) / r;
            var g = MathF.Sqrt((dx + r * 0.3f) * (dx + r * 0.3f) + (dy - r * 0.3f) * (dy - r * 0.3f)) / r;
            // The glint's centre lies about 0.42 radii out, so its 0.22 reach ends near 0.64,
            // short of the rim at 0.8.
            texture.SetPixel(x, y, d > 1f ? Color.Clear : d > 0.8f ? rim : g < 0.22f ? glint : metal);
        }
        texture.Apply();
        return texture;
    }

    private static Color Shade(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}
