/*
 * Checks the life of a conveyor's plates: placed by a reset, filled when the level starts, moved
 * along the curve, freed by eating and refilled one step at a time. The tests act through the food
 * spawner and the hub of a ConveyorWorld, and advance time with the host in seconds or in
 * multiples of Period. EmptyPlates and Served are the two sides they compare: a plate leaves the
 * first when a food joins the second.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Arena.Conveyors;

public class ConveyorManagerTests
{
    [Fact]
    public void Reset_spreads_the_used_plates_evenly_over_the_samples_and_hides_the_rest()
    {
        var w = new ConveyorWorld(("carrot", 1f));
        // 100 samples over 8 plates are 12.5 apart, and the fractions are cut off: 12.5 becomes 12
        // and 37.5 becomes 37.
        var samples = new[] { 0, 12, 25, 37, 50, 62, 75, 87 };
        for (var k = 0; k < ConveyorWorld.Spots; k++)
        {
            Assert.True(w.Plate(k).GameObject.ActiveSelf);
            Assert.True(Vector3.Distance(w.Conveyor._spline.GetSampleWorldPosition(samples[k]), w.Plate(k).Position) < 1e-4f);
        }
        // Ten plates exist but only indexes 0 to 7 are used.
        Assert.False(w.Plate(8).GameObject.ActiveSelf);
        Assert.False(w.Plate(9).GameObject.ActiveSelf);
        Assert.Equal(ConveyorWorld.Spots, w.Conveyor.EmptyPlates.Count);
    }

    [Fact]
    public void Plates_carry_their_food_round_at_the_designer_speed()
    {
        var w = new ConveyorWorld(("carrot", 1f));
        var start = w.Plate(0).Position;
        w.Food.Spawner.StartLevel(2);
        var food = w.Food.Served[0];
        Assert.Same(w.Plate(0), food.Transform.Parent);
        // A food just served cannot be targeted yet; a second later, below, it can.
        Assert.False(food.IsTargetable);

        w.Food.Host.RunSeconds(1f);
        // At 90 degrees per second, one second is a quarter turn. The centre is subtracted first
        // because the rotation works about the origin, then added back.
        var turned = Vector3.Transform(start - ConveyorWorld.Centre, Rotations.Euler(new Vector3(0f, ConveyorWorld.Speed, 0f))) + ConveyorWorld.Centre;
        Assert.True(Vector3.Distance(turned, w.Plate(0).Position) < 0.05f, $"{w.Plate(0).Position} instead of {turned}");
        Assert.True(Vector3.Distance(w.Plate(0).Position, food.Transform.Position) < 1e-4f);
        Assert.True(food.IsTargetable);
    }

    [Fact]
    public void A_full_start_then_an_eaten_food_frees_its_plate_at_once_refilled_last_at_the_next_period()
    {
        var w = new ConveyorWorld(("carrot", 1f));
        var pool = w.Food.Spawner.GetFoodPool(w.Food.Level.Food[0])!;
        w.Food.Spawner.StartLevel(2);
        Assert.Equal(ConveyorWorld.Spots, w.Food.Served.Count);
        Assert.Empty(w.Conveyor.EmptyPlates);
        // Conveyor foods never count against the columns' cap.
        Assert.Equal(0, w.Food.Spawner.CurrentFoodNb);

        // Steps on a full conveyor take nothing from the pool.
        w.Food.Host.RunSeconds(ConveyorWorld.Period * 2.2f);
        Assert.Equal(ConveyorWorld.Spots, w.Food.Served.Count);
        Assert.Equal(ConveyorWorld.Spots, pool.NbActive);

        var eaten = w.Food.Served[2];
        var plate = eaten.Transform.Parent!;
        w.Food.Eat(eaten);
        // No frame has run since the food was eaten, so the plate must be freed within the call.
        Assert.Same(plate, Assert.Single(w.Conveyor.EmptyPlates));
        Assert.DoesNotContain(eaten, w.Food.Served);
        // The eaten food must let go of the plate, or it would keep riding on it.
        Assert.NotSame(plate, eaten.Transform.Parent);

        // Eaten at 2.2 periods: nothing until the step at 3 periods.
        w.Food.Host.RunSeconds(ConveyorWorld.Period * 0.7f);
        // 2.2 + 0.7 = 2.9 periods, just short of the step; the next 0.2 brings it to 3.1.
        Assert.Single(w.Conveyor.EmptyPlates);
        w.Food.Host.RunSeconds(ConveyorWorld.Period * 0.2f);
        Assert.Empty(w.Conveyor.EmptyPlates);
        Assert.Equal(ConveyorWorld.Spots, w.Food.Served.Count);
        // Served is in the order of serving and not of the plates, so the refill comes last even
        // though its plate is an earlier one.
        Assert.Same(plate, w.Food.Served[^1].Transform.Parent);
    }

    [Fact]
    public void A_new_level_empties_every_plate_and_stops_the_refills()
    {
        var w = new ConveyorWorld(("carrot", 1f));
        w.Food.Spawner.StartLevel(2);
        var first = w.Food.Served[0];
        // Leaves one plate empty before the reset, which must then list all eight once and not add
        // the free one a second time.
        w.Food.Eat(w.Food.Served[1]);

        w.Food.Spawner.Reset(w.Food.Level);
        Assert.Empty(w.Food.Served);
        Assert.Equal(ConveyorWorld.Spots, w.Conveyor.EmptyPlates.Count);
        Assert.False(first.GameObject.ActiveSelf);
        // All plates are empty, so any refill still running would show within these two periods.
        w.Food.Host.RunSeconds(ConveyorWorld.Period * 2f);
        Assert.Empty(w.Food.Served);

        w.Food.Spawner.StartLevel(3);
        Assert.Equal(ConveyorWorld.Spots, w.Food.Served.Count);
        Assert.Same(w.Plate(0), w.Food.Served[0].Transform.Parent);
    }

    [Fact]
    public void The_refills_end_when_the_game_stops_running()
    {
        var w = new ConveyorWorld(("carrot", 1f));
        w.Food.Spawner.StartLevel(2);
        // Frees a plate so that a refill would have work to do; with the game stopped it must stay
        // empty for three periods.
        w.Food.Eat(w.Food.Served[0]);
        w.Food.Hub.IsGameRunning = false;
        w.Food.Host.RunSeconds(ConveyorWorld.Period * 3f);
        Assert.Single(w.Conveyor.EmptyPlates);
    }
}
