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
    public static LibraryMesh Load(MeshData data) => new(MeshUpload.Upload(data), data, MeshBounds.Of(data), MeshBounds.BoxOf(data));
}

/// <summary>
/// Every built-in shape and the body at each level of detail, uploaded once when the window opens; and each
/// shape group's merged meshes, uploaded when the group is first prepared or drawn and shared by every
/// renderer with the same parts list.
/// </summary>
internal sealed class MeshLibrary : IDisposable
{
    private readonly DetailLevels[] _primitives;
    private readonly Dictionary<IReadOnlyList<ShapePart>, DetailLevels> _groups = new(ReferenceEqualityComparer.Instance);
    private readonly DetailLevels _body = Levels(BodyMesh.Build, LibraryMesh.Load, BodyMesh.LevelCount);

    public MeshLibrary()
    {
        _primitives = new DetailLevels[Enum.GetValues<PrimitiveMesh>().Length];
        foreach (var kind in Enum.GetValues<PrimitiveMesh>()) _primitives[(int)kind] = Levels(level => Primitives.Build(kind, level));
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
    public static DetailLevels Levels(Func<int, MeshData> build, Func<MeshData, LibraryMesh> load, int count = DetailLevels.Count)
    {
        var finest = build(0);
        var levels = new LibraryMesh[finest.Deviation > 0f ? count : 1];
        levels[0] = load(finest);
        for (var level = 1; level < levels.Length; level++) levels[level] = load(build(level));
        return new DetailLevels(levels);
    }

    private static DetailLevels Levels(Func<int, MeshData> build) => Levels(build, LibraryMesh.Load);

    private DetailLevels Group(IReadOnlyList<ShapePart> parts)
    {
        if (!_groups.TryGetValue(parts, out var levels)) _groups[parts] = levels = GroupLevels(parts);
        return levels;
    }

    // Apart from Group, whose every call would otherwise allocate the lambda's capture of the parts.
    private static DetailLevels GroupLevels(IReadOnlyList<ShapePart> parts) => Levels(level => ShapeGroupMesh.Build(parts, level));
}
