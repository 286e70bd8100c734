using System.Numerics;
using Engine;

/// <summary>The foods' models: a few built-in shapes each, standing on the food's base at y 0, a little smaller than a plate.</summary>
public sealed class FoodLooks : IContentChecked
{
    /// <summary>How far above a dish's base a hand over its plate still touches it: as high as the largest body carries its hands.</summary>
    public required float ReachHeight { get; init; }

    /// <summary>Every model is drawn this many times the size its shapes give, so foods can be sized on their plates at once.</summary>
    public required float ModelScale { get; init; }

    public required IReadOnlyList<FoodLook> Foods { get; init; }

    public FoodLook? Find(string food)
    {
        foreach (var look in Foods)
            if (look.Food == food) return look;
        return null;
    }

    public void Check(string file)
    {
        ArenaLook.Positive(ReachHeight, file, "reachHeight");
        ArenaLook.Positive(ModelScale, file, "modelScale");
        for (var i = 0; i < Foods.Count; i++)
        {
            var look = Foods[i];
            var entry = $"foods[{i}] ({look.Food})";
            if (look.Parts.Count == 0) throw new ContentException(file, entry, "a food needs at least one shape");
            for (var j = 0; j < i; j++)
                if (Foods[j].Food == look.Food) throw new ContentException(file, entry, "this food already has a look");
            for (var j = 0; j < look.Parts.Count; j++)
                if (!(look.Parts[j].Scale.X > 0f && look.Parts[j].Scale.Y > 0f && look.Parts[j].Scale.Z > 0f))
                    throw new ContentException(file, $"{entry} parts[{j}].scale", $"{look.Parts[j].Scale} must be above 0 on every axis");
        }
    }
}

/// <summary>One food's shapes, named by the food's id.</summary>
public sealed record FoodLook(string Food, IReadOnlyList<FoodPartLook> Parts);

/// <summary>
/// One shape of a food: its centre, size and turn (degrees) about the food's base. Without a colour it
/// takes the food's own, so recolouring a food in the catalogue recolours its model.
/// </summary>
public sealed record FoodPartLook(PrimitiveMesh Shape, Vector3 Position, Vector3 Scale)
{
    public Color? Color { get; init; }
    public Vector3 Rotation { get; init; }
}
