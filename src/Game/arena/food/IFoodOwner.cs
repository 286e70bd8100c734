/// <summary>What serves a food, a column spawner or a conveyor: told when the food leaves, eaten or timed out.</summary>
public interface IFoodOwner
{
    void LoseFood(FoodElement food);
}
