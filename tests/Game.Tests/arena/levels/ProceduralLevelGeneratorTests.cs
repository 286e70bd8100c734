/*
 * Checks the rules of generated food tables over 400 draws from a seeded generator, so a failure
 * repeats. Generate pairs each table with the number of categories drawn for it, and the tests
 * check the foods and chances against the shipped catalogue.
 */
namespace Game.Tests.Arena.Levels;

public class ProceduralLevelGeneratorTests
{
    private const int Generations = 400;

    [Theory]
    // nb, fewest and most foods each chosen category gives (-1: one less than the category holds)
    [InlineData(1, 3, -1)]
    [InlineData(4, 1, 2)]
    public void Each_chosen_category_gives_its_share_of_foods(int nb, int fewest, int most)
    {
        var catalogue = ShippedLevels.Content.Food;
        var seen = new HashSet<int>();
        var samples = 0;
        foreach (var (level, drawnNb) in Generate())
        {
            if (drawnNb != nb) continue;
            samples++;
            // The first food is the negative one and belongs to no chosen category.
            var byCategory = level.Food.Skip(1).GroupBy(f => f.Category).ToList();
            Assert.Equal(nb, byCategory.Count);
            foreach (var group in byCategory)
            {
                var upper = most < 0 ? catalogue.Count(group.Key) - 1 : most;
                // A category of three foods has an upper end of 2, below the fewest of 3; Math.Max
                // then makes the range exactly 3.
                Assert.InRange(group.Count(), fewest, Math.Max(fewest, upper));
                // Only categories of five are recorded, as their range has two known ends: 3 and 4
                // foods, or 1 and 2.
                if (catalogue.Count(group.Key) == 5) seen.Add(group.Count());
                // What the negative food leaves, shared evenly between the categories.
                Assert.Equal((1f - level.FoodProbabilities[0]) / nb, level.Food.Select((f, i) => (f, i)).Where(x => x.f.Category == group.Key).Sum(x => level.FoodProbabilities[x.i]), 4);
            }
        }
        Assert.True(samples >= 20, $"only {samples} tables drew {nb} categories");
        // Both ends of the range are reachable: a half-open draw would never give the upper one.
        Assert.Equal(most < 0 ? [3, 4] : [1, 2], seen.Order());
    }

    [Fact]
    public void A_table_starts_with_one_negative_food_in_its_band_and_never_repeats_a_food()
    {
        var range = ShippedLevels.Content.Scene.NegativeFoodProbaRange;
        foreach (var (level, _) in Generate())
        {
            Assert.Equal(Category.Malus, level.Food[0].Category);
            Assert.InRange(level.FoodProbabilities[0], range.X, range.Y);
            Assert.DoesNotContain(level.Food.Skip(1), f => f.Category is Category.Malus or Category.Bonus);
            Assert.Equal(level.Food.Count, level.Food.Distinct().Count());
            Assert.Equal(level.Food.Count, level.FoodProbabilities.Count);
        }
    }

    private static IEnumerable<(LevelData Level, int Nb)> Generate()
    {
        var generator = ShippedLevels.Generator(seed: 3);
        for (var i = 0; i < Generations; i++)
        {
            var level = generator.GenerateLevel();
            // The generator keeps only its latest category count, so it is read before the next
            // table is made.
            yield return (level, generator.NbListToChoseFrom);
        }
    }
}
