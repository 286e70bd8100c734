using Engine;

public enum WardrobeKind
{
    Hat,
    Skin,
}

/// <summary>One look the wardrobe sells: a hat of a few shapes worn on the head, or a skin colour for the body.</summary>
public sealed record WardrobeItem
{
    public required string Id { get; init; }
    public required WardrobeKind Kind { get; init; }
    public required int Price { get; init; }

    /// <summary>A hat's shapes about the top of the head, as a food's shapes stand on its base.</summary>
    public IReadOnlyList<FoodPartLook> Parts { get; init; } = [];

    /// <summary>A skin's body colour; a hat's swatch on its button.</summary>
    public required Color Color { get; init; }
}
