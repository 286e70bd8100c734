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
        var served = spawner.GetSpawnedFoods();
        Assert.Equal(level.Food, served.Select(f => f.FoodItem));
        foreach (var food in served)
        {
            var column = FoodWorld.ColumnOf(food);
            Assert.Contains(column, level.FoodColumns);
            Assert.Equal(FoodSpawner.ServingHeight, column.Transform.Position.Y, 3);
            Assert.True(food.GameObject.ActiveInHierarchy && food.IsTargetable);
        }

        while (served.Count > 0) FoodWorld.Eat(served[0]);
        Assert.Equal(2, arena.Hub.RealLevel);
    }
}
