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
    private readonly PlacedQuads _quads = new(128);

    public ShadowPass(TextureCache textures, Texture blob, DrawCounts counts, ScreenDamage damage)
    {
        _textures = textures;
        _counts = counts;
        _blob = blob;
        _damage = damage;
    }

    /// <summary>Where each blob lies this frame, marked before the frame is drawn.</summary>
    public void Place(RenderWorld rendering, Camera camera)
    {
        _quads.Clear();
        var projectors = rendering.Projectors;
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
            _quads.Add(texture, centre, right, up, projector.Material.Color.ToRaylib(), camera, _damage);
        }
    }

    public void Draw() => _quads.Draw(_counts);
}
