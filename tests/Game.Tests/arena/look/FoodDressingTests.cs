/*
 * Spawns two tomatoes from a test world and compares their renderer, tag and collider with the
 * shipped food and its look.
 */
using Game.Tests.Arena.Food;
using Game.Tests.Arena.Levels;

namespace Game.Tests.Arena.Look;

public class FoodDressingTests
{
    [Fact]
    public void Each_food_is_one_shape_group_shared_by_its_kind_and_tinted_from_its_data_where_its_look_leaves_colour_out()
    {
        var w = new FoodWorld(3, FoodWorld.SixColumns, ("tomato", 1f));
        var tomato = ShippedLevels.Content.Food.Find("tomato")!;
        var look = ShippedLevels.Content.FoodLook.Find("tomato")!;
        var first = w.Spawner.GetFoodToSpawn()!;
        var second = w.Spawner.GetFoodToSpawn()!;

        var parts = Assert.Single(first.GameObject.Components.OfType<Engine.ShapeGroupRenderer>()).Parts;
        // Same asks for one and the same instance, not equal contents, so a copy of the parts for
        // each spawned food would fail.
        Assert.Same(parts, second.GetComponent<Engine.ShapeGroupRenderer>()!.Parts);
        // A part whose look gives no colour takes the food's own; a part with a colour keeps it.
        Assert.Equal(look.Parts.Select(p => p.Color ?? tomato.Color), parts.Select(p => p.Color));
        Assert.Equal(FoodElement.FoodTag, first.Tag);
        Assert.True(first._collider is Engine.CapsuleCollider { IsTrigger: true });
    }
}
