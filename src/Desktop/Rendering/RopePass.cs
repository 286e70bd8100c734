using System.Runtime.InteropServices;
using Engine;

namespace Desktop.Rendering;

/// <summary>
/// Draws every rope as a tube in its material's colour, all of them written each frame into one batch and
/// drawn in one call. A tube takes as few sides as still look round at its thickness on screen (an arm is
/// two or three pixels thick), up to its renderer's. The topologies for each length and number of sides
/// are made before play, so drawing allocates nothing.
/// </summary>
internal sealed class RopePass : IDisposable
{
    private readonly WorldShaders _shaders;
    private readonly DrawCounts _counts;
    private readonly ScreenDamage _damage;
    private readonly DynamicBatch _batch = new();
    private readonly Dictionary<(int Particles, int Sides), MeshData> _tubes = [];

    public RopePass(WorldShaders shaders, DrawCounts counts, ScreenDamage damage)
    {
        _shaders = shaders;
        _counts = counts;
        _damage = damage;
    }

    /// <summary>Makes the tubes of every number of sides the renderer's rope may be drawn with.</summary>
    public void Prepare(RopeRenderer renderer)
    {
        if (renderer.Rope is not { } rope) return;
        for (var sides = 3; sides <= Math.Max(3, renderer.Sides); sides++) Tube(Math.Max(2, rope.ParticleCount), sides);
    }

    /// <summary>Every rope's tube written into the batch, and marked, before the frame is drawn.</summary>
    public void Place(RenderWorld rendering, Camera camera)
    {
        _batch.Clear();
        var renderers = rendering.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not RopeRenderer { Rope: { } rope } ropeRenderer || rope.Positions.Length < 2) continue;
            var radiusScale = ropeRenderer.Transform.LossyScale.Y;
            var sides = TubeShape.Sides(PixelRadius(rope, radiusScale, camera), ropeRenderer.Sides);
            var tube = Tube(rope.Positions.Length, sides);
            var positions = _batch.Add(tube.VertexCount, CollectionsMarshal.AsSpan(tube.Indices), ropeRenderer.Material.Color, out var normals);
            TubeShape.Write(rope.Positions, rope.Radii, sides, positions, normals, radiusScale);
            Mark(rope, radiusScale, camera);
        }
    }

    /// <summary>
    /// Each piece of the rope between two of its points, round the two points' spheres: a thrown arm is long and
    /// thin, and the square round all of it would be wiped in the next frame.
    /// </summary>
    private void Mark(Rope rope, float radiusScale, Camera camera)
    {
        var points = rope.Positions;
        var radii = rope.Radii;
        for (var p = 1; p < points.Length; p++)
            _damage.MarkSpheres(camera, new BoundingSphere(points[p - 1], radii[p - 1] * radiusScale), new BoundingSphere(points[p], radii[p] * radiusScale));
    }

    public void Draw()
    {
        if (_batch.VertexCount == 0) return;
        _shaders.Plain.SetVertexColours();
        _batch.Draw(_shaders.Plain, _counts);
    }

    public void Dispose() => _batch.Dispose();

    /// <summary>The rope's radius on screen where it shows thickest.</summary>
    private static float PixelRadius(Rope rope, float radiusScale, Camera camera)
    {
        var points = rope.Positions;
        var radii = rope.Radii;
        var pixels = 0f;
        for (var p = 0; p < points.Length; p++)
            pixels = MathF.Max(pixels, MeshBounds.PixelRadius(new BoundingSphere(points[p], radii[p] * radiusScale), camera));
        return pixels;
    }

    private MeshData Tube(int particles, int sides)
    {
        if (!_tubes.TryGetValue((particles, sides), out var tube)) _tubes[(particles, sides)] = tube = TubeShape.Build(particles, sides);
        return tube;
    }
}
