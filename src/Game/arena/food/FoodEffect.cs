/// <summary>What eating a food does to the eater, applied in list order.</summary>
public enum FoodEffect
{
    Stun = 0,
    SlowDown = 1,
    ControlLoss = 2,
    RunAround = 3,
    TriggerFever = 4,
}
