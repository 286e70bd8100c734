/*
 * Runs the food spawner against a small built level, a scripted hub and a headless clock, with no
 * rendering. FoodWorld builds the scene, and a test then starts the spawner, advances time with
 * Host.RunSeconds and reads the Served list, the cap count and the free columns. Values queued on
 * the hub replace its seeded draws, so a test that needs a certain food or column must enqueue
 * them before the spawner asks. Eat stands in for the hand and the eater, and it ends with
 * OnFoodEaten because the spawner does its bookkeeping there.
 */
using Game.Tests.Arena.Levels;

namespace Game.Tests.Arena.Food;

/// <summary>
/// The waits follow one timeline: StartLevel takes a step at 0 s, later steps come every 2.5 s, and
/// a chosen column blinks for about 1 s before its food is served. TimeBetweenFoods + 1.1 is thus
/// 3.6 s: the step of 2.5 s has been served and the one of 5 s has not begun. Changing either
/// duration in the content or the spawner moves what these waits land on.
/// </summary>
public class FoodSpawnerTests
{
    [Fact]
    public void Foods_rise_one_per_period_on_free_columns_up_to_the_cap_and_again_when_one_is_eaten()
    {
        var w = new FoodWorld(3, FoodWorld.SixColumns, ("carrot", 1f));
        w.Spawner.StartLevel(2);

        // The first step runs at once: a column is chosen and blinks, but bots see nothing yet.
        Assert.Equal(1, w.Spawner.CurrentFoodNb);
        // The column leaves the free list as soon as it is chosen, so the one missing from that
        // list is the one blinking.
        var column = Assert.Single(w.Level.FoodColumns, c => !w.Spawner.UnusedColumns.Contains(c));
        Assert.True(column.IsHighlighted);
        Assert.Empty(w.Served);
        w.Host.RunSeconds(0.95f);
        Assert.Empty(w.Served);

        // 0.95 s and then 0.1 s bracket the end of the blink: nothing is served before it, and the
        // food is out just after it.
        w.Host.RunSeconds(0.1f);
        var food = Assert.Single(w.Served);
        Assert.False(column.IsHighlighted);
        Assert.Same(column, FoodWorld.ColumnOf(food));
        Assert.True(food.GameObject.ActiveInHierarchy);
        Assert.True(column.Plate.GameObject.ActiveSelf);
        Assert.Equal(FoodElement.FoodTag, food.Tag);
        // The food is listed as served while its column is still low; height and collider are read
        // only once the rise has had its full time.
        w.Host.RunSeconds(FoodSpawner.ColumnMoveTime);
        Assert.Equal(FoodSpawner.ServingHeight, column.Transform.Position.Y, 3);
        Assert.True(food.IsTargetable);
        Assert.True(column._collider!.Enabled);

        // Steps at 2.5 and 5 s fill the cap; the one at 7.5 s adds nothing.
        w.Host.RunSeconds(3 * FoodWorld.TimeBetweenFoods - 1.6f);
        Assert.Equal(3, w.Spawner.CurrentFoodNb);
        Assert.Equal(3, w.Served.Count);
        // Six columns less the three in use.
        Assert.Equal(3, w.Spawner.UnusedColumns.Count);

        w.Eat(food);
        Assert.Equal(2, w.Spawner.CurrentFoodNb);
        // A freed column is appended to the list, so it is the last entry whichever column it was.
        Assert.Same(column, w.Spawner.UnusedColumns[^1]);
        Assert.False(column.Plate.GameObject.ActiveSelf);
        Assert.False(column._collider.Enabled);
        w.Host.RunSeconds(FoodSpawner.ColumnMoveTime);
        Assert.Equal(Tile.RestHeight, column.Transform.Position.Y, 3);
        // A full period is sure to contain one step. The count goes up at that step, before the
        // food is served, so no extra second is needed for the blink.
        w.Host.RunSeconds(FoodWorld.TimeBetweenFoods);
        Assert.Equal(3, w.Spawner.CurrentFoodNb);
    }

