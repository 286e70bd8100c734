using System.Numerics;
using Engine;

/// <summary>
/// One group's border prop: a low table under a tablecloth, set with a few dishes. Axes are the prop's
/// own: x along the arena edge, z away from the arena, y up from the ground.
/// </summary>
public sealed class PropLook
{
    public required string Name { get; init; }
    /// <summary>The skirt of the tablecloth, down to the ground.</summary>
    public required Color Cloth { get; init; }

    /// <summary>The cloth on the tabletop.</summary>
    public required Color Top { get; init; }

    /// <summary>Width (x), height (y) and depth (z) of the covered table.</summary>
    public required Vector3 Table { get; init; }

    public required IReadOnlyList<DishLook> Dishes { get; init; }

    internal void Check(string file, string field)
    {
        if (!(Table.X > 0f && Table.Y > PropDressing.TopThickness && Table.Z > 0f))
            throw new ContentException(file, $"{field}.table", $"{Table} must be above 0 on every axis, and taller than its cloth ({PropDressing.TopThickness})");
        if (Table.X > PropsManager.PropSpan) throw new ContentException(file, $"{field}.table.x", $"is {Table.X}; props stand {PropsManager.PropSpan} apart");
        for (var i = 0; i < Dishes.Count; i++) Dishes[i].Check(file, $"{field}.dishes[{i}]");
    }
}

/// <summary>One shape on a table: where its centre sits above the tabletop and its size.</summary>
public sealed record DishLook(PrimitiveMesh Shape, Color Color, Vector3 Position, Vector3 Scale)
{
    internal void Check(string file, string field)
    {
        if (!(Scale.X > 0f && Scale.Y > 0f && Scale.Z > 0f)) throw new ContentException(file, $"{field}.scale", $"{Scale} must be above 0 on every axis");
    }
}
