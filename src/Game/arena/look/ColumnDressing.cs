using System.Numerics;
using Engine;

/// <summary>
/// A food column's shapes: a cylinder hanging under the tile's top, and the plate the tile shows while
/// it serves, one shape group shared by every column. The top sits a hair above the floor so the two
/// never flicker against each other.
/// </summary>
public sealed class ColumnDressing
{
    /// <summary>Serving lifts a column from height 1 to 1.5.</summary>
    public const float ServingLift = 0.5f;

    /// <summary>How far the column's top stands above the floor at rest.</summary>
    public const float TopLift = 0.02f;

    public const string BodyName = "ColumnMesh";

    private readonly ColumnLook _look;
    private readonly IReadOnlyList<ShapePart> _plate;

    public ColumnDressing(ColumnLook look)
    {
        _look = look;
        _plate = Plate(look, TopLift);
    }

    /// <summary>A serving plate and its rim, its underside <paramref name="bottom"/> above its object.</summary>
    public static IReadOnlyList<ShapePart> Plate(ColumnLook look, float bottom)
    {
        var (t, d) = (look.PlateThickness, look.PlateRadius * 2f);
        return
        [
            PropDressing.Part(PrimitiveMesh.Cylinder, look.Plate, new Vector3(0f, bottom + t / 2f, 0f), new Vector3(d, t / 2f, d)),
            PropDressing.Part(PrimitiveMesh.Torus, look.PlateRim, new Vector3(0f, bottom + t, 0f), new Vector3(d * 1.1f, t * 6f, d * 1.1f)),
        ];
    }

    public void Dress(Tile tile)
    {
        var top = -Tile.TopBelowPivot + TopLift;
        var body = new Vector3(_look.Radius * 2f, _look.Depth / 2f, _look.Radius * 2f);
        tile.SetLook(Shapes.Add(tile.Transform, BodyName, PrimitiveMesh.Cylinder, _look.Color, new Vector3(0f, top - _look.Depth / 2f, 0f), body), _look.Highlight);

        // A serving column stands above the floor as wide as its plate; walkers go round it.
        var lift = new Vector3(_look.PlateRadius * 2f, ServingLift, _look.PlateRadius * 2f);
        var collider = tile.GameObject.AddComponent(new BoxCollider { Size = lift, Center = new Vector3(0f, top - lift.Y / 2f, 0f) });
        collider.Enabled = false;
        tile._collider = collider;

        // On the tile's plate object, which the tile shows and hides.
        tile.Plate.GameObject.AddComponent<ShapeGroupRenderer>().Parts = _plate;
    }
}
