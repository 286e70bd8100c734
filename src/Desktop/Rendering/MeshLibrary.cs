using Engine;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Every built-in shape and the body, uploaded once when the window opens; and each shape group's merged
/// mesh, uploaded the first time it is drawn and shared by every renderer with the same parts list.
/// </summary>
internal sealed class MeshLibrary : IDisposable
{
    private readonly Mesh[] _primitives;
    private readonly Dictionary<IReadOnlyList<ShapePart>, Mesh> _groups = new(ReferenceEqualityComparer.Instance);

    public MeshLibrary()
    {
        _primitives = new Mesh[Enum.GetValues<PrimitiveMesh>().Length];
        foreach (var kind in Enum.GetValues<PrimitiveMesh>()) _primitives[(int)kind] = MeshUpload.Upload(Primitives.Build(kind));
        Body = MeshUpload.Upload(BodyMesh.Build());
    }

    public Mesh Body { get; }

    public Mesh this[PrimitiveMesh kind] => _primitives[(int)kind];

    public Mesh Group(IReadOnlyList<ShapePart> parts)
    {
        if (!_groups.TryGetValue(parts, out var mesh)) _groups[parts] = mesh = MeshUpload.Upload(ShapeGroupMesh.Build(parts));
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in _primitives) Raylib.UnloadMesh(mesh);
        Raylib.UnloadMesh(Body);
        foreach (var mesh in _groups.Values) Raylib.UnloadMesh(mesh);
    }
}
