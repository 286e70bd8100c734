using Engine;

/// <summary>A column's round: chosen and blinking, then rising with its food, then free again once the food leaves.</summary>
public sealed partial class FoodSpawner
{
    // One callback per column, made when its level is set up, so serving allocates nothing.
    private readonly Dictionary<Tile, Action> _serveColumn = [];

    /// <summary>The column spawner's step: a food by the table on a random free column, within the level's cap.</summary>
    public void AddFood()
    {
        if (CurrentFoodNb >= _currentLevel!.NbFoodAtOnce || _unusedColumns.Count == 0) return;
        var column = _unusedColumns[_hub.RandomRange(0, _unusedColumns.Count)];
        if (GetFoodToSpawn() is not { } food) return;
        _countedFoods.Add(food);
        Hold(food, column);
    }

    /// <summary>A given food (a tutorial food, the fever food) on a random free column, outside the cap.</summary>
    public void AddFood(FoodElement food)
    {
        if (_unusedColumns.Count == 0) return;
        Hold(food, _unusedColumns[_hub.RandomRange(0, _unusedColumns.Count)]);
    }

    /// <summary>Frees the column of a food that was eaten or timed out; the fever food's column stays retired for the level.</summary>
    public void LoseFood(FoodElement food)
    {
        var plate = food.Transform.Parent!.Parent!;
        var column = plate.GameObject.GetComponent<Tile>()!;
        if (!food.FoodItem.HasEffect(FoodEffect.TriggerFever)) _unusedColumns.Add(column);
        _countedFoods.Remove(food);
        _foodsByPlates.Remove(plate);
        _spawnedFood.Remove(food);
        plate.KillTweens();
        plate.TweenPosition(Axis.Y, Tile.RestHeight, ColumnMoveTime);
        column.Show(false);
        // Off the sinking column but still in the scene, where the eater pulls it from.
        food.Transform.SetParent(Transform);
        // A food still shown is on its way to a mouth: the table is cleared only once it is eaten.
        if (_isTutoLevel && food.IsActive) _mealsUnderWay++;
        CheckTableCleared();
    }

    /// <summary>A pulled-in food has been eaten, its points counted: the tutorial may now be won by it.</summary>
    public void OnFoodEaten()
    {
        if (_mealsUnderWay > 0) _mealsUnderWay--;
        CheckTableCleared();
    }

    private void CheckTableCleared()
    {
        if (_isTutoLevel && _spawnedFood.Count == 0 && _mealsUnderWay == 0) _hub.CompletedLevel();
    }

    /// <summary>A conveyor put <paramref name="food"/> on <paramref name="plate"/>: the bots see it at once.</summary>
    public void AddFoodInPlate(Transform plate, FoodElement food)
    {
        _foodsByPlates[plate] = food;
        _spawnedFood.Add(food);
    }

    public void RemoveFoodFromPlate(Transform plate, FoodElement food)
    {
        _foodsByPlates.Remove(plate);
        _spawnedFood.Remove(food);
    }

    private void Hold(FoodElement food, Tile column)
    {
        food.GameObject.SetActive(false);
        column.Highlight(true);
        column.GameObject.SetActive(true);
        Sound?.PlayAt(Core.SoundRef.Arena_ColumnBlink, column.Transform.Position);
        _foodsByPlates[column.Transform] = food;
        _unusedColumns.Remove(column);
        World.Tweens.Sequence().AppendInterval(FeedbackTime).AppendCallback(_serveColumn[column]).SetTarget(column.Transform);
    }

    /// <summary>After the blink: the food shows on its plate, grows in, and the column rises with it.</summary>
    private void AddFoodAfterFeedback(Tile column)
    {
        var food = _foodsByPlates[column.Transform];
        column.Highlight(false);
        _spawnedFood.Add(food);
        food.Transform.SetParent(column.FoodAnchor, worldPositionStays: false);
        food.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        column.Show(true);
        food.Spawn(this, _negativeFoodPresenceTime);
        column.Transform.TweenPosition(Axis.Y, ServingHeight, ColumnMoveTime).SetEase(Ease.OutBounce);
        Sound?.PlayAt(Core.SoundRef.Arena_ColumnRise, column.Transform.Position);
        // The golden food is announced to the whole arena, wherever it rises.
        if (food == _feverFood) Sound?.Play(Core.SoundRef.Arena_GoldenFood);
    }

    private void CacheServe(Tile column)
    {
        if (!_serveColumn.ContainsKey(column)) _serveColumn[column] = () => AddFoodAfterFeedback(column);
    }

    private static Core.SoundManager? Sound => Core.CoreGameManager.Instance?.SoundManager;

    private static void ResetColumns(LevelData level)
    {
        foreach (var column in level.FoodColumns)
        {
            column.Transform.KillTweens();
            column.Reset();
        }
    }
}