    /// <summary>
    /// The rows add up as the table is walked: 0.2, 0.5 and 1 for the first table, so a draw of 0.3
    /// falls between 0.2 and 0.5 and gives the apple. In the second, hot-chili ends at 0.1 and
    /// carrot at 0.6, which leaves apple 0.4 of its 0.5.
    /// </summary>
    public static TheoryData<string, float, string> Draws => new()
    {
        // table (food:probability, in order), draw, kind served
        { "carrot:0.2,apple:0.3,donut:0.5", 0.1f, "carrot" },
        { "carrot:0.2,apple:0.3,donut:0.5", 0.2f, "apple" },  // a draw on a boundary goes to the next kind
        { "carrot:0.2,apple:0.3,donut:0.5", 0.3f, "apple" },
        { "carrot:0.2,apple:0.3,donut:0.5", 0.9f, "donut" },
        { "carrot:0.2,apple:0.3,donut:0.5", 1f, "donut" },    // the table reaches exactly 1: a draw of 1 takes the last kind
        // A table adding up to more than 1: the first kinds keep their full chance, the last lose the excess.
        { "hot-chili:0.1,carrot:0.5,apple:0.5", 0.05f, "hot-chili" },
        { "hot-chili:0.1,carrot:0.5,apple:0.5", 0.1f, "carrot" },
        { "hot-chili:0.1,carrot:0.5,apple:0.5", 1f, "apple" },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void The_draw_walks_the_table_in_order(string table, float draw, string served)
    {
        // The invariant culture keeps "0.2" readable on a machine whose decimal separator is a
        // comma.
        var rows = table.Split(',').Select(row => row.Split(':')).Select(p => (p[0], float.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture))).ToArray();
        var w = new FoodWorld(3, FoodWorld.SixColumns, rows);
        // The spawner is never started here, so GetFoodToSpawn is the call that takes the queued
        // draw.
        w.Hub.Draws.Enqueue(draw);
        var food = w.Spawner.GetFoodToSpawn();
        Assert.Equal(served, food!.FoodItem.Id);
        Assert.True(food.IsActive);
    }

    [Fact]
    public void Columns_are_drawn_among_the_free_ones_and_a_freed_column_goes_last()
    {
        var w = new FoodWorld(3, FoodWorld.SixColumns, ("carrot", 1f));
        var columns = w.Level.FoodColumns;
        // Both indexes are 2 but count in the list as it stands: the first takes columns[2], which
        // leaves 0, 1, 3, 4, 5, and the second then finds columns[3] at that place.
        w.Hub.Columns.Enqueue(2);
        w.Hub.Columns.Enqueue(2);
        w.Spawner.StartLevel(2);
        w.Host.RunSeconds(FoodWorld.TimeBetweenFoods + 1.1f);

        Assert.Equal([columns[2], columns[3]], w.Served.Select(FoodWorld.ColumnOf));
        Assert.Equal([columns[0], columns[1], columns[4], columns[5]], w.Spawner.UnusedColumns);
        w.Eat(w.Served[0]);
        // The freed column goes to the end and not back to its old place, which shifts what later
        // indexes point to.
        Assert.Equal([columns[0], columns[1], columns[4], columns[5], columns[2]], w.Spawner.UnusedColumns);
    }

    [Fact]
    public void A_timed_food_leaves_by_itself_and_frees_its_column()
    {
        var w = new FoodWorld(1, FoodWorld.SixColumns, ("hot-chili", 1f));
        w.Spawner.StartLevel(2);
        w.Host.RunSeconds(1.05f);
        var food = Assert.Single(w.Served);
        var column = FoodWorld.ColumnOf(food);

        // The food has been out for about 0.05 s already, so this stops just short of its leaving
        // time and the next 0.2 s carry past it.
        w.Host.RunSeconds(FoodWorld.PresenceTime - 0.1f);
        Assert.Same(food, Assert.Single(w.Served));
        w.Host.RunSeconds(0.2f);
        Assert.DoesNotContain(food, w.Served);
        Assert.False(food.IsActive);
        Assert.Contains(column, w.Spawner.UnusedColumns);
        // With a cap of 1, a zero here means the leaving food was taken off the count and no later
        // step has refilled it yet.
        Assert.Equal(0, w.Spawner.CurrentFoodNb);
    }

