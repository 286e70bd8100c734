/*
 * Follows the level manager through the hub's level number: hand-made levels first, then generated
 * tables on an arena. A test sets RealLevel and calls Reset, which picks the level and shows it
 * alone under the root.
 */
using Engine;

namespace Game.Tests.Arena.Levels;

public class LevelManagerTests
{
    [Fact]
    public void Hand_made_levels_play_in_order_then_generated_ones_on_an_arena()
    {
        var (manager, root, hub) = ShippedLevels.Build();
        var content = ShippedLevels.Content;
        Assert.Equal(content.Levels.Count, manager.GetNbLevels());

        for (var level = 1; level <= content.Levels.Count; level++)
        {
            // RealLevel counts from 1 and the content list from 0.
            hub.RealLevel = level;
            manager.Reset();
            Assert.Equal(content.Levels[level - 1].Name, manager.CurrentLevel.Name);
            Assert.Equal([manager.CurrentLevel.Name], ShownLevels(root));
        }

        hub.RealLevel = content.Levels.Count + 1;
        manager.Reset();
        Assert.Contains(content.Arenas, arena => arena.Name == manager.CurrentLevel.Name);
        Assert.Equal([manager.CurrentLevel.Name], ShownLevels(root));

        // Going back (developer tools) must not leave the arena on the floor under level 1.
        hub.RealLevel = 1;
        manager.Reset();
        Assert.Equal([content.Levels[0].Name], ShownLevels(root));
    }

    [Fact]
    public void A_failed_generated_level_is_replayed_as_it_was_and_a_win_brings_a_new_one()
    {
        var (manager, _, hub) = ShippedLevels.Build(seed: 7);
        hub.RealLevel = manager.GetNbLevels() + 1;
        manager.Reset();
        var played = Snapshot(manager.CurrentLevel);

        // The hub re-creates its generator at every new game, so draws move on between tries.
        hub.Random.Seed(99);
        // Same level number, so the table must be kept from the first try; reseeding makes a fresh
        // draw come out different.
        manager.Reset();
        Assert.Equal(played, Snapshot(manager.CurrentLevel));

        hub.RealLevel++;
        manager.Reset();
        Assert.NotEqual(played, Snapshot(manager.CurrentLevel));
    }

    /// <summary>
    /// Puts the name, foods and chances in one string, so that two tables compare by value and a
    /// mismatch reads clearly.
    /// </summary>
    private static string Snapshot(LevelData level) =>
        $"{level.Name}: {string.Join(", ", level.Food.Zip(level.FoodProbabilities, (f, p) => $"{f.Id} {p}"))}";

    private static List<string> ShownLevels(GameObject root) =>
        root.Transform.Children.Where(t => t.GameObject.ActiveSelf).Select(t => t.GameObject.Name).ToList();
}
