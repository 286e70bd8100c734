/*
 * Rebuilds a list of camera-facing quads from the live particles each frame, then draws it. Place
 * must run before Draw and before the frame's still picture is restored, because it also marks the
 * cells the quads cover. Draw reads only that list, so later particle changes wait for the next
 * Place.
 */
using System.Numerics;
using Engine;

namespace Desktop.Rendering;

/// <summary>Every live particle as a soft dot facing the camera, in its colour and size of the moment.</summary>
internal sealed class ParticlePass
{
    private readonly TextureCache _textures;
    private readonly DrawCounts _counts;
    private readonly Texture _dot;
    private readonly ScreenDamage _damage;
    private readonly PlacedQuads _quads = new(2048);

    public ParticlePass(TextureCache textures, Texture dot, DrawCounts counts, ScreenDamage damage)
    {
        _textures = textures;
        _counts = counts;
        _dot = dot;
        _damage = damage;
    }

    /// <summary>Where each particle shows this frame, marked before the frame is drawn.</summary>
    public void Place(RenderWorld rendering, Engine.Camera camera)
    {
        // Emptied ahead of the early return, so a frame without systems doesn't redraw the
        // previous frame's quads.
        _quads.Clear();
        var systems = rendering.ParticleSystems;
        if (systems.Count == 0) return;
        // Halved because a quad spans its vectors both ways: size 0.4 reaches 0.2 to each side,
        // 0.4 across.
        var right = camera.Transform.Right * 0.5f;
        var up = camera.Transform.Up * 0.5f;
        var texture = _textures.Get(_dot);
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            var toWorld = system.SimulateInWorldSpace ? Matrix4x4.Identity : system.Transform.LocalToWorld;
            var particles = system.Particles;
            for (var i = 0; i < particles.Length; i++)
            {
                var (size, color) = system.Appearance(particles[i]);
                // Only the position goes through the system's transform; its scale leaves the
                // dot's size unchanged.
                var position = system.SimulateInWorldSpace ? particles[i].Position : Vector3.Transform(particles[i].Position, toWorld);
                _quads.Add(texture, position, right * size, up * size, color.ToRaylib(), camera, _damage);
            }
        }
    }

    public void Draw() => _quads.Draw(_counts);
}