    /// <summary>One timed food served and then eaten, the spawner stopped after it.</summary>
    private static (FoodWorld World, FoodElement Food) TimedFoodEaten()
    {
        var w = new FoodWorld(1, FoodWorld.SixColumns, ("hot-chili", 1f));
        w.Spawner.StartLevel(2);
        // Stopped after StartLevel on purpose: the column already blinking still serves its food,
        // and no later step adds another.
        w.Hub.IsGameRunning = false;
        w.Host.RunSeconds(1.05f);
        var food = Assert.Single(w.Served);
        w.Eat(food);
        return (w, food);
    }

    [Fact]
    public void An_eaten_timed_food_served_again_stays_its_full_time()
    {
        var (w, food) = TimedFoodEaten();
        // Every other chili out of the pool, so that the eaten one is the next served.
        var pool = w.Spawner.GetFoodPool(food.FoodItem)!;
        pool.DoUpdate(); // the catalogue's flush of the frame
        while (pool.NbActive < pool.NbElementsMax - 1) _ = pool.NextInactiveElement;

        // The spawner no longer steps by itself since the game is stopped, so the second serving
        // is asked for directly.
        w.Spawner.AddFood();
        w.Host.RunSeconds(1.05f);
        Assert.Same(food, Assert.Single(w.Served));
        // Past the time its first serving would have left, within its second one.
        w.Host.RunSeconds(FoodWorld.PresenceTime - 0.8f);
        // Counted from the start, the first serving came out at about 1 s and the second at about
        // 2.05 s. The clock now stands at PresenceTime + 1.3, which is 0.3 s after the first would
        // have left and 0.75 s before the second is due to.
        Assert.Same(food, Assert.Single(w.Served));
        Assert.True(food.GameObject.ActiveSelf);
    }

    [Fact]
    public void Eating_a_timed_food_cancels_its_leaving_and_a_stopped_game_ends_the_spawner()
    {
        var (w, _) = TimedFoodEaten();

        // Long enough to pass both the eaten food's leaving time and the spawner's next step, so
        // either one still pending would show.
        w.Host.RunSeconds(FoodWorld.PresenceTime + FoodWorld.TimeBetweenFoods);
        Assert.Equal(0, w.Spawner.CurrentFoodNb);
        // Exactly six: a column released a second time by the old timer would make the list
        // longer.
        Assert.Equal(6, w.Spawner.UnusedColumns.Count);
        Assert.Empty(w.Served);
    }

    [Fact]
    public void The_fever_food_waits_for_a_free_column_and_retires_it_once_eaten()
    {
        // Two columns and a cap of 2, so the carrots take up the whole floor and the fever food
        // has nowhere to go.
        var w = new FoodWorld(2, ["F..F", "....", "....", "...."], ("carrot", 1f));
        w.Spawner.StartLevel(2);
        w.Host.RunSeconds(FoodWorld.TimeBetweenFoods + 1.1f);
        // Without this, the next step could put a carrot on the column freed below, ahead of the
        // fever food.
        w.Hub.IsGameRunning = false;
        Assert.Empty(w.Spawner.UnusedColumns);

        w.Spawner.SpawnFeverFood();
        w.Host.RunSeconds(1f);
        Assert.False(w.Spawner._feverFood.GameObject.ActiveSelf);
        var first = w.Served[0];
        var freed = FoodWorld.ColumnOf(first);
        w.Eat(first);
        // One frame is enough for the waiting fever food to claim the freed column, which is why
        // the free list is empty again and the column blinks.
        w.Host.RunFrame();
        Assert.Empty(w.Spawner.UnusedColumns);
        Assert.True(freed.IsHighlighted);

        w.Host.RunSeconds(1.05f);
        var fever = w.Spawner._feverFood;
        Assert.Contains(fever, w.Served);
        Assert.Same(freed, FoodWorld.ColumnOf(fever));
        w.Eat(fever);
        // Its column stays out of use, and the food still out is still counted.
        Assert.Empty(w.Spawner.UnusedColumns);
        Assert.Single(w.Served);
        Assert.Equal(1, w.Spawner.CurrentFoodNb);
    }

