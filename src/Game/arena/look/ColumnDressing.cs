using System.Numerics;
using Engine;

/// <summary>
/// A food column's shapes: a cylinder hanging under the tile's top, and the plate the tile shows while
/// it serves. The top sits a hair above the floor so the two never flicker against each other.
/// </summary>
public static class ColumnDressing
{
    /// <summary>Serving lifts a column from height 1 to 1.5.</summary>
    public const float ServingLift = 0.5f;

    /// <summary>How far the column's top stands above the floor at rest.</summary>
    public const float TopLift = 0.02f;

    public const string BodyName = "ColumnMesh";

    public static void Dress(Tile tile, ColumnLook look)
    {
        var top = -Tile.TopBelowPivot + TopLift;
        var body = new Vector3(look.Radius * 2f, look.Depth / 2f, look.Radius * 2f);
        Shapes.Add(tile.Transform, BodyName, PrimitiveMesh.Cylinder, look.Color, new Vector3(0f, top - look.Depth / 2f, 0f), body);

        // The plate's shapes hang under the tile's plate object, which the tile shows and hides.
        var t = look.PlateThickness;
        var plate = new Vector3(look.PlateRadius * 2f, t / 2f, look.PlateRadius * 2f);
        Shapes.Add(tile.Plate, "PlateMesh", PrimitiveMesh.Cylinder, look.Plate, new Vector3(0f, TopLift + t / 2f, 0f), plate);
        var rim = new Vector3(look.PlateRadius * 2.2f, t * 6f, look.PlateRadius * 2.2f);
        Shapes.Add(tile.Plate, "PlateRim", PrimitiveMesh.Torus, look.PlateRim, new Vector3(0f, TopLift + t, 0f), rim);
    }
}
