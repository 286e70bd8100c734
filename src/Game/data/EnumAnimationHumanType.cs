/*
 * Lists the humanoid animations and animator parameter kinds; a member with "dance" in its name
 * joins the random dances.
 */
namespace Core;

public enum EnumAnimationHumanType
{
    None = 0,
    Idle = 1,
    Walk = 2,
    Run = 3,
    Dance1 = 4,
    Dance2 = 5,
    Dance3 = 6,
    Death = 7,
    Fail = 8,
}

public enum EnumAnimationParameterType
{
    None = 0,
    Bool = 1,
    Trigger = 2,
}
