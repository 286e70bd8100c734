/// <summary>The family of a food; generated levels build their tables category by category.</summary>
public enum Category
{
    Vegetable = 0,
    Fruit = 1,
    Sweet = 2,
    Main = 3,
    Malus = 4,
    Bonus = 5,
}
