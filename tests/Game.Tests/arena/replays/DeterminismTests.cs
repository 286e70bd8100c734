/*
 * Plays whole runs without a player's input and compares digests of their state taken once a
 * second. Each run gets a fresh ShippedLevel, so the seed and level number are all that is passed
 * from test to run. A second test compares the generated levels themselves by the arena and food
 * table they drew.
 */
using Game.Tests.core;

namespace Game.Tests.Arena.Replays;

/// <summary>A run is its seed: the largest level's bots and food play the same way twice, and differently on another seed.</summary>
[Collection(HubCollection.Name)]
public class DeterminismTests
{
    private const int Level = 10;
    private const int Seconds = 20;

    [Fact]
    public void The_same_seed_gives_the_same_digest_every_second_and_another_seed_another_run()
    {
        var first = DigestsEverySecond(seed: 11);
        var again = DigestsEverySecond(seed: 11);
        var other = DigestsEverySecond(seed: 12);

        // The arrays are compared element by element, so a failure also shows the first second at
        // which the runs parted.
        Assert.Equal(first, again);
        Assert.NotEqual(first[^1], other[^1]);
    }

    [Fact]
    public void Generated_levels_opened_on_one_seed_are_not_alike()
    {
        // Describes a level by its name and its foods with their probabilities to three decimals.
        // The seed stays 5, so only the level number can make two descriptions differ.
        string Table(int level)
        {
            var current = new ShippedLevel(seed: 5, level).Game.LevelManager.CurrentLevel;
            return current.Name + ": " + string.Join(", ", current.Food.Zip(current.FoodProbabilities, (f, p) => $"{f.Id} {p:F3}"));
        }

        var tables = new[] { 11, 12, 13, 14 }.Select(Table).ToArray();

        // Two levels may draw alike by chance; the test fails only if all four do.
        Assert.True(tables.Distinct().Count() > 1, "every level drew the same arena and table:\n" + string.Join("\n", tables));
    }

    private static ulong[] DigestsEverySecond(int seed)
    {
        var run = new ShippedLevel(seed, Level).Playing();
        var digests = run.DigestsEverySecond(Seconds);
        // A run that had ended early would compare digests of a finished level and prove little
        // about play.
        Assert.True(run.Game.IsCountDownOver && run.Hub.IsGameRunning, "the level should still be under way");
        return digests;
    }
}