    // The fever food was never counted, yet eating it took one off the count: the cap let one food too many out.
    [Fact]
    public void The_cap_holds_after_the_fever_food_is_eaten()
    {
        var w = new FoodWorld(2, FoodWorld.SixColumns, ("carrot", 1f));
        w.Spawner.StartLevel(2);
        w.Host.RunSeconds(FoodWorld.TimeBetweenFoods + 1.1f);
        Assert.Equal(2, w.Served.Count);
        w.Spawner.SpawnFeverFood();
        w.Host.RunSeconds(1.1f);
        var fever = w.Spawner._feverFood;
        Assert.Contains(fever, w.Served);

        w.Eat(fever);
        // The served list is the telling check. Had the count dropped to 1, the next step would
        // bring it back to 2 while a third carrot stood on the floor.
        for (var period = 0; period < 4; period++)
        {
            w.Host.RunSeconds(FoodWorld.TimeBetweenFoods);
            Assert.Equal(2, w.Served.Count);
            Assert.Equal(2, w.Spawner.CurrentFoodNb);
        }
    }

    // The generator gave its categories their chances on top of the negative food's, so the table passed 1
    // and the spawner's draw in [0, 1] starved the last foods (0.0056 served against 0.125 listed).
    [Fact]
    public void Every_food_of_a_generated_table_comes_out_at_its_listed_chance()
    {
        const int tables = 12, draws = 20_000;
        var w = new FoodWorld(3, FoodWorld.SixColumns, ("carrot", 1f));
        var generator = ShippedLevels.Generator(seed: 5);
        for (var t = 0; t < tables; t++)
        {
            var table = generator.GenerateLevel();
            // Replaces the table of the level the spawner already holds, so one world serves for
            // all the tables.
            w.Level.SetGeneratedLevelData(table.Food, table.FoodProbabilities);
            Assert.Equal(1f, table.FoodProbabilities.Sum(), 4);
            var counts = new Dictionary<FoodData, int>();
            for (var i = 0; i < draws; i++)
            {
                var food = w.Spawner.GetFoodToSpawn()!;
                counts[food.FoodItem] = counts.GetValueOrDefault(food.FoodItem) + 1;
                food.SetActive(false, isFromPool: false); // back in its pool for the next draw
            }
            for (var k = 0; k < table.Food.Count; k++)
            {
                var listed = table.FoodProbabilities[k];
                // A food that never came out has no entry and counts as a share of 0, so it fails
                // on its chance and not on a missing key.
                var share = counts.GetValueOrDefault(table.Food[k]) / (float)draws;
                // Five standard deviations of a share of this many draws.
                var tolerance = 5f * MathF.Sqrt(listed * (1f - listed) / draws);
                // For a listed chance of 0.125 the tolerance is about 0.012, wide enough for
                // chance and far too narrow for a starved food.
                Assert.True(MathF.Abs(share - listed) <= tolerance, $"table {t}: {table.Food[k].Id} came out {share:F4}, listed {listed:F4}");
            }
        }
    }

