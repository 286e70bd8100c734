using Engine;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>A mesh on the graphics card with its vertices kept for merging and the sphere round them for culling.</summary>
internal readonly record struct LibraryMesh(Mesh Mesh, MeshData Data, BoundingSphere Bounds);

/// <summary>
/// Every built-in shape and the body, uploaded once when the window opens; and each shape group's merged
/// mesh, uploaded the first time it is drawn and shared by every renderer with the same parts list.
/// </summary>
internal sealed class MeshLibrary : IDisposable
{
    private readonly LibraryMesh[] _primitives;
    private readonly Dictionary<IReadOnlyList<ShapePart>, LibraryMesh> _groups = new(ReferenceEqualityComparer.Instance);

    public MeshLibrary()
    {
        _primitives = new LibraryMesh[Enum.GetValues<PrimitiveMesh>().Length];
        foreach (var kind in Enum.GetValues<PrimitiveMesh>()) _primitives[(int)kind] = Load(Primitives.Build(kind));
        Body = Load(BodyMesh.Build());
    }

    public LibraryMesh Body { get; }

    public LibraryMesh this[PrimitiveMesh kind] => _primitives[(int)kind];

    public LibraryMesh Group(IReadOnlyList<ShapePart> parts)
    {
        if (!_groups.TryGetValue(parts, out var mesh)) _groups[parts] = mesh = Load(ShapeGroupMesh.Build(parts));
        return mesh;
    }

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
        foreach (var mesh in _groups.Values) Raylib.UnloadMesh(mesh.Mesh);
    }

    private static LibraryMesh Load(MeshData data) => new(MeshUpload.Upload(data), data, MeshBounds.Of(data));
}
