using System.Runtime.InteropServices;
using Engine;

namespace Desktop.Rendering;

/// <summary>
/// Draws every rope as a tube in its material's colour, all of them written each frame into one batch and
/// drawn in one call. The tube's topology for each length and number of sides is made the first time it is
/// needed and kept, so drawing allocates nothing afterwards.
/// </summary>
internal sealed class RopePass : IDisposable
{
    private readonly WorldShaders _shaders;
    private readonly DrawCounts _counts;
    private readonly DynamicBatch _batch = new();
    private readonly Dictionary<(int Particles, int Sides), MeshData> _tubes = [];

    public RopePass(WorldShaders shaders, DrawCounts counts)
    {
        _shaders = shaders;
        _counts = counts;
    }

    public void Draw(RenderWorld rendering)
    {
        _batch.Clear();
        var renderers = rendering.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not RopeRenderer { Rope: { } rope } ropeRenderer || rope.Positions.Length < 2) continue;
            var sides = Math.Max(3, ropeRenderer.Sides);
            var tube = Tube(rope.Positions.Length, sides);
            var positions = _batch.Add(tube.VertexCount, CollectionsMarshal.AsSpan(tube.Indices), ropeRenderer.Material.Color, out var normals);
            TubeShape.Write(rope.Positions, rope.Radii, sides, positions, normals, ropeRenderer.Transform.LossyScale.Y);
        }
        if (_batch.VertexCount == 0) return;
        _shaders.Plain.SetVertexColours();
        _batch.Draw(_shaders.Plain, _counts);
    }

    public void Dispose() => _batch.Dispose();

    private MeshData Tube(int particles, int sides)
    {
        if (!_tubes.TryGetValue((particles, sides), out var tube)) _tubes[(particles, sides)] = tube = TubeShape.Build(particles, sides);
        return tube;
    }
}
