using System.Numerics;
using Engine;

/// <summary>Gives a food's template its model, one shape group: every copy of a kind shares its mesh, one draw each.</summary>
public static class FoodDressing
{
    public static IReadOnlyList<ShapePart> Parts(FoodLook look, float modelScale, Color foodColor)
    {
        var model = Matrix4x4.CreateScale(modelScale);
        var parts = new ShapePart[look.Parts.Count];
        for (var i = 0; i < parts.Length; i++)
        {
            var part = look.Parts[i];
            var pose = Matrix4x4.CreateScale(part.Scale) * Matrix4x4.CreateFromQuaternion(Rotations.Euler(part.Rotation)) * Matrix4x4.CreateTranslation(part.Position) * model;
            parts[i] = new ShapePart(part.Shape, pose, part.Color ?? foodColor);
        }
        return parts;
    }

    public static void Dress(GameObject food, FoodLooks looks, FoodData data) =>
        food.AddComponent<ShapeGroupRenderer>().Parts = Parts(looks.Find(data.Id)!, looks.ModelScale, data.Color);
}
