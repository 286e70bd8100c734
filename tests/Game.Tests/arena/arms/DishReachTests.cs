using System.Numerics;
using Game.Tests.core;

namespace Game.Tests.Arena.Arms;

/// <summary>
/// A thrown hand catches a served dish exactly when it is drawn crossing the dish: over the plate
/// (its radius plus the hand's) at some point of its reach, at every distance, for a bot as for the player.
/// </summary>
[Collection(HubCollection.Name)]
public class DishReachTests
{
    private const float PlateRadius = 1.15f;

    [Theory]
    // Standing against the plate: both hands stretch over it (once caught nothing there).
    [InlineData(false, 1.7f, 0f, 0, true)]
    [InlineData(true, 1.7f, 0f, 0, true)]
    // A tile away, the hands pass over the plate's middle.
    [InlineData(false, 3f, 0f, 0, true)]
    // A tile and a half: the fingertips just reach the rim.
    [InlineData(false, 4.6f, 0f, 0, true)]
    [InlineData(true, 4.6f, 0f, 0, true)]
    // Beyond the reach: the hands stop short of the rim.
    [InlineData(false, 5.4f, 0f, 0, false)]
    // Passing sideways over the rim, and beside it.
    [InlineData(false, 3f, 1.1f, 0, true)]
    [InlineData(true, 3f, 1.1f, 0, true)]
    [InlineData(false, 3f, 1.7f, 0, false)]
    // A heavy body carries its hands higher and reaches farther, still over the plate.
    [InlineData(false, 6.2f, 0f, 100, true)]
    [InlineData(true, 2f, 0f, 100, true)]
    public void A_hand_catches_a_dish_when_it_is_drawn_crossing_it(bool bot, float ahead, float aside, int weight, bool caught)
    {
        var c = new CatchArena();
        var spawner = c.Arena.Game.FoodSpawner;
        c.Host.RunSeconds(FoodSpawner.FeedbackTime + FoodSpawner.ColumnMoveTime + 0.1f);
        var dish = spawner.GetSpawnedFoods()[0];
        var thrower = bot ? c.BotAhead(1, 0f) : c.Player;
        var centre = dish.Transform.Position with { Y = 0f };
        // Towards the arena's middle, away from the other dishes.
        var inward = Vector3.Normalize(-centre);
        var side = Vector3.Cross(Vector3.UnitY, inward);
        var stand = centre + ahead * inward + aside * side;
        var body = thrower.CharacterBehavior;
        body.WeightValue = weight;
        body.Rb.Teleport(stand with { Y = thrower.Transform.Position.Y });
        thrower.Transform.LookAt((stand - inward) with { Y = thrower.Transform.Position.Y });

        var closest = float.MaxValue;
        CatchArena.Throw(thrower);
        for (var frame = 0; frame < 90 && !Caught(body, dish); frame++)
        {
            c.Host.RunFrames(1);
            foreach (var arm in body._armControllers)
                if (arm.IsCheckingCollisions) closest = MathF.Min(closest, Vector3.Distance(arm.Hand.Position with { Y = 0f }, centre));
        }

        var handRadius = 0.5f * body._armControllers[0].Hand.LossyScale.X;
        var drawnOver = closest <= PlateRadius + handRadius;
        Assert.True(drawnOver == caught, $"the row expects a hand {(caught ? "over" : "clear of")} the plate; the closest came {closest:F2} from its middle");
        Assert.True(Caught(body, dish) == caught, caught ? $"a hand crossed the dish ({closest:F2} from its middle) and caught nothing" : $"a hand {closest:F2} from the dish's middle caught it");
    }

    private static bool Caught(CharacterBehavior body, FoodElement dish) =>
        body._armControllers.Any(arm => arm._handController.GrabbedFood == dish);
}
