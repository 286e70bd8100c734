using Engine;

namespace Core;

/// <summary>Paints the small white crown the statistics menu puts beside a record, tinted by its image: a band with three points, each with a ball.</summary>
public static class CrownIcon
{
    private const int Size = 48;

    public static Texture Paint()
    {
        var texture = new Texture(Size, Size, "Crown");
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
            texture.SetPixel(x, y, IsCrown((x + 0.5f) / Size, (y + 0.5f) / Size) ? Color.White : Color.Clear);
        texture.Apply();
        return texture;
    }

    /// <summary>At (u, v) across and up the square: the band low down, three spikes rising from it, a ball on each spike.</summary>
    private static bool IsCrown(float u, float v)
    {
        if (u is < 0.08f or > 0.92f || v < 0.12f) return false;
        if (v < 0.36f) return true;
        foreach (var peak in (ReadOnlySpan<float>)[0.14f, 0.5f, 0.86f])
        {
            var (dx, dy) = (u - peak, v - 0.8f);
            if (dx * dx + dy * dy < 0.0085f) return true;
            // The spike narrows from the band to just under its ball.
            if (v < 0.74f && MathF.Abs(u - peak) < 0.2f * (0.74f - v) / 0.38f + 0.02f) return true;
        }
        return false;
    }
}
