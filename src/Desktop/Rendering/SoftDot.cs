using Engine;

namespace Desktop.Rendering;

/// <summary>A white disc whose alpha falls off smoothly to the edge: the default blob shadow and particle.</summary>
internal static class SoftDot
{
    public static Texture Create(int size = 64)
    {
        var texture = new Texture(size, size, "SoftDot");
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                var fall = Mathf.Clamp01(1f - (dx * dx + dy * dy));
                texture.SetPixel(x, y, Engine.Color.White.WithAlpha(fall * fall * (3f - 2f * fall)));
            }
        texture.Apply();
        return texture;
    }
}
