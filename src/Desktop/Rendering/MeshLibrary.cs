using Engine;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Every built-in shape and the body, uploaded once when the window opens.</summary>
internal sealed class MeshLibrary : IDisposable
{
    private readonly Mesh[] _primitives;

    public MeshLibrary()
    {
        _primitives = new Mesh[Enum.GetValues<PrimitiveMesh>().Length];
        foreach (var kind in Enum.GetValues<PrimitiveMesh>()) _primitives[(int)kind] = MeshUpload.Upload(Primitives.Build(kind));
        Body = MeshUpload.Upload(BodyMesh.Build());
    }

    public Mesh Body { get; }

    public Mesh this[PrimitiveMesh kind] => _primitives[(int)kind];

    public void Dispose()
    {
        foreach (var mesh in _primitives) Raylib.UnloadMesh(mesh);
        Raylib.UnloadMesh(Body);
    }
}
