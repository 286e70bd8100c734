using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// A mesh on the graphics card with its vertices kept for merging, the sphere round them for culling, and the
/// box round them with the blend shape at none and at full, for where it shows on the screen.
/// </summary>
internal readonly record struct LibraryMesh(Mesh Mesh, MeshData Data, BoundingSphere Bounds, (Vector3 Min, Vector3 Max) Box)
{
    public static LibraryMesh Load(MeshData data) => Filled(data).Uploaded();

    /// <summary>The mesh with its vertices laid out as the card takes them but not sent yet: work for any thread.</summary>
    public static LibraryMesh Filled(MeshData data) => new(MeshUpload.Fill(data), data, MeshBounds.Of(data), MeshBounds.BoxOf(data));

    /// <summary>The mesh sent to the card, on the window's thread.</summary>
    public LibraryMesh Uploaded()
    {
        var mesh = Mesh;
        Raylib.UploadMesh(ref mesh, false);
        return this with { Mesh = mesh };
    }
}

/// <summary>
/// Every built-in shape and the body at each level of detail, uploaded once the window is open; and each
/// shape group's merged meshes, uploaded when the group is first prepared or drawn and shared by every
/// renderer with the same parts list.
/// </summary>
internal sealed class MeshLibrary : IDisposable
{
    private readonly DetailLevels[] _primitives;
    private readonly Dictionary<IReadOnlyList<ShapePart>, DetailLevels> _groups = new(ReferenceEqualityComparer.Instance);
    private readonly DetailLevels _body;

    /// <param name="shapes">The built-in shapes made beforehand, off the window's thread; they are sent to the card here.</param>
    public MeshLibrary(BuiltInShapes shapes)
    {
        _body = Uploaded(shapes.Body);
        _primitives = Array.ConvertAll(shapes.Primitives, Uploaded);
    }

    /// <summary>A renderer's meshes, or none for a kind this library does not hold.</summary>
    public DetailLevels? Of(Renderer renderer) => renderer switch
    {
        SkinnedMeshRenderer => _body,
        MeshRenderer shape => _primitives[(int)shape.Mesh],
        ShapeGroupRenderer group => Group(group.Parts),
        _ => null,
    };

    public void Dispose()
    {
        foreach (var levels in _primitives) levels.Dispose();
        _body.Dispose();
        foreach (var levels in _groups.Values) levels.Dispose();
    }

    /// <summary>The <paramref name="count"/> levels of a shape; one for a shape the finest already draws exactly, as a box.</summary>
    public static DetailLevels Levels(Func<int, MeshData> build, Func<MeshData, LibraryMesh> load, int count = DetailLevels.Count) =>
        new(LevelMeshes(build, load, count));

    /// <summary>The meshes of <see cref="Levels(Func{int, MeshData}, Func{MeshData, LibraryMesh}, int)"/>, the finest first.</summary>
    public static LibraryMesh[] LevelMeshes(Func<int, MeshData> build, Func<MeshData, LibraryMesh> load, int count = DetailLevels.Count)
    {
        var finest = build(0);
        var levels = new LibraryMesh[finest.Deviation > 0f ? count : 1];
        levels[0] = load(finest);
        for (var level = 1; level < levels.Length; level++) levels[level] = load(build(level));
        return levels;
    }

    private static DetailLevels Uploaded(LibraryMesh[] levels) => new(Array.ConvertAll(levels, level => level.Uploaded()));

    private static DetailLevels Levels(Func<int, MeshData> build) => Levels(build, LibraryMesh.Load);

    private DetailLevels Group(IReadOnlyList<ShapePart> parts)
    {
        if (!_groups.TryGetValue(parts, out var levels)) _groups[parts] = levels = GroupLevels(parts);
        return levels;
    }

    // Apart from Group, whose every call would otherwise allocate the lambda's capture of the parts.
    private static DetailLevels GroupLevels(IReadOnlyList<ShapePart> parts) => Levels(level => ShapeGroupMesh.Build(parts, level));
}
