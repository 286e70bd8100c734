using System.Numerics;
using Engine;

/// <summary>
/// A border prop's look: the covered table and its dishes as one shape group on the prop object that
/// the props manager places. The props of a group share one parts list, hence one mesh in the window.
/// </summary>
public static class PropDressing
{
    /// <summary>How far the cloth on the tabletop hangs past the skirt, and its thickness; the skirt stops under it.</summary>
    private const float TopOverhang = 0.08f;
    public const float TopThickness = 0.08f;

    public static IReadOnlyList<ShapePart> Parts(PropLook look)
    {
        var table = look.Table;
        var parts = new List<ShapePart>
        {
            Part(PrimitiveMesh.Cube, look.Cloth, new Vector3(0f, (table.Y - TopThickness) / 2f, 0f), table with { Y = table.Y - TopThickness }),
            Part(PrimitiveMesh.Cube, look.Top, new Vector3(0f, table.Y - TopThickness / 2f, 0f), new Vector3(table.X + TopOverhang, TopThickness, table.Z + TopOverhang)),
        };
        foreach (var dish in look.Dishes) parts.Add(Part(dish.Shape, dish.Color, dish.Position + new Vector3(0f, table.Y, 0f), dish.Scale));
        return parts;
    }

    /// <summary>A table stands where the level put it for the whole level: the window may merge it with the others.</summary>
    public static void Dress(GameObject prop, IReadOnlyList<ShapePart> parts)
    {
        var renderer = prop.AddComponent<ShapeGroupRenderer>();
        renderer.Parts = parts;
        renderer.IsStatic = true;
    }

    public static ShapePart Part(PrimitiveMesh mesh, Color color, Vector3 centre, Vector3 scale) =>
        new(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(centre), color);
}
