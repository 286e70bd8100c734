/*
 * Builds and dresses each shipped level or arena that has conveyors, then checks that conveyor and
 * plates have something to draw and that the plates lie on the ring. It uses a bare world with an
 * empty scene, so no game loop runs.
 */
using System.Numerics;
using Engine;
using Game.Tests.Arena.Levels;

namespace Game.Tests.Arena.Conveyors;

public class ShippedConveyorTests
{
    [Fact]
    public void Levels_and_arenas_with_conveyors_get_a_dressed_ring_of_plates_made_at_load()
    {
        var withConveyors = ShippedLevels.Content.Levels.Concat(ShippedLevels.Content.Arenas).Where(l => l.Conveyors.Count > 0).ToList();
        // Keeps the test from passing on an empty list, where the loop would check nothing.
        Assert.True(withConveyors.Count >= 2);
        var world = new World(new WorldSettings { LogOutput = null });
        world.Scenes.Register(0, "Levels", _ => { });
        var root = world.Scenes.LoadScene(0).Create("Levels").Transform;
        var dresser = new LevelDresser(ShippedLevels.Content.Look);
        foreach (var info in withConveyors)
        {
            var level = dresser.Dress(LevelBuilder.BuildLevel(info, ShippedLevels.Content.Food, root));
            Assert.Equal(info.Conveyors.Count, level.Treadmills.Count);
            var (conveyor, ring) = (level.Treadmills[0], info.Conveyors[0]);
            Assert.NotNull(conveyor.GameObject.GetComponent<ShapeGroupRenderer>());
            conveyor.Init(null!);
            // Called by hand, as no spawner does it here; it puts the used plates on the curve and
            // lists them in EmptyPlates.
            conveyor.Reset();
            Assert.Equal(ring.NbSpots, conveyor.EmptyPlates.Count);
            foreach (var plate in conveyor.EmptyPlates)
            {
                Assert.NotNull(plate.GameObject.GetComponent<ShapeGroupRenderer>());
                var fromCentre = plate.Position - conveyor.Transform.Position;
                // Height is left out, and the distance on the ground must match the radius to one
                // decimal.
                Assert.Equal(ring.Radius, new Vector2(fromCentre.X, fromCentre.Z).Length(), 1);
            }
        }
    }
}
