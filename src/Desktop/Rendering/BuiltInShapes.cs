using Engine;

namespace Desktop.Rendering;

/// <summary>
/// Every built-in shape and the body at each level of detail, made and laid out for the card on the processor
/// alone: work a worker does while the window opens, leaving the window's thread only their upload.
/// </summary>
internal sealed class BuiltInShapes
{
    public BuiltInShapes()
    {
        Primitives = new LibraryMesh[Enum.GetValues<PrimitiveMesh>().Length][];
        foreach (var kind in Enum.GetValues<PrimitiveMesh>())
            Primitives[(int)kind] = MeshLibrary.LevelMeshes(level => Rendering.Primitives.Build(kind, level), LibraryMesh.Filled);
    }

    public LibraryMesh[] Body { get; } = MeshLibrary.LevelMeshes(BodyMesh.Build, LibraryMesh.Filled, BodyMesh.LevelCount);

    /// <summary>Each shape's levels, by its <see cref="PrimitiveMesh"/>.</summary>
    public LibraryMesh[][] Primitives { get; }
}
