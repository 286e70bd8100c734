using System.Numerics;
using Engine;

/// <summary>A border prop's shapes: the covered table and its dishes, under the prop object that the props manager places.</summary>
public static class PropDressing
{
    public const string ClothName = "Tablecloth";

    public static void Dress(Transform prop, PropLook look)
    {
        var table = look.Table;
        Shapes.Add(prop, ClothName, PrimitiveMesh.Cube, look.Cloth, new Vector3(0f, table.Y / 2f, 0f), table);
        for (var i = 0; i < look.Dishes.Count; i++)
        {
            var dish = look.Dishes[i];
            Shapes.Add(prop, $"Dish {i}", dish.Shape, dish.Color, dish.Position + new Vector3(0f, table.Y, 0f), dish.Scale);
        }
    }
}
