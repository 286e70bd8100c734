/*
 * Ties a humanoid animation to its animator parameter and playback settings, and fetches such
 * records from the live catalogue by kind or as a random dance.
 */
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

    /// <summary>
    /// Built once from the enum names, so a new member with "dance" in its name, in any case, joins
    /// the draw.
    /// </summary>
    private static readonly EnumAnimationHumanType[] Dances =
        [.. Enum.GetValues<EnumAnimationHumanType>().Where(t => t.ToString().ToLowerInvariant().Contains("dance", StringComparison.Ordinal))];

    public static InfoAnimationHuman GetRandomDanceAnimation() => GetInfoAnimationHuman(Dances[CoreData.Instance!.World.CosmeticRandom.Range(0, Dances.Length)]);
}
