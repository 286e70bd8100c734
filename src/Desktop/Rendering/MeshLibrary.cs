using Engine;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>A mesh on the graphics card with its vertices kept for merging and the sphere round them for culling.</summary>
internal readonly record struct LibraryMesh(Mesh Mesh, MeshData Data, BoundingSphere Bounds);

/// <summary>
/// Every built-in shape and the body, uploaded once when the window opens, with a coarser sphere for spheres
/// too small on screen to show the difference (the hands); and each shape group's merged mesh, uploaded the
/// first time it is drawn and shared by every renderer with the same parts list.
/// </summary>
internal sealed class MeshLibrary : IDisposable
{
    /// <summary>The largest radius on screen, in pixels, at which the coarse sphere's outline stays within a fifth of a pixel of the round one.</summary>
    public const float CoarseSpherePixels = 3.75f;

    private readonly LibraryMesh[] _primitives;
    private readonly Dictionary<IReadOnlyList<ShapePart>, LibraryMesh> _groups = new(ReferenceEqualityComparer.Instance);

    public MeshLibrary()
    {
        _primitives = new LibraryMesh[Enum.GetValues<PrimitiveMesh>().Length];
        foreach (var kind in Enum.GetValues<PrimitiveMesh>()) _primitives[(int)kind] = Load(Primitives.Build(kind));
        Body = Load(BodyMesh.Build());
        CoarseSphere = Load(CoarseSphereData());
    }

    public LibraryMesh Body { get; }

    /// <summary>A sphere of three fifths of the triangles, for spheres at most <see cref="CoarseSpherePixels"/> in radius on screen.</summary>
    public LibraryMesh CoarseSphere { get; }

    public static MeshData CoarseSphereData() => Primitives.Sphere(8, 12);

    public LibraryMesh this[PrimitiveMesh kind] => _primitives[(int)kind];

    public LibraryMesh Group(IReadOnlyList<ShapePart> parts)
    {
        if (!_groups.TryGetValue(parts, out var mesh)) _groups[parts] = mesh = Load(ShapeGroupMesh.Build(parts));
        return mesh;
    }

    /// <summary>The mesh a renderer draws when its sphere is <paramref name="pixels"/> in radius on screen, or none for a kind this library does not hold.</summary>
    public LibraryMesh? Of(Renderer renderer, float pixels) =>
        renderer is MeshRenderer { Mesh: PrimitiveMesh.Sphere } && pixels <= CoarseSpherePixels ? CoarseSphere : Of(renderer);

    /// <summary>The mesh a renderer draws, or none for a kind this library does not hold.</summary>
    public LibraryMesh? Of(Renderer renderer) => renderer switch
    {
        SkinnedMeshRenderer => Body,
        MeshRenderer shape => this[shape.Mesh],
        ShapeGroupRenderer group => Group(group.Parts),
        _ => null,
    };

    public void Dispose()
    {
        foreach (var mesh in _primitives) Raylib.UnloadMesh(mesh.Mesh);
        Raylib.UnloadMesh(Body.Mesh);
        Raylib.UnloadMesh(CoarseSphere.Mesh);
        foreach (var mesh in _groups.Values) Raylib.UnloadMesh(mesh.Mesh);
    }

    private static LibraryMesh Load(MeshData data) => new(MeshUpload.Upload(data), data, MeshBounds.Of(data));
}
