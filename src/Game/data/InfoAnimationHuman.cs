namespace Core;

/// <summary>How the animator plays one humanoid animation.</summary>
public sealed class InfoAnimationHuman
{
    public EnumAnimationHumanType AnimationType;
    public EnumAnimationParameterType ParameterType;
    public string ParameterName = "";
    public bool UseRootMotion;
    public float AnimationSpeed = 1;

    public static InfoAnimationHuman GetInfoAnimationHuman(EnumAnimationHumanType AnimType) => CoreData.Instance!.GetInfoAnimationHuman(AnimType);

    public static InfoAnimationHuman GetRandomDanceAnimation()
    {
        var dances = Enum.GetValues<EnumAnimationHumanType>().Where(t => t.ToString().ToLowerInvariant().Contains("dance", StringComparison.Ordinal)).ToArray();
        return GetInfoAnimationHuman(dances[CoreData.Instance!.World.Random.Range(0, dances.Length)]);
    }
}
