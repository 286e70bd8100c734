using System.Numerics;
using Core;
using Engine;

/// <summary>
/// Makes the food spawner at load: a template per kind of the catalogue, a pool of copies of each and
/// the single fever food. Nothing of it is made during play.
/// </summary>
public static class FoodBuilder
{
    public static FoodSpawner Build(ArenaContent content, Transform parent)
    {
        var obj = new GameObject("FoodSpawner", parent);
        var info = content.Scene.Food;
        var spawner = obj.AddComponent(new FoodSpawner
        {
            _timeBetweenFoods = info.TimeBetweenFoods,
            _timeBetweenConveyorFoods = info.TimeBetweenConveyorFoods,
            _negativeFoodPresenceTime = info.NegativeFoodPresenceTime,
        });
        var templates = new GameObject("FoodTemplates", obj.Transform);
        templates.SetActive(false);
        var fever = content.Food.Fever;
        foreach (var food in content.Food.Foods)
        {
            var template = BuildFood(food, content.FoodLook, content.Look.Column.PlateRadius, templates.Transform);
            if (food == fever)
            {
                // The single fever food lives outside the template folder, hidden until served.
                template.GameObject.SetActive(false);
                template.Transform.SetParent(obj.Transform);
                template.Init();
                spawner._feverFood = template;
            }
            else spawner.FoodPools.Add(Pool.Create(food.Id, info.PoolSize, template, isUpdate_: false, obj.Transform));
        }
        return spawner;
    }

    /// <summary>
    /// A hand seen over the plate is a hand on the dish: the reach is an upright capsule as wide as the
    /// plate, its straight part from the dish's base to the height where hands pass.
    /// </summary>
    public static FoodElement BuildFood(FoodData food, FoodLooks looks, float plateRadius, Transform parent)
    {
        var obj = new GameObject(food.Id, parent) { Tag = FoodElement.FoodTag };
        FoodDressing.Dress(obj, looks, food);
        var reach = obj.AddComponent(new CapsuleCollider
        {
            IsTrigger = true,
            Radius = plateRadius,
            Height = looks.ReachHeight + 2f * plateRadius,
            Center = new Vector3(0f, looks.ReachHeight / 2f, 0f),
        });
        return obj.AddComponent(new FoodElement { FoodItem = food, _collider = reach });
    }
}
