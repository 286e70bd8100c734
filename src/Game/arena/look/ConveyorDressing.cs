using System.Numerics;
using Engine;

/// <summary>
/// A conveyor's shapes: a hub and a belt ring in one group on the turning object, and one plate group
/// shared by every plate of every conveyor, painted like the columns' plates.
/// </summary>
public sealed class ConveyorDressing
{
    private readonly ColumnLook _look;
    private readonly IReadOnlyList<ShapePart> _plate;

    public ConveyorDressing(ColumnLook look)
    {
        _look = look;
        // The plate's top on the plate object, where its food sits.
        _plate = ColumnDressing.Plate(look, -look.PlateThickness);
    }

    public void Dress(ConveyorManager conveyor)
    {
        var first = conveyor._spline.LocalSamples[0];
        var radius = new Vector2(first.X, first.Z).Length();
        var belt = ConveyorBuilder.BeltHeight - _look.PlateThickness;
        var width = _look.PlateRadius * 2.6f;
        conveyor.GameObject.AddComponent<ShapeGroupRenderer>().Parts =
        [
            PropDressing.Part(PrimitiveMesh.Torus, _look.Color, new Vector3(0f, belt / 2f, 0f), new Vector3(radius * 2f, belt * 2f, radius * 2f) + new Vector3(width, 0f, width)),
            PropDressing.Part(PrimitiveMesh.Cylinder, _look.PlateRim, new Vector3(0f, belt / 2f, 0f), new Vector3(radius, belt / 2f, radius)),
        ];
        foreach (var plate in conveyor._plates.Children) plate.GameObject.AddComponent<ShapeGroupRenderer>().Parts = _plate;
    }
}
