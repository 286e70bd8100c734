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
            var template = BuildFood(food, content.FoodLook, templates.Transform);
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

    public static FoodElement BuildFood(FoodData food, FoodLooks looks, Transform parent)
    {
        var obj = new GameObject(food.Id, parent) { Tag = FoodElement.FoodTag };
        FoodDressing.Dress(obj, looks, food);
        var reach = obj.AddComponent(new SphereCollider { IsTrigger = true, Radius = looks.ReachRadius, Center = new Vector3(0f, looks.ReachRadius, 0f) });
        return obj.AddComponent(new FoodElement { FoodItem = food, _collider = reach });
    }
}
