using System.Numerics;
using Engine;

internal enum FaceExpression
{
    Idle,
    Eating,
    Stunned,
}

/// <summary>
/// Paints faces on the skin colour, placed where a body faces forwards near its top. Shapes are given in
/// world units on the body, which wraps the texture once round (about 3.1 units) and once up (about 2.6).
/// A fat face has its features set wider and its cheeks fuller.
/// </summary>
internal sealed class FacePainter
{
    private static readonly Vector2 UnitsPerTexture = new(3.1f, 2.6f);
    private static readonly Vector2 Centre = new(0.5f, 0.7f);

    private readonly FaceLook _look;
    private readonly int _size;

    public FacePainter(FaceLook look)
    {
        _look = look;
        _size = look.TextureSize;
    }

    public Texture Paint(string name, FaceExpression expression, bool isFat)
    {
        var texture = new Texture(_size, _size, $"Face {name}");
        texture.Fill(_look.Skin);
        var spread = isFat ? 1.25f : 1f;
        var eyeX = 0.2f * spread;
        Cheeks(texture, spread, isFat ? 0.085f : 0.065f);
        switch (expression)
        {
            case FaceExpression.Idle:
                OpenEye(texture, new Vector2(-eyeX, 0.12f), isFat ? 0.085f : 0.1f);
                OpenEye(texture, new Vector2(eyeX, 0.12f), isFat ? 0.085f : 0.1f);
                Arc(texture, new Vector2(0f, 0.02f), 0.12f * spread, 0.03f, _look.Eye, smile: true);
                break;
            case FaceExpression.Eating:
                Arc(texture, new Vector2(-eyeX, 0.1f), 0.08f, 0.028f, _look.Eye, smile: false);
                Arc(texture, new Vector2(eyeX, 0.1f), 0.08f, 0.028f, _look.Eye, smile: false);
                Disc(texture, new Vector2(0f, -0.1f), new Vector2(0.15f, 0.12f) * spread, _look.Mouth);
                Disc(texture, new Vector2(0f, -0.16f), new Vector2(0.09f, 0.05f) * spread, _look.Tongue);
                break;
            case FaceExpression.Stunned:
                Cross(texture, new Vector2(-eyeX, 0.12f), 0.08f);
                Cross(texture, new Vector2(eyeX, 0.12f), 0.08f);
                Disc(texture, new Vector2(0f, -0.07f), new Vector2(0.07f, 0.08f) * spread, _look.Mouth);
                break;
        }
        texture.Apply();
        return texture;
    }

    private void Cheeks(Texture texture, float spread, float radius)
    {
        var cheek = _look.Cheek;
        Disc(texture, new Vector2(-0.3f * spread, -0.03f), new Vector2(radius), cheek);
        Disc(texture, new Vector2(0.3f * spread, -0.03f), new Vector2(radius), cheek);
    }

    private void OpenEye(Texture texture, Vector2 at, float radius)
    {
        Disc(texture, at, new Vector2(radius * 0.85f, radius), _look.Eye);
        Disc(texture, at + new Vector2(radius * 0.3f, radius * 0.35f), new Vector2(radius * 0.32f), _look.Skin);
    }

    private void Cross(Texture texture, Vector2 at, float reach)
    {
        Stroke(texture, at, reach, 0.028f, new Vector2(1f, 1f));
        Stroke(texture, at, reach, 0.028f, new Vector2(1f, -1f));
    }

    /// <summary>An ellipse of the given radii round a face point, with a soft edge.</summary>
    private void Disc(Texture texture, Vector2 at, Vector2 radii, Color color) =>
        Fill(texture, at, MathF.Max(radii.X, radii.Y), color, p => (p / radii).Length() - 1f, MathF.Min(radii.X, radii.Y));

    /// <summary>Half a ring: its lower half for a smile, its upper half for a closed, happy eye.</summary>
    private void Arc(Texture texture, Vector2 at, float radius, float thickness, Color color, bool smile) =>
        Fill(texture, at, radius + thickness, color, p => (smile ? p.Y > 0f : p.Y < 0f) ? float.MaxValue : (MathF.Abs(p.Length() - radius) - thickness / 2f) / thickness, thickness);

    /// <summary>A straight stroke through <paramref name="at"/> along <paramref name="direction"/>, reaching either way.</summary>
    private void Stroke(Texture texture, Vector2 at, float reach, float thickness, Vector2 direction)
    {
        var d = Vector2.Normalize(direction);
        Fill(texture, at, reach + thickness, _look.Eye, p =>
        {
            var along = Math.Clamp(Vector2.Dot(p, d), -reach, reach);
            return ((p - d * along).Length() - thickness / 2f) / thickness;
        }, thickness);
    }

    /// <summary>
    /// Blends <paramref name="color"/> over the pixels near <paramref name="at"/> where <paramref name="edge"/>
    /// (negative inside, 0 on the outline, measured in units of <paramref name="scale"/>) says so, about a pixel of soft edge.
    /// </summary>
    private void Fill(Texture texture, Vector2 at, float reach, Color color, Func<Vector2, float> edge, float scale)
    {
        var centre = (Centre + at / UnitsPerTexture) * _size;
        var extent = new Vector2(reach) / UnitsPerTexture * _size;
        var pixel = UnitsPerTexture.X / _size;
        for (var y = (int)(centre.Y - extent.Y - 1); y <= (int)(centre.Y + extent.Y + 1); y++)
            for (var x = (int)(centre.X - extent.X - 1); x <= (int)(centre.X + extent.X + 1); x++)
            {
                if ((uint)x >= (uint)_size || (uint)y >= (uint)_size) continue;
                var p = (new Vector2(x + 0.5f, y + 0.5f) / _size - Centre) * UnitsPerTexture - at;
                var coverage = Mathf.Clamp01(0.5f - edge(p) * scale / pixel);
                if (coverage > 0f) texture.SetPixel(x, y, Color.Lerp(texture.GetPixel(x, y), color, coverage * color.A));
            }
    }
}
