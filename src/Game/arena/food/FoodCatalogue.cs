using Engine;

/// <summary>Every food of the game, with the one that triggers fever.</summary>
public sealed class FoodCatalogue : IContentChecked
{
    /// <summary>Categories a generated level draws its table from; each needs enough foods for the largest draw.</summary>
    public static readonly Category[] TableCategories = [Category.Vegetable, Category.Fruit, Category.Sweet, Category.Main];

    public const int MinFoodsPerCategory = 3;

    public required IReadOnlyList<FoodData> Foods { get; init; }

    /// <summary>Id of the single fever food; a <see cref="Category.Bonus"/> food so no table serves it.</summary>
    public required string FeverFood { get; init; }

    public FoodData Fever => Find(FeverFood)!;

    public FoodData? Find(string id)
    {
        foreach (var food in Foods)
            if (food.Id == id) return food;
        return null;
    }

    public int Count(Category category)
    {
        var n = 0;
        foreach (var food in Foods)
            if (food.Category == category) n++;
        return n;
    }

    public void Check(string file)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < Foods.Count; i++)
        {
            var food = Foods[i];
            var entry = $"foods[{i}] '{food.Id}'";
            if (!ids.Add(food.Id)) throw new ContentException(file, entry, "another food already has this id");
            if (food.PointTextFontSize <= 0) throw new ContentException(file, entry, "pointTextFontSize must be above 0");
            // The spawner retires the column of any fever food for the rest of the level.
            if (food.HasEffect(FoodEffect.TriggerFever) && food.Id != FeverFood)
                throw new ContentException(file, entry, $"only the fever food '{FeverFood}' may carry TriggerFever");
        }
        var fever = Find(FeverFood) ?? throw new ContentException(file, "feverFood", $"'{FeverFood}' is not among the foods");
        if (fever.Category != Category.Bonus || !fever.HasEffect(FoodEffect.TriggerFever))
            throw new ContentException(file, "feverFood", $"'{FeverFood}' must be a Bonus food with the TriggerFever effect");
        if (Count(Category.Malus) == 0) throw new ContentException(file, "foods", "generated levels need at least one Malus food");
        foreach (var category in TableCategories)
            if (Count(category) < MinFoodsPerCategory)
                throw new ContentException(file, "foods", $"category {category} has {Count(category)} foods; generated levels need at least {MinFoodsPerCategory}");
    }
}
