using System.Numerics;
using Engine;

namespace Desktop.Rendering;

/// <summary>Blob shadows: each projector's blob laid flat on the ground where its forward axis meets it.</summary>
internal sealed class ShadowPass
{
    // Lifted off the ground just enough not to flicker against it.
    private const float Lift = 0.01f;

    private readonly TextureCache _textures;
    private readonly DrawCounts _counts;
    private readonly Texture _blob;
    private readonly ScreenDamage _damage;

    public ShadowPass(TextureCache textures, Texture blob, DrawCounts counts, ScreenDamage damage)
    {
        _textures = textures;
        _counts = counts;
        _blob = blob;
        _damage = damage;
    }

    public void Draw(RenderWorld rendering, Camera camera)
    {
        var projectors = rendering.Projectors;
        if (projectors.Count == 0) return;
        Billboards.Begin();
        for (var i = 0; i < projectors.Count; i++)
        {
            var projector = projectors[i];
            var ray = new Ray(projector.Transform.Position, projector.Transform.Forward);
            if (!ray.HitsHeight(rendering.GroundHeight, out var hit)) continue;
            var distance = Vector3.Distance(ray.Origin, hit);
            if (distance < projector.NearClipPlane || distance > projector.FarClipPlane) continue;
            var size = projector.OrthographicSize;
            var texture = _textures.Get(projector.Material.MainTexture ?? _blob);
            var (centre, right, up) = (hit + Vector3.UnitY * Lift, Vector3.UnitX * size, Vector3.UnitZ * size);
            Billboards.Quad(texture, centre, right, up, projector.Material.Color.ToRaylib());
            _damage.MarkQuad(camera, centre, right, up);
        }
        Billboards.End();
        _counts.Add(2 * projectors.Count);
    }
}
