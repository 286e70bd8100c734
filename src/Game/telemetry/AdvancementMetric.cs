/*
 * Names the metrics that can be followed and their default milestones; both lists start above 0
 * and rise strictly, as AdvancementEventManagerImpl.Validate demands.
 */
namespace ScriptsCore.Tools;

public enum AdvancementMetric
{
    Progress = 0,
    Score = 1,
}

/// <summary>The milestones followed when a game gives none.</summary>
public static class AdvancementConstant
{
    /// <summary>
    /// Takes over after the list's last entry, 100, giving 130, 160 and so on.
    /// </summary>
    public const float DEFAULT_SCORE_STEP = 30f;
    public static readonly float[] DEFAULT_SCORE_ADVANCEMENT_STRATEGY = [1f, 5f, 10f, 20f, 50f, 100f];
    public const float DEFAULT_PROGRESS_STEP = 0.1f;
    public static readonly float[] DEFAULT_PROGRESS_ADVANCEMENT_STRATEGY = [0.01f, 0.05f, 0.1f, 0.2f, 0.5f, 0.75f, 0.85f, 0.9f, 0.95f];
}
