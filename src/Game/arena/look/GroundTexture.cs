using Engine;

/// <summary>The ground round an arena: its colour, lighter under the arena and fading darker far away, which draws the eye in.</summary>
public static class GroundTexture
{
    private const int Size = 128;

    public static Texture Paint(RoomLook room)
    {
        var texture = new Texture(Size, Size, "Ground");
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var (u, v) = ((x + 0.5f) / Size * 2f - 1f, (y + 0.5f) / Size * 2f - 1f);
                var away = MathF.Sqrt(u * u + v * v);
                texture.SetPixel(x, y, Color.Lerp(room.GroundNear, room.Ground, Mathf.Clamp01(away * room.GroundSize / 2f / room.GroundFade)));
            }
        texture.Apply();
        return texture;
    }
}