    [Fact]
    public void The_tutorial_puts_out_its_whole_table_at_once_and_is_won_when_it_is_eaten()
    {
        var tutorial = Levels.ShippedLevels.Content.Levels[0];
        var w = new FoodWorld(tutorial);
        w.Spawner.StartLevel(1);
        // The whole table takes its columns in a single step and stays outside the cap's count,
        // which remains 0 while the foods are out.
        Assert.Empty(w.Spawner.UnusedColumns);
        Assert.Equal(0, w.Spawner.CurrentFoodNb);

        w.Host.RunSeconds(1.05f);
        Assert.Equal(tutorial.Food.Select(f => f.Food), w.Served.Select(f => f.FoodItem.Id));
        w.Host.RunSeconds(4 * FoodWorld.TimeBetweenFoods);
        Assert.Equal(tutorial.Food.Count, w.Served.Count);

        while (w.Served.Count > 1) w.Eat(w.Served[0]);
        Assert.Equal(0, w.Hub.Completed);
        // Taken off the table, the last food still has to be eaten: its points count towards the win.
        var last = w.Served[0];
        // Eat is spelled out here so that the win count can be read between taking the food and
        // reporting it eaten.
        last.GetEaten();
        Assert.Equal(0, w.Hub.Completed);
        last.SetActive(false, isFromPool: false);
        w.Spawner.OnFoodEaten();
        Assert.Equal(1, w.Hub.Completed);
    }

    [Fact]
    public void Reset_takes_every_food_back_and_cancels_a_column_still_blinking()
    {
        var w = new FoodWorld(3, FoodWorld.SixColumns, ("carrot", 1f));
        w.Spawner.StartLevel(2);
        // At 3 s the first food is out and the second, chosen at 2.5 s, is still blinking: counted
        // but not served, the state Reset has to undo.
        w.Host.RunSeconds(FoodWorld.TimeBetweenFoods + 0.5f);
        Assert.Single(w.Served);
        Assert.Equal(2, w.Spawner.CurrentFoodNb);

        w.Spawner.Reset(w.Level);
        // Runs past 3.5 s, when the cancelled column would have served its food.
        w.Host.RunSeconds(2f);
        Assert.Empty(w.Served);
        Assert.Equal(0, w.Spawner.CurrentFoodNb);
        // Compared in order: Reset restores the level's own column order, not the order in which
        // columns came free.
        Assert.Equal(w.Level.FoodColumns, w.Spawner.UnusedColumns);
        foreach (var column in w.Level.FoodColumns)
        {
            Assert.False(column.IsHighlighted);
            Assert.False(column.Plate.GameObject.ActiveSelf);
            Assert.Equal(Tile.RestHeight, column.Transform.Position.Y, 3);
        }
        Assert.All(w.Spawner.FoodPools, pool => Assert.Equal(0, pool.NbActive));
    }

    [Fact]
    public void A_plate_food_is_seen_at_once_grows_in_untargetable_and_tells_its_plate_when_eaten()
    {
        var w = new FoodWorld(3, FoodWorld.SixColumns, ("carrot", 1f));
        var plate = new Engine.GameObject("Plate", w.Spawner.Transform).Transform;
        var conveyor = new PlateOwner();
        var food = w.Spawner.GetFoodToSpawn()!;
        // Set to true first, so that the false read after Spawn is the spawning's doing and not a
        // leftover value.
        food.IsTargetable = true;
        food.Transform.SetParent(plate, worldPositionStays: false);
        w.Spawner.AddFoodInPlate(plate, food);
        food.Spawn(conveyor, FoodWorld.PresenceTime);
        Assert.Same(food, Assert.Single(w.Served));
        Assert.False(food.IsTargetable);
        w.Host.RunSeconds(FoodElement.GrowTime + 0.05f);
        Assert.True(food.IsTargetable);

        w.Eat(food);
        Assert.Same(food, Assert.Single(conveyor.Lost));
        // Plate foods never count against the columns' cap.
        Assert.Equal(0, w.Spawner.CurrentFoodNb);
        // A real owner would act on LoseFood; this one only records it, so the test takes the food
        // off the plate itself.
        w.Spawner.RemoveFoodFromPlate(plate, food);
        Assert.Empty(w.Served);
    }

    /// <summary>
    /// Keeps a list rather than a flag, so being told twice about the same food fails Assert.Single
    /// as surely as not being told.
    /// </summary>
    private sealed class PlateOwner : IFoodOwner
    {
        public List<FoodElement> Lost { get; } = [];
        public void LoseFood(FoodElement food) => Lost.Add(food);
    }
}
