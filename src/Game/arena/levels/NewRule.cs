using Core;

/// <summary>A rule a level brings in, taught by a card the first time that level is played.</summary>
public enum NewRule
{
    TimerTopThree,
    Stun,
    Fever,
    NegativeFood,
    Conveyors,
}

public static class NewRules
{
    public const string SaveKeyPrefix = "NewRuleSeen_";

    public static EnumTextType Text(NewRule rule) => rule switch
    {
        NewRule.TimerTopThree => EnumTextType.NewRule_TimerTopThree,
        NewRule.Stun => EnumTextType.NewRule_Stun,
        NewRule.Fever => EnumTextType.NewRule_Fever,
        NewRule.NegativeFood => EnumTextType.NewRule_NegativeFood,
        _ => EnumTextType.NewRule_Conveyors,
    };
}
