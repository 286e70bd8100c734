using System.Numerics;
using Engine;

namespace Desktop.Rendering;

/// <summary>
/// Opaque renderers gathered for a frame, each with the mesh it is drawn at, and put in order of the far side of their spheres from the eye, so
/// the ground, whose sphere holds the whole arena, comes last. Drawn in that order, a software renderer skips
/// the pixels of what lies behind what is already drawn instead of lighting them to be painted over.
/// </summary>
internal sealed class NearestFirst
{
    private (Renderer Renderer, LibraryMesh Mesh)[] _renderers = new (Renderer, LibraryMesh)[64];
    private float[] _farthest = new float[64];

    public int Count { get; private set; }

    public (Renderer Renderer, LibraryMesh Mesh) this[int index] => _renderers[index];

    public void Add(Renderer renderer, LibraryMesh mesh, BoundingSphere placed, Vector3 eye)
    {
        if (Count == _renderers.Length)
        {
            Array.Resize(ref _renderers, Count * 2);
            Array.Resize(ref _farthest, Count * 2);
        }
        _renderers[Count] = (renderer, mesh);
        _farthest[Count++] = Vector3.Distance(eye, placed.Position) + placed.Radius;
    }

    public void Sort() => Array.Sort(_farthest, _renderers, 0, Count);

    public void Clear()
    {
        Array.Clear(_renderers, 0, Count);
        Count = 0;
    }
}
