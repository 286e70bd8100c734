/*
 * Plays the tutorial through the whole arena: the game starts play, the spawner serves the level's
 * table, and the player catches the dishes one by one until the level is won. It checks that the
 * win and the score come from eating the last dish, not from catching it.
 */
using System.Numerics;
using Core;
using Game.Tests.Arena.Characters;
using Game.Tests.core;

namespace Game.Tests.Arena.Food;

/// <summary>The shipped game's first level: play starts its foods, and eating them all wins it.</summary>
[Collection(HubCollection.Name)]
public class PlayTutorialFoodTests
{
    [Fact]
    public void The_tutorial_serves_its_foods_when_play_starts_and_eating_them_all_wins_the_level()
    {
        var arena = new ArenaWorld();
        var spawner = arena.Game.FoodSpawner;
        Assert.Empty(spawner.GetSpawnedFoods());

        arena.Playing();
        arena.Host.RunSeconds(FoodSpawner.FeedbackTime + FoodSpawner.ColumnMoveTime + 0.1f);
        var level = arena.Game.LevelManager.CurrentLevel;
        // This is the spawner's live list; the loop below ends only because caught dishes
        // disappear from it.
        var served = spawner.GetSpawnedFoods();
        Assert.Equal(level.Food, served.Select(f => f.FoodItem));
        foreach (var food in served)
        {
            var column = FoodWorld.ColumnOf(food);
            Assert.Contains(column, level.FoodColumns);
            Assert.Equal(FoodSpawner.ServingHeight, column.Transform.Position.Y, 3);
            Assert.True(food.GameObject.ActiveInHierarchy && food.IsTargetable);
        }

        // Each dish caught by a throw from a tile away; the level ends with the last one eaten, its points counted.
        var points = level.Food.Sum(f => f.PointValue);
        while (served.Count > 0)
        {
            Assert.True(arena.Host.RunUntil(() => arena.Body.CanMove, 60), "the hands never came back");
            var dish = served[0];
            var centre = dish.Transform.Position with { Y = 0f };
            // Steps three units, one tile, from the dish towards the origin: a dish at (6, 0, 0)
            // gives (3, 0, 0). No dish may stand at the origin itself, where the direction has no
            // length.
            var stand = centre + 3f * Vector3.Normalize(-centre);
            arena.Body.Rb.Teleport(stand with { Y = arena.PlayerPosition.Y });
            arena.Player.Transform.LookAt(centre with { Y = arena.PlayerPosition.Y });
            arena.Player.StartMoving();
            arena.Player.StopMoving();
            Assert.True(arena.Host.RunUntil(() => !served.Contains(dish), 60), $"the throw missed {dish.FoodItem.Id}");
            // Holds for the last dish too: off the table but not yet eaten, it must not end the
            // level.
            Assert.Equal(1, arena.Hub.RealLevel);
            Assert.True(arena.Host.RunUntil(() => !dish.IsActive, 60), $"{dish.FoodItem.Id} was never eaten");
        }
        Assert.Equal(2, arena.Hub.RealLevel);
        Assert.True(arena.Hub.UIManager.IsShowingDeathScreen);
        Assert.Equal(points, InfoGamestat.GetValueCurrent(EnumGamestatTypeStd.Score));
        Assert.Equal(points, arena.Player.Score);
    }
}
