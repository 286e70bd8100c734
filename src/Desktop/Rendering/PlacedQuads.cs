using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Flat textured quads placed, and the window's cells they cover marked, before the frame's still picture is
/// restored; drawn later through the window library's batch, blending over the scene without hiding what comes
/// after. The list is made with room for what play usually holds and keeps it between frames, so a frame
/// allocates only when it holds more quads than any before.
/// </summary>
internal sealed class PlacedQuads(int room)
{
    private readonly List<Quad> _quads = new(room);

    public int Count => _quads.Count;

    public void Clear() => _quads.Clear();

    /// <summary>A quad round <paramref name="centre"/> spanning ±<paramref name="right"/> and ±<paramref name="up"/>.</summary>
    public void Add(Texture2D texture, Vector3 centre, Vector3 right, Vector3 up, Raylib_cs.Color color, Camera camera, ScreenDamage damage)
    {
        _quads.Add(new Quad(texture, centre, right, up, color));
        damage.MarkQuad(camera, centre, right, up);
    }

    public void Draw(DrawCounts counts)
    {
        if (_quads.Count == 0) return;
        Billboards.Begin();
        foreach (var quad in _quads) Billboards.Quad(quad.Texture, quad.Centre, quad.Right, quad.Up, quad.Color);
        Billboards.End();
        counts.Add(2 * _quads.Count);
    }

    private readonly record struct Quad(Texture2D Texture, Vector3 Centre, Vector3 Right, Vector3 Up, Raylib_cs.Color Color);
}
