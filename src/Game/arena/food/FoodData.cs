using Engine;

/// <summary>One kind of food as the designers describe it; read-only during play.</summary>
public sealed class FoodData
{
    /// <summary>The name level tables use to ask for this food.</summary>
    public required string Id { get; init; }

    /// <summary>Added to the eater's weight; may be negative.</summary>
    public required int PointValue { get; init; }

    public IReadOnlyList<FoodEffect> FoodEffects { get; init; } = [];

    /// <summary>Disappears by itself after a while on its column.</summary>
    public bool IsTimed { get; init; }

    /// <summary>Bots usually refuse to chase it.</summary>
    public bool IsNegative { get; init; }

    public required Category Category { get; init; }

    /// <summary>Tint of the food's own model.</summary>
    public required Color Color { get; init; }

    public required Color PointTextColor { get; init; }
    public required int PointTextFontSize { get; init; }

    public bool HasEffect(FoodEffect effect)
    {
        // Indexing, not foreach: an interface enumerator would allocate on every meal.
        for (var i = 0; i < FoodEffects.Count; i++)
            if (FoodEffects[i] == effect) return true;
        return false;
    }

    public override string ToString() => Id;
}
